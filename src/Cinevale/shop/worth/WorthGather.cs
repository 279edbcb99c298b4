/*
 * Snapshots the game's current state into two reused lists on each call, then leaves the
 * arithmetic to WorthCoin.
 */
using Cinevale.Engine;

namespace Cinevale;

/// <summary>Collects the running game's shows, academy slots, genres and perks for <see cref="WorthCoin.Of"/>.</summary>
public sealed class WorthGather
{
    private readonly List<ShowYield> shows = [];
    private readonly List<TalentYield> talents = [];

    public double Of(Runtime runtime, float seconds)
    {
        shows.Clear();
        talents.Clear();
        // With no station registered the list stays empty and shows add 0.
        runtime.Services.Find<IShowIncome>()?.AddUnlockedShows(shows);
        var slots = TalentTablePresenter.Talents;
        var tiers = Database.EvoTier;
        // Unhired slots are skipped but keep their index: a hire at index 2 starts from base × (1
        // + 0.5 × 2), double the base.
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.IsHired)
                continue;
            // A tier past the table takes the last row: with 4 rows, tier 6 reads row 3.
            var tier = Math.Clamp(slot.tier.Value, 0, tiers.Count - 1);
            talents.Add(
                new TalentYield(
                    i,
                    slot.G2U_ID,
                    slot.level.Value,
                    tiers[tier].tierMultiplier,
                    slot.perkModelList
                )
            );
        }
        var showRows = Database.TVShow;
        // The first show row sets the base for every talent; without rows talents yield 0.
        var baseRate = showRows.Count > 0 ? showRows[0].baseYieldPerSec : 0;
        return WorthCoin.Of(
            seconds,
            baseRate,
            shows,
            talents,
            Database.Genre,
            PerkPersistence.SavedPerk
        );
    }
}
