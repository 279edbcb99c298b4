/*
 * Checks DialogueBubble on a LessonStage: how a line pops in, types, shows its hand and becomes
 * tappable, and how a skip, swap, mask, close or reset cuts into that course. The tests act
 * through stage.Do, read through stage.Get or the stage's own properties, and let time pass with
 * stage.Wait. Most waits are sums of the constants below, so a change of the bubble's pace must be
 * made here too. NORMAL lines use the two bubbles in pair and POPUP lines the two in popUps;
 * openText starts on entry 0 and SwapText goes to the other entry.
 */
using Cinevale.Engine;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial.Framework;

public sealed class DialogueBubbleTests
{
    // The presenter's pace: a line types in 1 s, its hand shows 0.3 s after, a tap counts 0.2 s after that.
    private const double PopIn = BubblePop.InSeconds;
    private const double Typing = 1.0;
    private const double Hand = 0.3;
    private const double TapDelay = 0.2;
    /// <summary>
    /// Two frames at 60 a second, about 0.033 s: the margin for looking just before and just after
    /// a change.
    /// </summary>
    private const double Frame = 2.0 / 60;

    [Fact]
    public void Skip_mid_typing_shows_the_whole_line_then_the_hand_then_lets_a_tap_through()
    {
        using var stage = new LessonStage();
        var taps = 0;
        stage.Do(() => stage.Bubble.Tapped += () => taps++);
        stage.Do(() => stage.Bubble.openText("tutorial_10"));
        Assert.True(stage.SurfaceShown);
        // A third of the way through the typing, so the text shown is neither empty nor whole.
        stage.Wait(PopIn + Typing / 3);
        var line = stage.Line("tutorial_10");
        Assert.True(stage.Get(() => stage.Bubble.IsTyping));
        Assert.InRange(stage.Shown.Length, 1, line.Length - 1);
        Assert.True(stage.SkipShown);

        stage.Do(() => stage.Bubble.skipTextBtn.Click());
        Assert.Equal(line, stage.Shown);
        Assert.False(stage.SkipShown);
        // Counted from the skip: at about 0.27 s the hand must still be hidden, and after the next
        // wait, at about 0.33 s, it must show.
        stage.Wait(Hand - Frame);
        Assert.False(stage.HandShown);
        stage.Wait(2 * Frame);
        Assert.True(stage.HandShown);

        // Until the line has stood for the hand's pause and the tap's, a tap on the surface is swallowed.
        stage.Do(() => stage.Bubble.smallConvoButton.Click());
        // About 0.33 s after the skip the tap is too early, as taps count from 0.3 + 0.2 = 0.5 s;
        // the next wait brings the time to about 0.53 s.
        Assert.Equal(0, taps);
        stage.Wait(TapDelay);
        Assert.True(stage.Get(() => stage.Bubble.TapReady));
        stage.Do(() => stage.Bubble.smallConvoButton.Click());
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_line_without_masking_leaves_the_game_free_and_runs_its_callback_once_after_the_hand_pause()
    {
        using var stage = new LessonStage();
        // A button of the game right under the bubble, its hand and its face.
        var under = stage.Get(() =>
        {
            var panel = stage.Bubble.pair[0].panel;
            var node = new Node("UnderTheBubble") { SizeDelta = panel.SizeDelta };
            node.AddComponent(new Cinevale.Ui.RoundedBox(Cinevale.Ui.Palette.Green));
            node.AddComponent(new Button());
            stage.Stage.Layer.Add(node);
            // Placed exactly on the first bubble's panel and given its size, so any part of the
            // bubble that caught taps would cover the button.
            node.WorldPosition = panel.WorldPosition;
            return node;
        });
        var runs = 0;
        stage.Do(() =>
            stage.Bubble.openText("tutorial_12", disableMasking: true, callback: () => runs++)
        );
        Assert.False(stage.SurfaceShown);
        // One margin before the callback is due; the wait of two margins further down ends one
        // margin after it.
        stage.Wait(PopIn + Typing + Hand - Frame);
        Assert.Equal(stage.Line("tutorial_12"), stage.Shown);
        Assert.Equal(0, runs);
        stage.Wait(2 * Frame);
        Assert.Equal(1, runs);
        // Three more seconds show that the callback is not run again and that the hand and the
        // surface stay away for good.
        stage.Wait(3);
        Assert.Equal(1, runs);
        Assert.False(stage.SurfaceShown);
        Assert.False(stage.HandShown);
        Assert.True(stage.Get(() => stage.Bubble.IsShown));
        // The bubble is still shown, yet the button under it can be tapped: an unmasked line must
        // not block the game.
        Assert.Contains(under, stage.Stage.Tappable());
    }

    [Theory]
    [InlineData(TutorialConvo.NORMAL)]
    [InlineData(TutorialConvo.POPUP)]
    public void Swapped_lines_alternate_between_the_two_bubbles_and_a_masked_line_offers_no_skip(
        TutorialConvo kind
    )
    {
        using var stage = new LessonStage();
        var masks = new List<MaskingTalent>();
        stage.Do(() => stage.Bubble.Masking += masks.Add);
        var slots = stage.Get(() =>
            kind == TutorialConvo.POPUP ? stage.Bubble.popUps : stage.Bubble.pair
        );
        // Asks about the two bubbles of the kind under test, by their entry in the pair.
        bool Shown(int entry) => stage.Get(() => slots[entry].panel.ActiveInHierarchy);

        stage.Do(() => stage.Bubble.openText("tutorial_16", kind: kind));
        stage.Wait(PopIn + Typing + Hand + TapDelay);
        Assert.True(Shown(0));
        Assert.False(Shown(1));

        stage.Do(() => stage.Bubble.SwapText("tutorial_17", kind: kind));
        // By the time the new bubble has popped in, the old one must be gone.
        stage.Wait(PopIn + Frame);
        Assert.False(Shown(0));
        Assert.True(Shown(1));
        Assert.True(stage.SkipShown);
        stage.Wait(Typing + Hand + TapDelay);

        stage.Do(() =>
            stage.Bubble.SwapText("tutorial_18", mask: MaskingTalent.BUTTON, kind: kind)
        );
        // Looks every 0.1 s through the pop-in and the typing, since a skip button shown only for
        // a moment would slip past one check at the end.
        for (var t = 0.0; t < PopIn + Typing; t += 0.1)
        {
            Assert.False(stage.SkipShown);
            stage.Wait(0.1);
        }
        // The third line is back on entry 0: the lines went 0, 1, 0.
        Assert.True(Shown(0));
        Assert.False(Shown(1));
        // Masking is raised once, for the line that names a mask; the two lines before it add
        // nothing to the list.
        Assert.Equal([MaskingTalent.BUTTON], masks);
        Assert.Equal(stage.Line("tutorial_18"), stage.Shown);
    }

    /// <summary>
    /// The heights the lessons give their bubbles, from the top of the screen to its foot, with both kinds of bubble
    /// and both faces of the pair, its skip under the bubble or kept over it: the skip button stands on screen and
    /// clear of the bubble, its face and its name.
    /// </summary>
    [Theory]
    [InlineData(LessonPlaces.OverEvolvedPortrait)]
    [InlineData(720)]
    [InlineData(LessonPlaces.OverLevelHero)]
    [InlineData(0)]
    [InlineData(-470)]
    [InlineData(LessonPlaces.OverPremiereFigures)]
    [InlineData(-800)]
    public void The_skip_button_stands_clear_of_either_bubble_at_every_height(float y)
    {
        foreach (var onTop in new[] { false, true })
        {
            // The heights and the skip's place are given when the stage is built, so each setting
            // needs a stage of its own.
            using var stage = new LessonStage(
                new BubbleOptions
                {
                    PairY = y,
                    PopUpY = y,
                    PopUpSkipOnTop = onTop,
                }
            );
            // Both kinds run on the same stage, so the popup's line opens while the second bubble
            // of the pair is still up.
            foreach (var kind in new[] { TutorialConvo.NORMAL, TutorialConvo.POPUP })
            {
                stage.Do(() => stage.Bubble.openText("tutorial_16", kind: kind));
                stage.Wait(PopIn + Frame);
                AssertSkipClear(stage);
                // The swap brings the second bubble of the kind, so both faces are checked.
                stage.Do(() => stage.Bubble.SwapText("tutorial_17", kind: kind));
                stage.Wait(PopIn + Frame);
                AssertSkipClear(stage);
            }
        }
    }

    private static void AssertSkipClear(LessonStage stage)
    {
        Assert.True(stage.SkipShown);
        stage.Do(() =>
        {
            var skip = stage.Bubble.skipTextBtn.Node.CanvasBounds;
            var screen = stage.Bubble.Node.CanvasBounds;
            // Canvas heights grow upwards: Top is the larger number, and the button must lie
            // wholly within the screen's four edges.
            Assert.True(
                skip.Left >= screen.Left
                    && skip.Right <= screen.Right
                    && skip.Bottom >= screen.Bottom
                    && skip.Top <= screen.Top,
                $"skip {skip} off the screen {screen}"
            );
            // Single throws unless exactly one bubble is shown, so this also fails when two are up
            // or none is.
            var slot = stage.Bubble.pair.Concat(stage.Bubble.popUps).Single(s => s.Shown);
            // The name and the face are checked apart from the panel, as their bounds may reach
            // beyond it; for the face it is the icon's parent that counts.
            foreach (var part in new[] { slot.panel, slot.nameField, slot.icon.Node.Parent! })
                Assert.False(
                    skip.Overlaps(part.CanvasBounds),
                    $"skip {skip} over {part.Name} {part.CanvasBounds}"
                );
        });
    }

    [Fact]
    public void A_dialogue_that_moves_onto_a_popup_keeps_one_bubble_on_screen()
    {
        using var stage = new LessonStage();
        // Counts over both kinds together, since a bubble of the other kind left on would not show
        // in a check of one pair.
        int ShownCount() =>
            stage.Get(() =>
                stage
                    .Bubble.pair.Concat(stage.Bubble.popUps)
                    .Count(slot => slot.panel.ActiveInHierarchy)
            );
        stage.Do(() => stage.Bubble.openText("tutorial_32"));
        stage.Wait(PopIn + Typing);
        stage.Do(() => stage.Bubble.SwapText("tutorial_33", kind: TutorialConvo.POPUP));
        stage.Wait(PopIn + Frame);
        Assert.Equal(1, ShownCount());
        // The swap goes from entry 0 of the pair to entry 1 of the popups: the entry alternates
        // even when the kind changes. The openText that follows starts again on entry 0.
        Assert.True(stage.Get(() => stage.Bubble.popUps[1].panel.ActiveInHierarchy));
        stage.Do(() => stage.Bubble.openText("tutorial_34"));
        stage.Wait(PopIn + Frame);
        Assert.Equal(1, ShownCount());
        Assert.True(stage.Get(() => stage.Bubble.pair[0].panel.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_masked_line_lights_its_mask_after_the_pop_in_or_once_typed_and_never_offers_a_skip(
        bool whenTyped
    )
    {
        using var stage = new LessonStage(new BubbleOptions { MaskWhenTyped = whenTyped });
        var lit = 0;
        stage.Do(() => stage.Bubble.openText("tutorial_35", mask: () => lit++));
        stage.Wait(PopIn + Frame);
        // Just after the pop-in the mask is lit, unless MaskWhenTyped holds it back until the
        // typing is done.
        Assert.Equal(whenTyped ? 0 : 1, lit);
        Assert.False(stage.SkipShown);
        stage.Wait(Typing);
        Assert.Equal(1, lit);
        Assert.False(stage.SkipShown);
        // A masked line still becomes ready for a tap after the usual pauses, and its mask is not
        // lit a second time.
        stage.Wait(Hand + TapDelay);
        Assert.True(stage.Get(() => stage.Bubble.TapReady));
        Assert.Equal(1, lit);
    }

    [Fact]
    public void A_close_before_any_line_hides_the_surface_and_the_skip_button_at_once()
    {
        using var stage = new LessonStage();
        stage.Do(() =>
        {
            // No line has run yet, so both are switched on by hand; there is no wait after the
            // close, so it has to hide them within the call.
            stage.Bubble.smallConvoButton.Node.SetActive(true);
            stage.Bubble.skipTextBtn.Node.SetActive(true);
            stage.Bubble.CloseText();
        });
        Assert.False(stage.SurfaceShown);
        Assert.False(stage.SkipShown);
    }

    [Theory]
    [InlineData(0.5)] // while the line types
    [InlineData(1.4)] // in the pause after it, before its callback
    public void A_close_cancels_the_typing_the_routines_and_the_callback(double closeAt)
    {
        using var stage = new LessonStage();
        var runs = 0;
        stage.Do(() =>
            stage.Bubble.openText("tutorial_12", disableMasking: true, callback: () => runs++)
        );
        // The second case hits the pause only while 1.4 s lies between PopIn + 1 s and PopIn + 1.3
        // s, which means a PopIn between 0.1 and 0.4 s. A change of PopIn or of the pace may call
        // for another number.
        stage.Wait(closeAt);
        // Kept to show below that not one more letter was typed after the close.
        var shownAtClose = stage.Shown;
        stage.Do(() => stage.Bubble.CloseText());
        stage.Wait(3);
        Assert.Equal(0, runs);
        Assert.False(stage.HandShown);
        Assert.False(stage.Get(() => stage.Bubble.IsShown));
        Assert.Equal(shownAtClose, stage.Shown);
        // No routine may be left under any of the three tags; one still alive could act on a later
        // line.
        foreach (
            var tag in new[]
            {
                DialogueBubble.OpenTag,
                DialogueBubble.SwapTag,
                DialogueBubble.SkipTag,
            }
        )
            Assert.Equal(0, stage.Get(() => Routines.CountByTag(tag)));
    }

    [Fact]
    public void A_new_line_cancels_a_pending_close()
    {
        using var stage = new LessonStage();
        stage.Do(() => stage.Bubble.openText("tutorial_10"));
        stage.Wait(PopIn + Typing + Hand + TapDelay);
        stage.Do(() => stage.Bubble.CloseText());
        // Halfway through the closing, so the new line arrives while the close is still pending.
        stage.Wait(DialogueBubble.CloseSeconds / 2);
        stage.Do(() => stage.Bubble.openText("tutorial_11"));
        // Now one and a half closing times after the close: had it not been cancelled, it would
        // have hidden the new line by now.
        stage.Wait(DialogueBubble.CloseSeconds);
        Assert.True(stage.Get(() => stage.Bubble.IsShown));
        Assert.True(stage.SurfaceShown);
        stage.Wait(Typing);
        Assert.Equal(stage.Line("tutorial_11"), stage.Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_opened_by_a_callback_is_not_made_tappable_by_the_line_before_it(bool opened)
    {
        using var stage = new LessonStage();
        // Runs as the first line's callback, so the new line starts from within the course of the
        // old one, by openText or by SwapText.
        void Next()
        {
            if (opened)
                stage.Bubble.openText("tutorial_21");
            else
                stage.Bubble.SwapText("tutorial_21");
        }
        stage.Do(() => stage.Bubble.openText("tutorial_20", disableMasking: true, callback: Next));
        // Ends just after the first line's callback has opened the second line.
        stage.Wait(PopIn + Typing + Hand + Frame);
        // The second line now pops in and types; the first line's routine must neither open its surface nor show
        // its hand meanwhile.
        for (var t = 0.0; t < PopIn + Typing; t += 0.05)
        {
            Assert.False(stage.Get(() => stage.Bubble.TapReady));
            Assert.False(stage.HandShown);
            stage.Wait(0.05);
        }
        // The second line must then become tappable by its own timing, so the first line's end has
        // not cancelled it either.
        stage.Wait(Hand + TapDelay + Frame);
        Assert.True(stage.Get(() => stage.Bubble.TapReady));
        Assert.Equal(stage.Line("tutorial_21"), stage.Shown);
    }

    [Fact]
    public void Back_to_default_hides_everything_and_nothing_of_the_line_runs_on()
    {
        using var stage = new LessonStage();
        var runs = 0;
        stage.Do(() =>
            stage.Bubble.openText("tutorial_13", disableMasking: true, callback: () => runs++)
        );
        stage.Wait(PopIn + Typing / 2);
        stage.Do(() => stage.Bubble.BackToDefault());
        // Read without a wait: the reset hides the bubble within the call.
        Assert.False(stage.Get(() => stage.Bubble.IsShown));
        // Far more than the half second of typing and the 0.3 s pause that were left, so a
        // callback that survived would have run.
        stage.Wait(3);
        Assert.Equal(0, runs);
        Assert.False(stage.SkipShown);
        Assert.False(stage.HandShown);
    }

    [Fact]
    public void A_bubble_hidden_mid_line_comes_back_empty_and_never_blocks_the_game()
    {
        using var stage = new LessonStage();
        var runs = 0;
        stage.Do(() => stage.Bubble.openText("tutorial_10", callback: () => runs++));
        stage.Wait(PopIn + Typing / 2);
        var view = stage.Get(() => TutorialPresenter.Instance!.view);
        // Hides the whole view in the middle of a line, not just the bubble, so the line has no
        // chance to end by itself.
        stage.Do(() => view.BackToDefault(load: false));
        stage.Wait(1);
        stage.Do(() => view.BackToDefault(load: true));
        // The bubble's parent is switched on again by hand; the line must not resume, its callback
        // must not run, and no surface may be left over the game.
        stage.Do(() => stage.Bubble.Node.Parent!.SetActive(true));
        stage.Wait(3);
        Assert.False(stage.SurfaceShown);
        Assert.False(stage.Get(() => stage.Bubble.IsShown));
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Each_line_shows_the_face_of_its_speaker()
    {
        using var stage = new LessonStage();
        stage.Do(() => stage.Bubble.openText("tutorial_1", director: true));
        stage.Wait(PopIn);
        var sprite = stage.Get(() => stage.Bubble.pair[0].icon.Sprite);
        Assert.NotNull(sprite);
        // The sprite's name is compared with the path IconPath gives for the line's key, so this
        // shows which picture was chosen and not merely that there is one.
        Assert.Equal(stage.Get(() => TutorialPresenter.IconPath("tutorial_1")), sprite.Name);
        Assert.StartsWith(TutorialPresenter.IconFolder + "director_", sprite.Name);
    }
}
