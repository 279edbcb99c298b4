/*
 * Checks the page dots of the city's buildings, from hidden through the reveal animation to
 * standing in the row after a restart. The first test plays the real game through a
 * PlaytestDriver, while the others boot a SaveGame and assemble the dot row and its presenter with
 * Dots. There InitStart restores what the save says was reached, and DecorPopUp reveals a building
 * during play. Saved entries must therefore be written before InitStart runs.
 */
using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies.Director;

public sealed class PageButtonPropsTests
{
    /// <summary>
    /// The row is centred on zero: a single dot stands at 0, and two stand at -Half and +Half, one
    /// spacing apart.
    /// </summary>
    private const float Half = CityDots.Spacing / 2;

    [Fact]
    public void A_locked_academy_has_no_dot_after_a_restart_and_its_level_plays_the_page_animation_then_shows_the_dot()
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        // The academy's own lesson, which opens over this level-up, is tested with the lessons.
        foreach (var lesson in Cinevale.Tests.Shell.City.CityStage.LessonsBehind)
            driver.Put("tutorial/" + lesson, "true");
        // The game is started twice so that the locked academy is checked on a loaded save and not
        // just on a new game.
        driver.Start();
        driver.Quit();
        driver.Start();
        var runtime = driver.Game!.Runtime;
        var academy = Prop(runtime, "Academy");
        var slot = academy.BuildingButton!;
        var animation = academy.pageAnim!;

        Assert.False(slot.ActiveSelf);
        Assert.False(academy.isUnlock);
        // A hidden dot cannot be tapped either: the driver fails to find it and throws.
        Assert.Throws<PlaytestFailure>(() => driver.Tap("Dot Academy"));
        Assert.Equal(0, Slot(runtime, "Studio").AnchoredPosition.X, 0.01f);

        // Exactly the experience of the table's first row, enough for the level that opens the
        // academy. The runtime has to be entered before Instance is used from outside the game.
        using (runtime.Enter())
            PlayerPersistence.Instance!.AddExp(Database.DirectorLevel[0].exp);
        driver.Until("Okay");
        // Counted before the tap, so that Skip(sounds) below leaves only what was played from the
        // tap on.
        var sounds = Mixer.Of(runtime).Played.Count;
        driver.Tap("Okay");

        Assert.True(animation.ActiveInHierarchy);
        // The animation runs first and the dot follows after ButtonDelay; both at once would mean
        // the delay was lost.
        Assert.False(slot.ActiveSelf);
        driver.Wait(PropsView.ButtonDelay + 0.05);
        Assert.True(slot.ActiveSelf);
        Assert.Contains(
            PropsView.ButtonSound,
            Mixer.Of(runtime).Played.Skip(sounds).Select(p => p.Name)
        );
        // The studio's dot glides aside; the academy's stood in its place from the first frame.
        Assert.InRange(Slot(runtime, "Studio").AnchoredPosition.X, 0.01f, Half - 0.01f);
        Assert.Equal(-Half, slot.AnchoredPosition.X, 0.01f);
        driver.Wait(1.5);
        Assert.Equal(Half, Slot(runtime, "Studio").AnchoredPosition.X, 0.01f);
        Assert.Equal(Vector2One, slot.LocalScale);
        // The halo keeps inviting until the player goes there.
        Assert.True(animation.ActiveSelf);

        // Going to the academy's page is what ends the halo, which needs FadeSeconds to disappear.
        driver.Tap("Dot Academy");
        driver.Wait(PageDotBurst.FadeSeconds + 0.1);
        Assert.False(animation.ActiveSelf);

