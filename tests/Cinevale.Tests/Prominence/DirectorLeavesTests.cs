using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Prominence;

public sealed class DirectorLeavesTests
{
    [Fact]
    public void The_director_walks_through_the_whole_run_of_prominence_even_when_the_city_pages_and_stops()
    {
        using var stage = new PopUpStage();
        var director = stage.Director;
        stage.Do(director.GoIntoScene);
        stage.Driver.Wait(Cinevale.Director.EntrySeconds + 0.2);
        stage.Do(director.Leave);
        Assert.Equal(Cinevale.Director.Move, stage.Get(() => director.Pose));
        // The run sends the city back to the studio lot while he walks: a page change that comes to rest.
        stage.Do(() => director.Walk(0.6f, 0.61f));
        stage.Do(() => director.Walk(0.61f, 0.61f));
        stage.Driver.Wait(0.5);
        Assert.Equal(Cinevale.Director.Move, stage.Get(() => director.Pose));
        stage.Do(director.Arrive);
        Assert.Equal(Cinevale.Director.Idle, stage.Get(() => director.Pose));
    }
}
