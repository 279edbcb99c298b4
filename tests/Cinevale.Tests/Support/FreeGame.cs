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
    public static List<string> Problems(Runtime runtime)
    {
        using var _ = runtime.Enter();
        if (HandFollower.NextMove(runtime) is { } move)
        {
            if (move.Waits)
                return ["a lesson's bubble covers the game and never lets a tap through"];
            return HandFollower.Unreachable(runtime, move) is { } covered ? [covered] : [];
        }
        var problems = new List<string>();
        if (PlayerPersistence.Instance is { } player && player.gameStatus != GameStatus.NORMAL)
            problems.Add($"the status is {player.gameStatus} and no hand shows the way");
        if (!LessonLock.DragOn)
            problems.Add("the city cannot be dragged and no hand shows the way");
        if (SelectGenrePresenter.Instance is { } genres)
            foreach (var genre in genres.genres)
                if (genre.view?.chooseBtn is { Interactable: false })
                    problems.Add($"the genre {genre.name} cannot be chosen");
        if (TalentTablePresenter.Instance is { } academy)
            foreach (var talent in academy.talents)
                if (talent.disableAnim || talent.upgradeLock.Value != UpgradeLock.None)
                    problems.Add($"the talent of slot {talent.id} has its buttons locked");
        return problems;
    }

    /// <summary>Lets the game settle after a start, then fails with whatever keeps the player stuck.</summary>
    public static void Assert(PlaytestDriver driver, string when, double settleSeconds = 3)
    {
        driver.Wait(settleSeconds);
        var problems = Problems(driver.Game!.Runtime);
        Xunit.Assert.True(problems.Count == 0, $"{when}: " + string.Join("; ", problems));
    }
}
