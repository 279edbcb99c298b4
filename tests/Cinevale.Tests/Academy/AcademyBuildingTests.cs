/*
 * Checks how the academy's building picture is animated when the player enters the building view.
 * Whether the unlock is saved before or after the presenter starts decides the first entry: saved
 * after, the picture grows from its spawn scale; saved before, it only bounces. The tests call
 * OnEnter directly and then advance the game to read the scale partway through.
 */
using Cinevale.Engine;
using Cinevale.Tests.Save;
using Galvorn.FSM;

namespace Cinevale.Tests.Academy;

public sealed class AcademyBuildingTests
{
    /// <summary>
    /// The picture is assigned before InitStart runs, so the presenter has it from its start on.
    /// </summary>
    private static (AcademyPresenter, Node) Building(AcademyGame game)
    {
        var academy = game.Game.Add<AcademyPresenter>();
        var picture = new Node("Picture");
        academy.Node.Add(picture);
        academy.viewBuilding = picture;
        academy.InitStart(() => { });
        return (academy, picture);
    }

    [Fact]
    public void The_first_entry_after_the_unlock_makes_the_building_appear_and_later_ones_bounce_it()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var (academy, picture) = Building(game);
        Assert.False(academy.unlocked);

        Persistence.SaveToString(true, UnlockKeys.Academy);
        academy.OnEnter(null, null, TransitionCause.GoTo, TransitionType.Building);
        Assert.True(academy.unlocked);
        Assert.Equal(AcademyPresenter.SpawnScale, picture.LocalScale.X);
        game.Run(1);
        Assert.Equal(1, picture.LocalScale.X, 3);

        // Coming back by a Pop leaves the scale at 1, while a GoTo bounces. A quarter of the
        // bounce is a moment when the picture is larger than its normal size.
        academy.OnEnter(null, null, TransitionCause.Pop, TransitionType.Building);
        game.Frame(AcademyPresenter.BounceSeconds / 4);
        Assert.Equal(1, picture.LocalScale.X, 3);
        academy.OnEnter(null, null, TransitionCause.GoTo, TransitionType.Building);
        game.Frame(AcademyPresenter.BounceSeconds / 4);
        Assert.True(picture.LocalScale.X > 1);
    }

    [Fact]
    public void An_academy_open_at_start_bounces_on_its_first_entry()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        Persistence.SaveToString(true, UnlockKeys.Academy);
        var (academy, picture) = Building(game);
        academy.OnEnter(null, null, TransitionCause.GoTo, TransitionType.Building);
        game.Frame(AcademyPresenter.BounceSeconds / 4);
        Assert.True(picture.LocalScale.X > 1);
    }
}
