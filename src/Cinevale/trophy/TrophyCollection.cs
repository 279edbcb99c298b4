namespace Cinevale;

/// <summary>One team of the collection: how many of its trophies are owned and the bonus they add up to.</summary>
public sealed record TrophyTeamTotal(TrophiesTeamModel Team, int Count, double Percent);

/// <summary>
/// The trophy collection by team: a team row stands for the perk kind of its index, and sums the bonus parts of
/// every owned trophy of that kind. A trophy whose kind has no team row is left out.
/// </summary>
public static class TrophyCollection
{
    public static List<TrophyTeamTotal> Totals(
        IReadOnlyList<TrophiesTeamModel> teams,
        IEnumerable<TrophyModel> owned
    )
    {
        var counts = new int[teams.Count];
        var sums = new double[teams.Count];
        foreach (var trophy in owned)
        {
            var index = (int)trophy.perkType;
            if (index < 0 || index >= teams.Count)
                continue;
            counts[index]++;
            sums[index] += trophy.perkAmount - 1;
        }
        return
        [
            .. teams
                .Select(
                    (team, i) =>
                        new TrophyTeamTotal(team, counts[i], PerkPercent.Rounded(sums[i] * 100))
                )
                .Where(t => t.Count > 0),
        ];
    }
}
