/*
 * Checks the cat that accompanies the director in a running game: its node is active while the
 * store's fingerofTime flag is true, and its pose follows the director's entry and walk. The
 * single test moves through those states in order on one PopUpStage, so each assert builds on the
 * steps before it.
 */
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Movies.Director;

public sealed class DirectorCatTests
{
    [Fact]
    public void The_cat_is_out_exactly_while_the_finger_of_time_is_owned_and_mirrors_the_directors_entry_and_walk()
    {
        using var stage = new PopUpStage();
        // A new game keeps him off the street until his lesson; he is found all the same.
        var director = stage.Director;
        var cat = director.animCat!;
        var store = stage.Get(() => StoreTablePresenter.Instance!);
        Assert.False(stage.Get(() => cat.Node.ActiveSelf));

        stage.Do(() => store.fingerofTime.Value = true);
        stage.Do(director.GoIntoScene);
        Assert.True(stage.Get(() => cat.Node.ActiveInHierarchy));
        Assert.Equal(CatFigure.ActionPose, stage.Get(() => cat.Pose));
        stage.Driver.Wait(Cinevale.Director.EntrySeconds + 0.2);
        Assert.Equal(CatFigure.Idle, stage.Get(() => cat.Pose));

        // Two different positions count as a step and set the walk; the repeated 0.41 below is no
        // movement and brings the idle pose back.
        stage.Do(() => director.Walk(0.4f, 0.41f));
        Assert.Equal(CatFigure.Walk, stage.Get(() => cat.Pose));
        stage.Do(() => director.Walk(0.41f, 0.41f));
        Assert.Equal(CatFigure.Idle, stage.Get(() => cat.Pose));

        stage.Do(() => store.fingerofTime.Value = false);
        Assert.False(stage.Get(() => cat.Node.ActiveSelf));
    }
}
