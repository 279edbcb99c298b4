namespace Cinevale;

/// <summary>A TV show or an academy talent as perks see it: found by its row id, recomputed when its perks change.</summary>
public interface IPerkHolder
{
    string G2U_ID { get; }

    /// <summary>Recomputes what a perk of this kind changes: yield, collect time, price or income.</summary>
    void Recalculate(PerkType type);

    /// <summary>Adds this holder's own perks to the active list again after a rebuild.</summary>
    void LoadPerk();
}
