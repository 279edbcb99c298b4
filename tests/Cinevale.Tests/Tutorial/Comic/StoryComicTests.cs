/*
 * Plays the opening comic on a ComicStage, which starts the game as a new player's, and checks the
 * panels' pace, the presses, the skip, the opening of the game and what is saved. Counter is the
 * index of the current panel; waiting PanelSeconds or pressing moves it on, except that the first
 * page's last panel waits for a press. Once it equals the number of panels the lightning plays,
 * and the game opens after that. The allocation test builds the comic alone on a UiStage instead.
 */
using System.Numerics;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Tests.Tutorial.Comic;

public sealed class StoryComicTests
{
    [Fact]
    public void Panels_come_every_three_and_a_half_seconds_the_skip_from_the_third_and_the_first_page_waits_at_its_last()
    {
        using var stage = new ComicStage();
        Assert.True(stage.Comic.story!.ActiveInHierarchy);
        Assert.Equal(0, stage.Counter);
        Assert.False(stage.SkipShown);

        // Looks 0.2 s before the panel is due and, after the next wait, 0.1 s past it, so the
        // change is pinned to a window of 0.3 s.
        stage.Wait(StoryAnimation.PanelSeconds - 0.2);
        Assert.Equal(0, stage.Counter);
        stage.Wait(0.3);
        Assert.Equal(1, stage.Counter);
        Assert.False(stage.SkipShown);
        stage.Wait(StoryAnimation.PanelSeconds);
        Assert.Equal(2, stage.Counter);
        Assert.True(stage.SkipShown);

        stage.WaitFor(StoryAnimation.LastOfPage1);
        // More than eight panel times, so a page that still turned by itself would be caught.
        stage.Wait(30);
        Assert.Equal(1, stage.Comic.Node.Find("Page1")!.RequireComponent<CanvasGroup>().Alpha);
        Assert.Equal(StoryAnimation.LastOfPage1, stage.Counter);
        Assert.False(stage.Comic.page2!.ActiveSelf);
        Assert.True(stage.Comic.animSequence[9].HandNext!.ActiveSelf);
        Assert.False(stage.Comic.animSequence[8].HandNext!.ActiveSelf);
        Assert.Equal(0, stage.Comic.OpenedGames);
    }

    [Fact]
    public void No_panels_tap_hand_hides_its_words()
    {
        using var stage = new ComicStage();
        // Panel 0 is there from the start; every later one is brought by a single press, so the
        // loop's index and the comic's counter go together.
        for (var panel = 0; panel < stage.Comic.animSequence.Count; panel++)
        {
            if (panel > 0)
                stage.Press();
            // Long enough for the panel to come in, yet shorter than PanelSeconds, so the comic
            // doesn't move on by itself under the check.
            stage.Wait(1);
            var view = stage.Comic.animSequence[panel];
            // Panels without a tap hand, or with theirs switched off, have nothing to compare.
            if (view.HandNext is not { ActiveSelf: true } hand)
                continue;
            using (stage.Runtime.Enter())
                foreach (var text in view.Node.GetComponentsInChildren<Text>())
                    Assert.True(
                        Playtest
                            .FrameSurvey.Overlap(
                                Playtest.FrameSurvey.OnScreen(hand),
                                Playtest.FrameSurvey.OnScreen(text.Node)
                            )
                            .IsEmpty,
                        $"panel {panel}: the tap hand lies over \"{text.Content}\""
                    );
        }
    }

