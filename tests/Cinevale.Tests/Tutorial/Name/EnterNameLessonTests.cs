using Cinevale.Engine;

namespace Cinevale.Tests.Tutorial.Name;

public sealed class EnterNameLessonTests
{
    [Fact]
    public void After_the_story_the_guide_and_the_director_talk_the_name_is_asked_and_the_first_movie_takes_over()
    {
        using var stage = new NameStage(skipStory: false);
        Assert.True(stage.Lesson.IsRunning);
        Assert.Equal([(ProgressionEvent.EnterName, false)], stage.Reports);
        Assert.False(stage.View.building!.Node.ActiveSelf);
        Assert.False(stage.View.directorChar!.ActiveSelf);

        stage.Until(() => stage.Line != "", "the first line");
        // The first line comes about 2 s after the comic hands over.
        Assert.InRange(stage.Now - stage.OpenedAt, 1.95, 2.1);
        Assert.Equal(stage.LineText(0), stage.Line);
        Assert.Equal(stage.Text(LessonText.GuideNameTerm), stage.Speaker);

        stage.TapOn();
        stage.Until(() => stage.Line == stage.LineText(1), "the director's first line");
        // Nobody has named the director yet.
        Assert.Equal("", stage.Speaker);

        stage.TapOn();
        stage.Until(() => stage.NamePanelShown, "the name panel");
        Assert.Equal(stage.LineText(2), stage.Bubble.currentText!.Content);
        // With no name typed the confirm button is dead, and the bubble takes no tap, so the
        // question cannot be passed by.
        Assert.False(stage.View.nameBtn.Interactable);
        Assert.False(stage.Bubble.TapReady);
        Assert.False(stage.Exists(EnterNameTutorialPresenter.DoneKey));

        stage.EnterName("Ava");
        // The key is saved on confirming, with lines still to come, so closing the game after this
        // does not ask again.
        Assert.True(stage.Exists(EnterNameTutorialPresenter.DoneKey));
        Assert.Equal("Ava", stage.PlayerName);
        Assert.False(stage.NamePanelShown);
        Assert.Contains("Ava", stage.Line);

        for (var line = 4; line <= EnterNameTutorialPresenter.LastLine; line++)
        {
            stage.TapOn();
            stage.Until(() => stage.Line == stage.LineText(line), $"line {line}");
            // From here the director speaks under the player's name, where the speaker was empty
            // before.
            Assert.Equal(
                EnterNameTutorialPresenter.IsDirectorLine(line)
                    ? "Ava"
                    : stage.Text(LessonText.GuideNameTerm),
                stage.Speaker
            );
        }
        Assert.True(stage.Lesson.IsRunning);
        stage.TapOn();
        stage.Driver.Wait(1.5);
        Assert.False(stage.Lesson.IsRunning);
        Assert.False(stage.View.bigConvoPanel!.ActiveSelf);
        Assert.False(stage.View.vignettePanel.Node.ActiveSelf);
        // The first movie's lesson starts as this one ends.
        Assert.Equal(
            [(ProgressionEvent.EnterName, true), (ProgressionEvent.MakeMovie, false)],
            stage.Reports[^2..]
        );
        // The slice above sees only the last two reports; this makes sure the end was not reported
        // earlier as well.
        Assert.Single(stage.Reports, r => r == (ProgressionEvent.EnterName, true));
        // The city the dialogue had cleared is back for the first movie.
        Assert.True(stage.View.building.Node.ActiveSelf);
        Assert.True(stage.View.directorChar.ActiveSelf);
        Assert.True(stage.Runtime.Find<TopUIPresenter>()!.isPrimaryOpened);
    }

    [Fact]
    public void Taps_in_the_dialogues_pauses_never_reach_the_city_behind_it()
    {
        using var stage = new NameStage(skipStory: false);
        // isMenuSection turning true would mean that a tap got through and opened a building.
        var fsm = stage.Runtime.Find<FSM>()!;
        // Before the first line, and while the vignette lifts before the director's.
        foreach (var wait in new[] { 0.3, 0.8, 0.8 })
        {
            // The waits add up to 0.3, 1.1 and 1.9 s, all before the first line at about 2 s.
            stage.Driver.Wait(wait);
            stage.Driver.TapAt(540, 1200);
        }
        Assert.False(fsm.isMenuSection.Value);
        stage.TapOn();
        for (var i = 0; i < 4; i++)
        {
            stage.Driver.Wait(0.25);
            stage.Driver.TapAt(540, 1200);
        }
        Assert.False(fsm.isMenuSection.Value);
        stage.Until(() => stage.Line == stage.LineText(1), "the director's first line");
        Assert.False(fsm.isMenuSection.Value);
    }

