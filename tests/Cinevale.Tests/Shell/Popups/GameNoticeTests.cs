/*
 * Starts a game as a new player, tells a notice at once and then follows the opening lessons one
 * step at a time. After each step it looks for the notice on top of an open lesson.
 */
using Cinevale.Playtest;

namespace Cinevale.Tests.Shell.Popups;

/// <summary>A notice told while the opening lessons lead the way waits for them: it never covers a lesson.</summary>
public sealed class GameNoticeTests
{
    [Fact]
    public void A_notice_told_at_the_start_never_opens_while_a_lesson_runs()
    {
        using var data = new Hosting.TempFolder();
        using var driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, NewPlayer = true }
        );
        driver.Start();
        using (driver.Game!.Runtime.Enter())
            GameNotices
                .Of(driver.Game.Runtime)
                .Tell(
                    new GameNotice(GameNoticeTerms.CloudTitle, "The cloud save is out of reach.")
                );
        var follower = new HandFollower(driver, TextWriter.Null);
        var over = new List<string>();
        // Single steps let the screen be checked between them. The loop ends at the first overlap,
        // when the follower reports it is done, or after 60 steps.
        for (var step = 0; step < 60 && over.Count == 0; step++)
        {
            if (follower.Follow(maxSteps: 1, idleSeconds: 8))
                break;
            using var _ = driver.Game!.Runtime.Enter();
            if (FSM.Instance?.current is GameNoticePresenter && driver.Lessons.Open().Any())
                over.Add(
                    $"over {string.Join(", ", driver.Lessons.Open())} after step {step + 1}: {follower.Steps[^1]}"
                );
        }
        Assert.True(over.Count == 0, string.Join("\n", over));
        // Guards against an empty pass: had the lessons hardly run, no overlap could have been
        // seen.
        Assert.True(follower.Steps.Count > 20, string.Join("\n", follower.Steps));
        using (driver.Game!.Runtime.Enter())
            Assert.True(
                GameNotices.Of(driver.Game.Runtime).HasWaiting
                    || FSM.Instance?.current is GameNoticePresenter,
                "the notice was dropped"
            );
    }
}
