namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>The back key inside the evolution popup while the first evolve lesson's closing half runs.</summary>
public sealed class ClosingHalfBackKeyTests
{
    private static bool CardUp(LessonRun run) =>
        run.Find<EvolveTutorialView>().evoAnimPanel.Node.ActiveInHierarchy;

    /// <summary>The popup's first line read, the second typing: the card comes once it is shown in full.</summary>
    private static LessonRun AtTheCardsLine()
    {
        var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Evolve.dialogueCounter == 21, steps: 80);
        run.Wait(2);
        run.Tap("TapSurface");
        return run;
    }

    [Fact]
    public void A_back_key_while_the_cards_line_types_closes_the_popup_no_card_comes_after_and_the_next_line_skips()
    {
        using var run = AtTheCardsLine();
        run.Wait(0.5);
        run.Driver.Key("Escape");
        // The walk back's line opens in its place, and its skip button still shows it whole at once.
        run.Wait(0.6);
        run.Tap("SkipText");
        Assert.Equal(
            run.LineOf(EvolveTutorialPresenter.WalkBackLine),
            run.Find<EvolveTutorialView>().bubble.currentText?.Content
        );
        run.Wait(3);

        Assert.False(CardUp(run));
        Assert.False(run.Evolve.evoAnimDisplayed);
        Assert.True(run.Free);
        // The walk back follows as after a claim.
        Assert.Equal(run.LineOf(EvolveTutorialPresenter.WalkBackLine), run.Line);
        Assert.Contains("HandPage", run.Hands);
    }

    [Fact]
    public void A_back_key_closes_the_card_first_and_the_popup_with_the_next()
    {
        using var run = AtTheCardsLine();
        run.Wait(3);
        Assert.True(run.Evolve.evoAnimDisplayed);

        run.Driver.Key("Escape");
        run.Wait(2);
        Assert.False(CardUp(run));
        Assert.False(run.Free);
        Assert.Equal(run.LineOf(EvolveTutorialPresenter.FirstAfterCard), run.Line);

        run.Driver.Key("Escape");
        run.Wait(2);
        Assert.True(run.Free);
        Assert.Equal(run.LineOf(EvolveTutorialPresenter.WalkBackLine), run.Line);
    }
}