    [Fact]
    public void After_a_skipped_story_only_the_name_is_asked_and_a_name_of_spaces_ends_the_lesson_at_once()
    {
        using var stage = new NameStage(skipStory: true);
        // Brackets the delay: no panel 0.1 s before it, and the panel 0.1 s after it.
        stage.Driver.Wait(EnterNameTutorialPresenter.ShortFormDelay - 0.1);
        Assert.False(stage.NamePanelShown);
        stage.Driver.Wait(0.2);
        Assert.True(stage.NamePanelShown);
        Assert.False(stage.View.nameBtn.Interactable);
        Assert.Equal("", stage.Line);

        stage.EnterName("   ");
        // Spaces count as a name and are kept untrimmed.
        Assert.Equal("   ", stage.PlayerName);
        Assert.True(stage.Exists(EnterNameTutorialPresenter.DoneKey));
        Assert.False(stage.Lesson.IsRunning);
        Assert.False(stage.View.vignettePanel.Node.ActiveSelf);
        Assert.Equal(
            [
                (ProgressionEvent.EnterName, false),
                (ProgressionEvent.EnterName, true),
                (ProgressionEvent.MakeMovie, false),
            ],
            stage.Reports
        );
        Assert.Equal("", stage.Line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_name_is_asked_the_city_takes_no_tap_and_the_currency_bar_stays_away(
        bool skipStory
    )
    {
        using var stage = new NameStage(skipStory);
        stage.UntilNameAsked();
        // The sky over the lot, and the studio itself.
        stage.Driver.TapAt(540, 500);
        stage.Driver.TapAt(540, 1200);
        stage.Driver.Wait(1);
        var bar = stage.Runtime.Find<TopUIPresenter>()!;
        Assert.Equal(
            (false, false),
            (stage.Runtime.Find<FSM>()!.isMenuSection.Value, bar.isPrimaryOpened)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_closed_before_the_name_is_confirmed_asks_again_in_the_same_form_without_the_story(
        bool skipStory
    )
    {
        using var stage = new NameStage(skipStory);
        stage.UntilNameAsked();
        stage.Restart();

        Assert.False(stage.Runtime.Find<StoryAnimation>(includeInactive: true)!.story!.ActiveSelf);
        Assert.True(stage.Lesson.IsRunning);
        // The choice to skip outlives the restart, so the same form is asked again.
        Assert.Equal(skipStory, stage.Lesson.Skipped);
        stage.Until(() => stage.NamePanelShown || stage.Line != "", "the lesson again");
        Assert.Equal(skipStory ? "" : stage.LineText(0), stage.Line);
    }

    [Fact]
    public void A_game_closed_after_the_name_ends_the_lesson_for_good_and_a_stored_false_skip_is_no_skip()
    {
        using var stage = new NameStage(skipStory: false);
        stage.TapOn();
        stage.TapOn();
        stage.EnterName("Ava");
        stage.TapOn();
        stage.Until(() => stage.Line == stage.LineText(4), "line 4");
        stage.Restart();
        Assert.False(stage.Lesson.IsRunning);
        // Longer than the 2 s before a first line, so a lesson that wrongly restarted would be on
        // screen by now.
        stage.Driver.Wait(3);
        Assert.False(stage.View.vignettePanel.Node.ActiveSelf);
        Assert.False(stage.View.bigConvoPanel!.ActiveSelf);
        Assert.Equal("Ava", stage.PlayerName);

        // The same save without its name and with a skip that reads false: the full form again.
        stage.Driver.Kill();
        stage.Driver.Delete(EnterNameTutorialPresenter.DoneKey);
        // The key exists but reads false, so its mere presence must not count as a skip.
        stage.Driver.Put(StoryAnimation.skipStoryKey, "False");
        stage.Driver.Start();
        Assert.True(stage.Lesson.IsRunning);
        Assert.False(stage.Lesson.Skipped);
    }

    [Fact]
    public void A_name_that_looks_like_markup_is_shown_as_typed()
    {
        using var stage = new NameStage(skipStory: false);
        stage.TapOn();
        stage.TapOn();
        stage.EnterName("<b>Bo</b>");
        stage.Until(() => stage.Bubble.TapReady, "line 3 typed");
        var shown = stage.Bubble.currentText!.Marked;
        // Plain still has to hold the tags as text. Zero-width spaces are taken out first, since
        // they are invisible to the player but would break the comparison.
        Assert.StartsWith("<b>Bo</b>", shown.Plain.Replace("\u200B", ""));
        stage.TapOn();
        stage.Until(() => stage.Line == stage.LineText(4), "line 4");
        Assert.Equal("<b>Bo</b>", stage.Speaker);
    }
}
