/*
 * Follows the lesson's hands into the evolution popup, taps its card away and, once the line
 * before the claim stands, measures on screen what the lesson's bubble covers. The steps must keep
 * their order: the card comes only after the popup's second line is out, and the line under test
 * only after the card is tapped.
 */
using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>The line before the claim in the evolution popup, which speaks of the new talent's tier.</summary>
public sealed class EvolveClaimLineTests
{
    [Fact]
    public void The_line_before_the_claim_leaves_the_class_its_tier_its_perks_and_claim_in_view()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Evolve.dialogueCounter == 21, steps: 80);
        // The tap reads the popup's first line away; the three seconds after it let the second
        // type out and bring up the card.
        run.Wait(2);
        run.Tap("TapSurface");
        run.Wait(3);
        Assert.True(run.Evolve.evoAnimDisplayed);
        run.Tap("PhysicalEvoPopUp");
        run.Wait(3);
        var claimLine = "";
        run.Do(() =>
            claimLine = LessonText.Line(
                UpgradeTalentTutorialPresenter.Line(EvolveTutorialPresenter.FirstAfterCard)
            )
        );
        Assert.Equal(claimLine, run.Line);

        var faults = new List<string>();
        run.Do(() =>
        {
            var popup = run.Find<EvolvePopUpPresenter>().view;
            Engine.Node[] read =
            [
                popup.clasTxt.Node,
                popup.tierTxt.Node,
                popup.perksTxt.Node,
                popup.okBtn.Node,
            ];
            var view = run.Find<EvolveTutorialView>();
            // Hidden panels and parts are skipped, so a part the popup doesn't show passes. An
            // overlap counts only when both its width and height reach FrameChecks.Cover, so a
            // long but thin graze is no fault.
            foreach (var slot in view.bubble.popUps.Where(s => s.panel.ActiveInHierarchy))
            foreach (var part in read.Where(n => n.ActiveInHierarchy))
                if (
                    FrameSurvey.Overlap(
                        FrameSurvey.OnScreen(slot.panel),
                        FrameSurvey.OnScreen(part)
                    ) is
                    { Width: >= FrameChecks.Cover, Height: >= FrameChecks.Cover }
                )
                    faults.Add($"the bubble {slot.panel.Name} lies over {part.Path}");
        });
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
