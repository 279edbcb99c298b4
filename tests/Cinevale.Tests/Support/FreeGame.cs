using Cinevale.Engine;
using Cinevale.Playtest;

namespace Cinevale.Tests.Support;

/// <summary>
/// Whether a player can play on: either a lesson shows the way with a hand the finger can reach, or the game is
/// free (status <c>NORMAL</c>, the city's drag on, nothing a lesson switches off left off). A locked screen with no
/// live hand is the trap this looks for.
/// </summary>
internal static class FreeGame
{
    /// <summary>What keeps the player stuck now; empty when nothing does.</summary>
    public static List<string> Problems(Runtime runtime) => Lockouts.Problems(runtime);

    /// <summary>Lets the game settle after a start, then fails with whatever keeps the player stuck.</summary>
    public static void Assert(PlaytestDriver driver, string when, double settleSeconds = 3)
    {
        driver.Wait(settleSeconds);
        var problems = Problems(driver.Game!.Runtime);
        Xunit.Assert.True(problems.Count == 0, $"{when}: " + string.Join("; ", problems));
    }
}
