namespace Cinevale.Playtest;

/// <summary>
/// Which of the offers a free player presses next: a reward waiting, then a movie to start, then points to spend,
/// then the prominence when it is wanted, then a purchase. Among purchases a new studio it can pay (a second movie at
/// a time, for good) comes before one more raise; within each, the cheapest. When the purse pays for everything on
/// offer at once the order costs no coins, only time, and a player with coins to spare takes what opens something new
/// (a hire, a show) first and then the dearest step, the one that matters most.
/// </summary>
public static class AutoplayChoice
{
    /// <param name="savingFor">A slot whose talent the player saves for: no coin goes to anything else.</param>
    /// <param name="paysForAll">The purse pays for every coin purchase on offer, greyed ones included.</param>
    public static AutoplayOffer? Pick(
        IReadOnlyList<AutoplayOffer> offers,
        bool wantsProminence,
        int? savingFor = null,
        bool paysForAll = false
    )
    {
        IEnumerable<AutoplayOffer> Of(AutoplayOffer.Kind kind, Func<AutoplayOffer, bool>? only) =>
            offers.Where(o =>
                o.What == kind
                && (only is null || only(o))
                && (kind != AutoplayOffer.Kind.Buy || savingFor is null || o.Slot == savingFor)
            );
        AutoplayOffer? First(AutoplayOffer.Kind kind, Func<AutoplayOffer, bool>? only = null) =>
            Of(kind, only).MinBy(o => o.Price);
        return First(AutoplayOffer.Kind.Claim)
            ?? First(AutoplayOffer.Kind.Start)
            ?? First(AutoplayOffer.Kind.Spend)
            ?? (wantsProminence ? First(AutoplayOffer.Kind.Prominence) : null)
            ?? First(AutoplayOffer.Kind.Buy, o => o.Lasting)
            ?? (
                paysForAll
                    ? First(AutoplayOffer.Kind.Buy, o => o.Opens)
                        ?? Of(AutoplayOffer.Kind.Buy, null).MaxBy(o => o.Price)
                    : null
            )
            ?? First(AutoplayOffer.Kind.Buy);
    }
}
