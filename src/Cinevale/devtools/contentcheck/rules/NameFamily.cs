namespace Cinevale.DevTools.Rules;

/// <summary>
/// Terms or resources named by a prefix and a name taken from the tables, such as "Talent Class/" and every class
/// id. With <see cref="Exclusive"/>, everything under the prefix must belong to a row, so leftovers are reported.
/// </summary>
public sealed record NameFamily(
    string Prefix,
    Func<CheckContext, IEnumerable<string>> Names,
    bool Exclusive = true
)
{
    public static IEnumerable<string> Ids<TRow>(CheckContext content)
        where TRow : class => content.Rows<TRow>().Select(RowIds.Of);

    public static IEnumerable<string> ShowIds(CheckContext content) =>
        RowIds.Shows(content).Select(s => s.G2U_ID);

    public static IEnumerable<string> Mentors(CheckContext content) =>
        content
            .Rows<IAPModel>()
            .Where(r => r.rewardType == RewardTypes.MENTOR)
            .Select(r => r.G2U_ID);

    public static IEnumerable<string> BoosterTeams(CheckContext content) =>
        content.Rows<BoosterModel>().Select(b => b.boosterTeam).Distinct();

    public static IEnumerable<string> TrophyTeams(CheckContext content) =>
        Ids<TrophiesTeamModel>(content);

    /// <summary>Perk kinds that some table gives, by name.</summary>
    public static IEnumerable<string> PerkKinds(CheckContext content) =>
        content
            .Rows<TalentsModel>()
            .Select(t => t.perkType)
            .Concat(content.Rows<TrophyModel>().Select(t => t.perkType))
            .Concat(content.Rows<TVShowMilestoneModel>().SelectMany(m => m.perkTypes))
            .Concat(content.Rows<BoosterModel>().SelectMany(b => b.Boosters))
            .Where(p => p != PerkType.NONE)
            .Distinct()
            .Select(p => p.ToString());

    public static IEnumerable<string> SeasonAndTrainingKinds(CheckContext content) =>
        content
            .Rows<TVShowMilestoneModel>()
            .SelectMany(m => m.perkTypes)
            .Concat(content.Rows<TalentMilestoneModel>().Select(m => m.perkTypes))
            .Distinct()
            .Select(p => p.ToString());
}
