/*
 * Checks that trophy totals group owned trophies by perk kind and leave out both a team with no
 * trophies and a trophy with no team.
 */
namespace Cinevale.Tests.Trophy;

public sealed class TrophyCollectionTests
{
    [Fact]
    public void A_team_counts_its_kind_of_trophies_and_sums_their_bonus_parts()
    {
        TrophiesTeamModel[] teams =
        [
            new() { G2U_ID = "tv", perkType = PerkType.TV_YIELD },
            new() { G2U_ID = "time", perkType = PerkType.TV_TIME },
        ];
        TrophyModel[] owned =
        [
            new()
            {
                perkType = PerkType.TV_YIELD,
                perkAmount = 1.25,
                count = 3,
            },
            new() { perkType = PerkType.TV_YIELD, perkAmount = 1.07 },
            // No team row stands for this kind: it is left out rather than read past the table.
            new() { perkType = PerkType.GOLDEN_TICKET, perkAmount = 2 },
        ];
        // Single also proves that the "time" team, which owns nothing, gives no total.
        var total = Assert.Single(TrophyCollection.Totals(teams, owned));
        // Bonus parts add up, 25 + 7 = 32, and are not multiplied. The count is 2 trophy rows: the
        // first row's count of 3 enters neither number.
        Assert.Equal(("tv", 2, 32.0), (total.Team.G2U_ID, total.Count, total.Percent));
    }
}
