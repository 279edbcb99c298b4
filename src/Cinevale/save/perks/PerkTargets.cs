namespace Cinevale;

/// <summary>
/// The shows and talents that perks act on, in table order; each registers itself while it exists. Kept by the
/// running engine, so the lists are there before any show or talent is.
/// </summary>
public sealed class PerkTargets
{
    public List<IPerkHolder> Shows { get; } = [];

    public List<IPerkHolder> Talents { get; } = [];

    /// <summary>Raised when the golden-ticket perks may have changed; the trophy hall recomputes its income.</summary>
    public event Action? GoldenTicketPerksChanged;

    internal void RaiseGoldenTicketPerksChanged() => GoldenTicketPerksChanged?.Invoke();
}
