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
                if (run.ShownHand() is { Target: not null } hand)
                    seen.Add(hand.Name);
                faults.AddRange(
                    FrameChecks
                        .Problems(run.Runtime)
                        .Where(p =>
                            p.StartsWith("lesson hand on a target cut", StringComparison.Ordinal)
                        )
                );
                return run.Has(EvolveTutorialPresenter.SecondFinishKey);
            },
            steps: 40
        );
        // The page, the hire, the stat to raise, the evolution and its claim were all pointed at.
        Assert.Contains("HandStat", seen);
        Assert.Contains("HandEvolve", seen);
        Assert.Contains("HandFinishEvolve", seen);
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
    }
}
