/*
 * Runs the ads circle's cooldown on simulated frames and samples the ring halfway, after the end
 * and after a late Open. Its length is read from the store table, so the test follows a changed
 * row.
 */
using Cinevale.Engine;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shop;

public sealed class StoreAdsCircleTests
{
    [Fact]
    public void The_cooldown_ring_empties_over_the_first_rows_number_then_closes_and_stays_closed()
    {
        using var data = new TempFolder();
        using var game = new SaveGame(data.Path);
        game.AddSave();
        TimeManager.Instance.getServerTime(null);
        var circle = StoreAdsCircleView.Build();
        game.Scene.Add(circle.Node);
        circle.InitAwake(() => { });
        var length = Database
            .Store.Single(r => r.G2U_ID == StoreAdsCircleView.FirstRowId)
            .itemNumber;
        Assert.Equal(length, circle.time);
        Assert.False(circle.IsOpen);

        circle.Open();
        // A second Open must not start a second countdown: two together would have emptied the
        // ring by the halfway check.
        circle.Open();
        game.Run(length / 2, 0.25f);
        Assert.True(circle.IsOpen);
        // One tick a second, however often it was opened.
        Assert.InRange(circle.progress.Value, length / 2 - 1, length / 2 + 1);
        Assert.InRange(circle.progressCircle.FillAmount, 0.4f, 0.6f);

        game.Run(length / 2 + 2, 0.25f);
        Assert.False(circle.IsOpen);
        Assert.Equal(0, circle.progress.Value);

        // Once run down, the ring stays empty even if opened again.
        circle.Open();
        game.Run(3, 0.25f);
        Assert.Equal(0, circle.progressCircle.FillAmount);
    }
}
