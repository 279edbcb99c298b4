using Cinevale.Playtest;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial.Buildings;

/// <summary>
/// Each building lesson played by a player at a pace of their own (<see cref="TapPace"/>): whatever they tap
/// besides the hands, and whenever, the lesson leaves a way on and ends once, with the game free.
/// </summary>
public sealed class BuildingLessonPaceTests
{
    // Lesson, seconds between moves, what the player does besides, seconds before the first move. Each lesson at a
    // quick, a middling and a slow pace. The golden ticket's two rows at 0.1 s with the hall's dot pressed on and on
    // shut the strip while line 54 typed: its exchange, and the hands on it, were out of sight under the lock.
    [RunsLong]
    [Theory]
    [InlineData("store", 0.05, TapExtra.Twice, 0)]
    [InlineData("store", 1.1, TapExtra.Buttons, 0.45)]
    [InlineData("store", 3.5, TapExtra.Again, 0)]
    [InlineData("tv", 0.1, TapExtra.Buttons, 0)]
    [InlineData("tv", 0.8, TapExtra.Beside, 0.45)]
    [InlineData("tv", 2.4, TapExtra.Middle, 0)]
    [InlineData("research", 0.05, TapExtra.Again, 0.45)]
    [InlineData("research", 0.5, TapExtra.Buttons, 0)]
    [InlineData("research", 2.9, TapExtra.Twice, 0)]
    [InlineData("prominence", 0.2, TapExtra.Middle, 0)]
    [InlineData("prominence", 1.5, TapExtra.Buttons, 0.45)]
    [InlineData("prominence", 3.5, TapExtra.Beside, 0)]
    [InlineData("golden ticket", 0.1, TapExtra.Again, 0)]
    [InlineData("golden ticket", 0.1, TapExtra.Again, 0.45)]
    [InlineData("golden ticket", 0.3, TapExtra.Buttons, 0)]
    [InlineData("golden ticket", 1.9, TapExtra.Twice, 0.45)]
    [InlineData("golden ticket", 3.5, TapExtra.None, 0)]
    public void A_player_at_their_own_pace_is_always_left_a_way_on_to_the_lessons_one_end(
        string lesson,
        double every,
        TapExtra extra,
        double first
    )
    {
        var trap = Trap(lesson, every, extra, first);
        Assert.True(trap is null, trap);
    }

    /// <summary>
    /// What kept a player at this pace from the lesson's one end and a free game, with the last moves; null when
    /// nothing did. The building's dot (and for the golden ticket the prominence) comes first, then
    /// <paramref name="first"/> seconds, then the pace; a player who only follows the hands finishes what the pace
    /// left.
    /// </summary>
    internal static string? Trap(string lesson, double every, TapExtra extra, double first)
    {
        var course = FollowBuildingLessonsTests.Named(lesson);
        using var data = new Hosting.TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        FollowBuildingLessonsTests.Prepare(driver, course);
        driver.Start();
        driver.Wait(0.5);
        course.Lead(driver, settleSeconds: 0);
        driver.Wait(first);
        var pace = new TapPace(driver, every, extra);
        var trap = pace.Play(course.Step);
        var steps = new StringWriter();
        if (trap is null && !pace.Ended(course.Step))
        {
            try
            {
                new HandFollower(driver, steps).Follow(maxSteps: 40, idleSeconds: 12);
            }
            catch (PlaytestFailure failure)
            {
                trap = failure.Message;
            }
        }
        if (trap is null && pace.Ends(course.Step) != 1)
            trap = $"the lesson ended {pace.Ends(course.Step)} times";
        if (trap is null)
        {
            driver.Wait(3);
            if (FreeGame.Problems(driver.Game!.Runtime) is { Count: > 0 } problems)
                trap = string.Join("; ", problems);
        }
        return trap is null
            ? null
            : $"{course} at {pace}: {trap}\nlast moves: {string.Join(", ", pace.Moves.TakeLast(30))}\n{steps}{driver.Screen()}";
    }
}