        driver.Quit();
        driver.Start();
        // The restart builds a new runtime with new nodes, so the runtime and the prop are fetched
        // again; the old variables still point into the game that was quit.
        runtime = driver.Game!.Runtime;
        academy = Prop(runtime, "Academy");
        driver.Wait(1);
        Assert.True(academy.isUnlock);
        Assert.True(academy.BuildingButton!.ActiveSelf);
        Assert.False(academy.pageAnim!.ActiveSelf);
        Assert.Equal(-Half, academy.BuildingButton.AnchoredPosition.X, 0.01f);
    }

    [Theory]
    // Nothing saved: the dot is hidden; the level's row entry or the building's name entry opens it.
    [InlineData(null, false)]
    [InlineData("director/unlockdir_02", true)]
    [InlineData("director/unlockAcademy", true)]
    public void At_start_a_building_dot_stands_exactly_when_its_row_was_reached_and_plays_nothing(
        string? saved,
        bool shown
    )
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        // Value first, key second, and saved before InitStart, which reads it. Either of the two
        // keys in the cases is enough to open the academy.
        if (saved is not null)
            Persistence.SaveToString("true", saved);
        var (presenter, row, props) = Dots(game);
        var academy = props.Single(p => p.PropName == "Academy");

        presenter.InitStart(() => { });
        game.Frame(0.5f);

        Assert.Equal(shown, academy.BuildingButton!.ActiveSelf);
        Assert.Equal(shown, academy.isUnlock);
        Assert.False(academy.pageAnim!.ActiveSelf);
        Assert.True(row.Slots[FSM.StudioPage].ActiveSelf);
        // Only the studio, or the academy and the studio side by side, centred.
        Assert.Equal(shown ? Half : 0, row.Slots[FSM.StudioPage].AnchoredPosition.X, 0.01f);
        // The studio's dot is active here and still passes, as it belongs to the row alone and has
        // no prop in this list.
        Assert.DoesNotContain(props, p => p != academy && p.BuildingButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_building_dot_already_shown_ignores_every_later_reveal(bool unlockAgain)
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        // This row entry makes the research building count as reached, so InitStart shows its dot
        // without an animation.
        Persistence.SaveToString("dir_15", UnlockKeys.Row + "dir_15");
        var (presenter, _, props) = Dots(game);
        var research = props.Single(p => p.PropName == "Research");
        presenter.InitStart(() => { });

        // The start's load walk reveals every reached row again, and so may a parked popup.
        presenter.DecorPopUp("Research", unlockAgain);
        game.Frame(0.2f);

        Assert.False(research.pageAnim!.ActiveSelf);
        Assert.True(research.BuildingButton!.ActiveSelf);
        Assert.Equal(Vector2One, research.BuildingButton.LocalScale);

        // Revealed once in play, a second reveal does not play the animation again.
        var store = props.Single(p => p.PropName == "Store");
        presenter.DecorPopUp("Store", false);
        game.Frame(PageDotBurst.StarsSeconds + 0.5f);
        // The halo stays on after a reveal until the player visits, so it is switched off by hand;
        // only then would a second run of the animation be noticed.
        store.pageAnim!.SetActive(false);
        presenter.DecorPopUp("Store", unlockAgain);
        game.Frame(0.2f);
        Assert.False(store.pageAnim.ActiveSelf);
        Assert.True(store.BuildingButton!.ActiveSelf);
    }

    private static readonly System.Numerics.Vector2 Vector2One = System.Numerics.Vector2.One;

    /// <summary>
    /// Assembles the dot bar, its props and a presenter in the game's scene. InitStart is left to
    /// the caller, who can choose what the save holds and what to do afterwards.
    /// </summary>
    private static (PropsPresenter Presenter, DotRow Row, List<PropsView> Props) Dots(SaveGame game)
    {
        var (bar, _) = CityDots.Build();
        game.Scene.Add(bar);
        var row = bar.RequireComponent<DotRow>();
        var props = PageButtonProps.Build(row);
        var presenter = game
            .Scene.Add(new Node("Props"))
            .AddComponent(new PropsPresenter { decors = props });
        return (presenter, row, props);
    }

    private static PropsView Prop(Runtime runtime, string name)
    {
        using (runtime.Enter())
            return PropsPresenter.Instance!.decors.Single(p => p.PropName == name);
    }

    /// <summary>
    /// Finds a dot by its node name through the loaded scenes. The studio's dot has to be found
    /// this way because no prop leads to it.
    /// </summary>
    private static Node Slot(Runtime runtime, string building) =>
        runtime
            .Scenes.Loaded.SelectMany(s => s.Roots)
            .SelectMany(r => r.Descendants(includeSelf: true))
            .First(n => n.Name == "Dot Slot " + building);
}
