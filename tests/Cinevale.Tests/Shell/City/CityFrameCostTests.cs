using Xunit;

namespace Cinevale.Tests.Shell.City;

public sealed class CityFrameCostTests
{
    private const int Frames = 20;

    [Fact]
    public void A_resting_city_allocates_nothing_per_frame_while_its_clouds_and_birds_move()
    {
        using var city = new CityStage("Trophy", "Research", "Academy", "Store", "TV Show");
        var game = city.Driver.Game!;
        using (city.Enter())
        {
            // A city at rest: the store's lesson, which would start on this first visit, is behind the player.
            Persistence.SaveToString(true, StoreTutorialPresenter.startTutorialKey);
            city.Rect.LerpToPage(4);
        }
        city.Settle();
        // The game's once-a-second tick saves the moment of play (so a kill counts no play as time away); that save
        // is no frame's cost, so the window starts just after a tick and ends well before the next.
        var ticked = false;
        void OnTick(float _) => ticked = true;
        using (city.Enter())
            TimeManager.onTickE += OnTick;
        while (!ticked)
            game.Frame(1f / 60);
        using (city.Enter())
            TimeManager.onTickE -= OnTick;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
            game.Frame(1f / 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
