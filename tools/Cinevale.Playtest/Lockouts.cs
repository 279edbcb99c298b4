using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// Whether a player can play on: either a lesson shows the way with a hand the finger can reach, or the game is
/// free (status <c>NORMAL</c>, the city's drag on, nothing a lesson switches off left off), or a popup or the talent
/// profile the player opened covers a lesson's hand. A locked screen with no live hand is the trap this looks for.
/// </summary>
public static class Lockouts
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
        // A popup or side panel the player opened over a lesson hides its hand until it closes; its own buttons are
        // the way out (whether anything takes a tap at all is checked apart).
        if (runtime.FindAll<PointingHand>().Any(h => h.WaitsUnderPopUp))
            return [];
        // A talent's profile takes the academy's rows, and a lesson's hand on one, off the screen; its back button
        // brings them back.
        if (TalentProfilePresenter.Instance is { view.Node.ActiveInHierarchy: true })
            return [];
        var problems = new List<string>();
        if (
            PlayerPersistence.Instance is { } player
            && player.gameStatus != GameStatus.NORMAL
            && !ProminenceGoesOn(player)
        )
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

    /// <summary>
    /// Prominence keeps its status from the confirmation to the claim by design: its run plays by itself and the claim
    /// popup's button is the way out.
    /// </summary>
    private static bool ProminenceGoesOn(PlayerPersistence player) =>
        player.gameStatus == GameStatus.PRESTIGE
        && (
            PrestigeEffect.Instance is { Running: true }
            || PrestigePopUpPresenter.Instance is { view.IsOpen: true }
        );
}
