namespace Cinevale.Playtest;

/// <summary>
/// Which of the offers a free player presses next: a reward waiting, then a movie to start, then points to spend,
/// then the prominence when it is wanted, then a purchase. Among purchases a new studio it can pay (a second movie at
/// a time, for good) comes before one more raise; within each, the cheapest.
/// </summary>
public static class AutoplayChoice
{
    /// <param name="savingFor">A slot whose talent the player saves for: no coin goes to anything else.</param>
    public static AutoplayOffer? Pick(
        IReadOnlyList<AutoplayOffer> offers,
        bool wantsProminence,
        int? savingFor = null
    )
    {
        AutoplayOffer? First(AutoplayOffer.Kind kind, bool lastingOnly = false) =>
            offers
                .Where(o =>
                    o.What == kind
                    && (o.Lasting || !lastingOnly)
                    && (kind != AutoplayOffer.Kind.Buy || savingFor is null || o.Slot == savingFor)
                )
                .MinBy(o => o.Price);
        return First(AutoplayOffer.Kind.Claim)
            ?? First(AutoplayOffer.Kind.Start)
            ?? First(AutoplayOffer.Kind.Spend)
            ?? (wantsProminence ? First(AutoplayOffer.Kind.Prominence) : null)
            ?? First(AutoplayOffer.Kind.Buy, lastingOnly: true)
            ?? First(AutoplayOffer.Kind.Buy);
    }
}
