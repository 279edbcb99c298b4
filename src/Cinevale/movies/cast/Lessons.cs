namespace Cinevale;

/// <summary>What the cast list's picks tell the two lessons that may run on it.</summary>
public static class Lessons
{
    /// <summary>The second-slot lesson points at the next button once two talents are picked.</summary>
    public const int PicksForNext = 2;

    /// <summary>
    /// The picks after which the second-slot lesson points on: two, or as many as the list can give when fewer
    /// talents can be picked (one in an evolution's wait), so the player is never left with no hand.
    /// </summary>
    public static int PicksWanted(SelectCastPresenter? select)
    {
        var choosable = (select?.casts ?? []).Count(c => c.talent is { } t && Cast.IsChoosable(t));
        return Math.Clamp(choosable, 1, PicksForNext);
    }

    public static void Picked(SelectCastPresenter? select)
    {
        if (MakeMovieTutorialPresenter.Instance is { tutorial: true, handCast: { } hand })
            hand.SetActive(false);
        if (SecondSlotTalentTutorialPresenter.Instance is not { tutorial: true } second)
            return;
        second.talentSelect++;
        if (second.talentSelect < PicksWanted(select))
            return;
        second.handMakeMovie?.SetActive(true);
        foreach (var cast in select?.casts ?? [])
            cast.view?.HideHand();
    }

    public static void Unpicked(SelectCastPresenter? select, bool removed)
    {
        if (MakeMovieTutorialPresenter.Instance is { tutorial: true, handCast: { } hand })
            hand.SetActive(true);
        if (!removed || SecondSlotTalentTutorialPresenter.Instance is not { tutorial: true } second)
            return;
        second.talentSelect--;
        if (second.talentSelect >= PicksWanted(select))
            return;
        second.handMakeMovie?.SetActive(false);
        if ((TalentTablePresenter.Instance?.talents.Count ?? 0) <= 2)
            return;
        foreach (var cast in select?.casts ?? [])
            cast.view?.ShowHand();
    }
}
