namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>The first evolve lesson's lines over the evolution popup, against what the popup shows of the new class.</summary>
public sealed class EvolvedPopUpLinesTests
{
    /// <summary>What the bubble lies over for a while from now, the popup's words and its claim button, or nothing.</summary>
    private static List<string> Covered(LessonRun run)
    {
        var faults = new List<string>();
        for (var t = 0.0; t < 2; t += 0.1)
        {
            run.Do(() =>
            {
                var popup = EvolvePopUpPresenter.Instance!.view;
                faults.AddRange(
                    BubbleCover
                        .Over(
                            run.Find<EvolveTutorialView>().bubble,
                            popup.clasTxt.Node,
                            popup.tierTxt.Node,
                            popup.descTxt.Node,
                            popup.perksTxt.Node,
                            popup.phyRequire.Node,
                            popup.starRewardTxts.Node,
                            popup.okBtn.Node
                        )
                        .Select(fault => $"at {t:0.0} s: {fault}")
                );
            });
            run.Wait(0.1);
        }
        return faults;
    }

    [Fact]
    public void The_lines_on_the_new_class_leave_its_name_tier_description_perks_and_claim_in_view()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(
            () => run.Line == run.LineOf(EvolveTutorialPresenter.FirstClosingLine),
            steps: 80
        );
        var faults = Covered(run);

        run.FollowUntil(
            () => run.Line == run.LineOf(EvolveTutorialPresenter.FirstAfterCard),
            steps: 20
        );
        faults.AddRange(Covered(run));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