    [Fact]
    public void A_press_shows_the_next_panel_at_once_finishing_the_one_before_and_a_held_press_counts_once()
    {
        using var stage = new ComicStage();
        stage.Wait(StoryAnimation.PanelSeconds + 0.02);
        // Panel 1 pops; a press before it has settled brings panel 2 and leaves panel 1 at rest.
        stage.Press();
        Assert.Equal(2, stage.Counter);
        // Full scale at once, with no wait after the press, shows that the press finished the pop
        // instead of letting it run on.
        Assert.Equal(Vector2.One, stage.Comic.animSequence[1].img!.Node.LocalScale);
        Assert.True(stage.Comic.animSequence[2].Node.ActiveSelf);

        // Panel 0 fades in over a second; pressed through straight away it is opaque, not half faded.
        using var fresh = new ComicStage();
        fresh.Press();
        Assert.Equal(1, fresh.Counter);
        Assert.Equal(SKColors.White, fresh.Comic.animSequence[0].img!.Color);
        Assert.Equal(1, fresh.Comic.animSequence[0].words!.Alpha);

        // Two seconds of holding move the counter by one only, from 1 to 2.
        fresh.Driver.Hold(StoryComic.NodeName, 2);
        Assert.Equal(2, fresh.Counter);
        // The new panel's own wait starts at the press, not at the one before.
        fresh.Wait(StoryAnimation.PanelSeconds - 2 - 0.2);
        // The 2 s of holding and the wait above make PanelSeconds less 0.2 s since the press, so
        // the next panel is not yet due.
        Assert.Equal(2, fresh.Counter);
    }

