using Cinevale.Engine;
using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>The second hire's lesson points into the academy's list at the new talent's row, the second one down.</summary>
public sealed class SecondTalentInViewTests
{
    [Fact]
    public void Each_button_the_lesson_points_at_in_the_second_row_lies_whole_inside_the_list()
    {
        using var run = LessonRun.PastFirstRun();
        run.SetCoins(run.Talents[1].hirePrice.Value);
        run.LevelUp();
        run.Wait(3);
        run.Tap("Okay");
        run.Wait(2);
        Assert.Contains("second talent", run.Line);

        var seen = new List<string>();
        var faults = new List<string>();
        run.FollowUntil(
            () =>
            {
                if (run.ShownHand() is { Target: { } target } hand && Inside(target) is { } fault)
                {
                    seen.Add(hand.Name);
                    if (fault.Length > 0)
                        faults.Add($"{hand.Name}: {fault}");
                }
                return run.Has(EvolveTutorialPresenter.SecondFinishKey);
            },
            steps: 40
        );
        // The stat to raise, the evolution and its claim: all three in the row.
        Assert.True(seen.Distinct().Count() >= 3, string.Join(", ", seen));
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>Null outside a scrolled list; else empty when the node lies whole inside the list's view.</summary>
    private static string? Inside(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<ScrollView>() is { } scroll)
            {
                var view = FrameSurvey.OnScreen(scroll.Viewport ?? n);
                var part = FrameSurvey.OnScreen(node);
                return
                    part.Top >= view.Top - FrameChecks.Slack
                    && part.Bottom <= view.Bottom + FrameChecks.Slack
                    ? ""
                    : $"{node.Path} {part} reaches past the list {view}";
            }
        return null;
    }
}
