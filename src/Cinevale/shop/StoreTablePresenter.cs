using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>The store's owner; here, whether the finger of time has been bought, which lets taps speed up waits.</summary>
public sealed class StoreTablePresenter : Component
{
    public static StoreTablePresenter? Instance => SceneSingleton<StoreTablePresenter>.Instance;

    public ReactiveProperty<bool> fingerofTime { get; } = new(false);

    /// <summary>
    /// The coins the current income yields in <paramref name="seconds"/>: every hired talent's yield, raised by the
    /// largest genre perk (at least 1). Shows add their yield once the TV station stands.
    /// </summary>
    public static double GetWorthCoin(float seconds)
    {
        var talents = 0.0;
        foreach (var talent in TalentTablePresenter.Talents)
            if (talent.IsHired)
                talents += talent.income.Value;
        var genre = 1.0;
        foreach (var perk in PerkPersistence.SavedPerk)
            if (perk.type == PerkType.GENRE_MULT)
                genre = Math.Max(genre, perk.amount);
        return talents * genre * seconds;
    }
}