    [Fact]
    public void A_press_on_the_last_panel_of_the_first_page_closes_it_and_the_second_page_plays()
    {
        using var stage = new ComicStage();
        for (var i = 0; i < StoryAnimation.LastOfPage1; i++)
            stage.Press();
        Assert.Equal(StoryAnimation.LastOfPage1, stage.Counter);
        // Reaching the page's last panel reports nothing; the press that closes the page does.
        Assert.DoesNotContain(ProgressionEvent.StoryPage1, stage.Reports);

        stage.Press();
        Assert.Equal(StoryAnimation.FirstOfPage2, stage.Counter);
        Assert.Equal([ProgressionEvent.StoryPage1], stage.Reports);
        Assert.True(stage.Comic.page2!.ActiveSelf);
        // These panels go off with the press itself, while panel 5 stays on, so LastHiddenOnClose
        // has to be below 5.
        for (var i = 0; i <= StoryAnimation.LastHiddenOnClose; i++)
            Assert.False(stage.Comic.animSequence[i].Node.ActiveSelf);
        Assert.True(stage.Comic.animSequence[5].Node.ActiveSelf);
        Assert.Equal(StoryAnimation.Page1CloseState, stage.Comic.anim!.CurrentState);
        // The first page stays active while its closing plays and is switched off by the end of
        // it.
        stage.Wait(StoryComic.Page1CloseSeconds);
        Assert.False(stage.Comic.Node.Find("Page1")!.ActiveSelf);
        // The second page goes on by itself.
        stage.Wait(StoryAnimation.PanelSeconds - StoryComic.Page1CloseSeconds + 0.1);
        // With the closing time already waited, PanelSeconds and 0.1 s have passed since the
        // press, just enough for one more panel.
        Assert.Equal(StoryAnimation.FirstOfPage2 + 1, stage.Counter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_last_panel_the_lightning_comes_and_the_game_opens_once_a_little_later(
        bool pressedThrough
    )
    {
        using var stage = new ComicStage();
        var panels = stage.Comic.animSequence.Count;
        // Stops on the last panel, whose index is one below the count.
        while (stage.Counter < panels - 1)
            stage.Press();
        Assert.True(stage.Comic.border.All(frame => frame.ActiveSelf));
        if (pressedThrough)
            stage.Press();
        else
            stage.Wait(StoryAnimation.PanelSeconds);
        // The counter now stands one past the last index, which marks the lightning, so it must
        // not be used to index animSequence.
        Assert.Equal(panels, stage.Counter);
        Assert.Equal(StoryAnimation.LightingState, stage.Comic.anim!.CurrentState);
        // After the wait every border frame is still on; after a press at least one is off.
        Assert.Equal(!pressedThrough, stage.Comic.border.All(frame => frame.ActiveSelf));
        Assert.Equal(0, stage.Comic.OpenedGames);
        // The story is saved as seen only when the game opens, not when the lightning begins.
        Assert.False(stage.Exists(PlayerKeys.Story));

        stage.Wait(StoryAnimation.LightningSeconds + 0.05);
        Assert.Equal(1, stage.Comic.OpenedGames);
        Assert.False(stage.Comic.story!.ActiveSelf);
        Assert.True(stage.Exists(PlayerKeys.Story));
        // The skip's own key stays unsaved, which tells a comic watched to its end from a skipped
        // one.
        Assert.False(stage.Exists(StoryAnimation.skipStoryKey));
        Assert.Equal(ProgressionEvent.StoryPage2, stage.Reports[^1]);
        // Pressing after the end changes nothing.
        stage.Press();
        stage.Wait(3);
        Assert.Equal(1, stage.Comic.OpenedGames);
    }

    [Fact]
    public void The_skip_opens_the_game_on_the_next_frame_once_remembers_it_and_stops_the_panels()
    {
        using var stage = new ComicStage();
        stage.WaitFor(StoryAnimation.SkipFrom);
        stage.Driver.Tap(StoryComic.SkipButtonName);
        // The tap alone doesn't open the game; it takes one more frame.
        Assert.Equal(0, stage.Comic.OpenedGames);
        stage.Driver.Step();
        Assert.Equal(1, stage.Comic.OpenedGames);
        Assert.True(stage.Exists(StoryAnimation.skipStoryKey));
        Assert.True(stage.Exists(PlayerKeys.Story));
        // Compares order and count: a skip gives three reports, with StoryPage2 both first and
        // last.
        Assert.Equal(
            [ProgressionEvent.StoryPage2, ProgressionEvent.StoryPage1, ProgressionEvent.StoryPage2],
            stage.Reports
        );
        var shown = stage.Counter;
        // Time for three more panels, had the skip not stopped them.
        stage.Wait(3 * StoryAnimation.PanelSeconds);
        Assert.Equal(shown, stage.Counter);
        Assert.Equal(1, stage.Comic.OpenedGames);
    }

    [Fact]
    public void A_skip_during_the_lightning_does_not_open_the_game_a_second_time()
    {
        using var stage = new ComicStage();
        // Presses on past the last panel, so the lightning is already playing and the game is due
        // to open by itself.
        while (stage.Counter < stage.Comic.animSequence.Count)
            stage.Press();
        // The button is gone with the lightning; a click already on its way still reaches the skip.
        Assert.False(stage.SkipShown);
        using (stage.Runtime.Enter())
            stage.Comic.Skip();
        // Outlasts the lightning, so that both the skip and the lightning's own end have had their
        // chance to open the game.
        stage.Wait(StoryAnimation.LightningSeconds + 1);
        Assert.Equal(1, stage.Comic.OpenedGames);
    }

    [Fact]
    public void A_comic_cut_off_by_closing_the_game_plays_again_from_the_first_panel()
    {
        using var stage = new ComicStage();
        stage.WaitFor(4);
        stage.Restart();
        Assert.True(stage.Comic.story!.ActiveInHierarchy);
        Assert.Equal(0, stage.Counter);
        // The story's key is not saved by a comic cut short, and the comic plays again.
        Assert.False(stage.Exists(PlayerKeys.Story));
    }

    [Fact]
    public void While_the_first_page_waits_for_its_press_a_frame_allocates_nothing()
    {
        StoryAnimation? comic = null;
        // On a stage of its own, so that only the comic's frames are counted.
        using var driver = Cinevale.Tests.Ui.UiStage.Start(root =>
        {
            comic = StoryComic.Build();
            // An empty action takes the place of opening the game, which this stage doesn't have.
            comic.OpenGame = static () => { };
            root.Add(comic.Node);
            comic.Node.SetActive(true);
        });
        while (comic!.counter < StoryAnimation.LastOfPage1)
            driver.TapAt(300, 80);
        // Lets the last panel come in first, so that only the waiting is measured.
        driver.Wait(1);

        // Counts the bytes of this thread alone, so it measures the frames the driver runs on the
        // test's own thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Longer than a swell of the pointing hand, so its loop wraps too.
        driver.Wait(2 * Cinevale.Ui.Blink.PeriodSeconds);

        // Exactly zero is asked for: a single closure, boxed value or string made in one frame
        // fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
