/*
 * Walks the talent rows once and reports wherever they do not form a tree that play can climb. The
 * number of tiers comes from a TalentTree built on the same content, so adding or removing an
 * evolution milestone moves the limits here too. Row 0 is held to extra rules as the base class;
 * each row then has its affinity count, tier and links checked. CheckLinks runs twice per row,
 * once up and once down, and looks up the linked classes through the same tree.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>The shape of the family tree: the base class, tiers one step apart, links both ways.</summary>
public sealed class TalentTreeRule : IContentRule
{
    /// <summary>The evolution popup and the encyclopedia show four classes at most.</summary>
    public const int MostLinks = 4;

    public void Check(CheckContext content)
    {
        var talents = content.Rows<TalentsModel>();
        var tree = new TalentTree(content);
        var genres = content.Rows<GenreModel>().Count;
        // Guards the read of row 0; with an empty table the loop below does nothing either.
        if (talents.Count > 0)
        {
            var root = talents[0];
            if (root.G2U_ID != "talent_000" || root.tier != 0)
                content.Report<TalentsModel>(
                    0,
                    "G2U_ID",
                    "row 0 must be the base class talent_000 of tier 0"
                );
            if (root.reqPHY != 0 || root.reqCHA != 0 || root.reqACT != 0)
                content.Report<TalentsModel>(0, "reqPHY", "the base class has no requirements");
            if (root.perkType != PerkType.NONE)
                content.Report<TalentsModel>(0, "perkType", "the base class has no perk (NONE)");
        }
        for (var i = 0; i < talents.Count; i++)
        {
            var talent = talents[i];
            if (talent.affinity.Count != genres)
                content.Report<TalentsModel>(
                    i,
                    "affinity",
                    $"needs one value per genre: {genres}, not {talent.affinity.Count}"
                );
            // MaxTier itself is allowed: three evolution milestones give tiers 0 to 3, and a class
            // of tier 3 is one that has evolved three times.
            if (talent.tier < 0 || talent.tier > tree.MaxTier)
                content.Report<TalentsModel>(
                    i,
                    "tier",
                    $"must lie in 0..{tree.MaxTier}, one tier per evolution milestone"
                );
            if (talent.tier == tree.MaxTier && talent.evolutions.Count > 0)
                content.Report<TalentsModel>(i, "evolutions", "a top-tier class cannot evolve");
            if (talent.tier < tree.MaxTier && talent.evolutions.Count == 0)
                content.Report<TalentsModel>(
                    i,
                    "evolutions",
                    "a class below the top tier needs somewhere to evolve"
                );
            // Evolutions must lie one tier up and name this class among their devolutions; the
            // second call mirrors this one tier down, so a one-sided link is found from whichever
            // side lists it.
            CheckLinks(
                content,
                tree,
                i,
                talent,
                "evolutions",
                talent.evolutions,
                +1,
                t => t.devolutions
            );
            CheckLinks(
                content,
                tree,
                i,
                talent,
                "devolutions",
                talent.devolutions,
                -1,
                t => t.evolutions
            );
        }
    }

    private static void CheckLinks(
        CheckContext content,
        TalentTree tree,
        int row,
        TalentsModel talent,
        string field,
        IReadOnlyList<string> links,
        int tierStep,
        Func<TalentsModel, IReadOnlyList<string>> inverse
    )
    {
        if (links.Count > MostLinks)
            content.Report<TalentsModel>(row, field, $"at most {MostLinks} classes");
        foreach (var id in links)
        {
            // The tests form a chain, so a link yields at most one report, and the later tests can
            // rely on the class having been found. For a tier 1 class with step +1, a link to a
            // tier 3 class is reported as "of tier 3, not 2", and its back link is not looked at.
            if (tree.Find(id) is not { } other)
                content.Report<TalentsModel>(row, field, $"'{id}' is not a talent class");
            else if (other.tier != talent.tier + tierStep)
                content.Report<TalentsModel>(
                    row,
                    field,
                    $"'{id}' is of tier {other.tier}, not {talent.tier + tierStep}"
                );
            else if (!inverse(other).Contains(talent.G2U_ID))
                content.Report<TalentsModel>(
                    row,
                    field,
                    $"'{id}' does not list {talent.G2U_ID} back"
                );
        }
    }
}
