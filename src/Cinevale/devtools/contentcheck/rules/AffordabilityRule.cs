/*
 * Compares what the lessons hand the player with what they make the player pay. Check needs the
 * world row and at least two shows, and returns before all the checks without them. Show row 0
 * prices the evolve lessons and the rebirth level, row 1 the TV lesson. Prices come from
 * LessonPrices and ShowFormulas, prominence tickets from GoldenTicketIncome, and where perks enter
 * a call here it passes NoPerks, so the player is assumed to have no help.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// The forced lessons lock the pager until the player pays: their top-ups must cover what they ask for, and the first
/// purchases of the research factory and the trophy hall must be affordable when their lessons start.
/// </summary>
public sealed class AffordabilityRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var shows = content.Rows<TVShowModel>();
        if (content.First<WorldParameters>() is not { } world || shows.Count < 2)
            return;
        var baseRow = shows[0];
        CheckEvolveLessons(content, world, baseRow);
        var hire = content.Rows<TalentCostModel>();
        // Row 1 is the second hire. Equality is reported too, since a top-up of 100 would buy a
        // hire that costs 100.
        if (hire.Count > 1 && hire[1].talentCost <= world.tutorialBonus)
            content.Report<TalentCostModel>(
                1,
                "talentCost",
                "must exceed tutorialBonus, or the lesson's top-up buys the second hire"
            );
        // Adds the price at level 0, the unlock, and at level 1, the first upgrade after it.
        var tv =
            ShowFormulas.UpgradePrice(shows[1], 0, LessonPrices.NoPerks)
            + ShowFormulas.UpgradePrice(shows[1], 1, LessonPrices.NoPerks);
        if (world.tutorialTvShowBonus < tv)
            content.Report<WorldParameters>(
                0,
                "tutorialTvShowBonus",
                FormattableString.Invariant($"the TV lesson asks for {tv:F0}")
            );
        CheckRebirth(content, baseRow);
        CheckFirstPurchases(content);
    }

    /// <summary>The two evolve lessons pay every upgrade up to the first evolution and then the evolution.</summary>
    private static void CheckEvolveLessons(
        CheckContext content,
        WorldParameters world,
        TVShowModel baseRow
    )
    {
        // Without an evolution milestone the milestone rule reports the table; there is no course to price.
        if (
            LessonPrices.FirstEvolutionLevel(content.Rows<TalentMilestoneModel>())
            is not { } evolution
        )
            return;
        // The last argument is 0 for the first evolve lesson and 1 for the second. Each cost is
        // held against its own top-up, so coins left over from one lesson are not counted for the
        // other.
        var first = LessonPrices.FirstEvolutionCourse(baseRow, world, evolution, 0);
        if (world.tutorialBonus < first)
            content.Report<WorldParameters>(
                0,
                "tutorialBonus",
                FormattableString.Invariant(
                    $"the upgrade lesson costs {first:F0}; the top-up of {world.tutorialBonus:F0} leaves the player locked"
                )
            );
        var second = LessonPrices.FirstEvolutionCourse(baseRow, world, evolution, 1);
        if (world.tutorialEvolveBonus < second)
            content.Report<WorldParameters>(
                0,
                "tutorialEvolveBonus",
                FormattableString.Invariant(
                    $"the second evolve lesson costs {second:F0}; the top-up of {world.tutorialEvolveBonus:F0} leaves the player locked"
                )
            );
    }

    /// <summary>
    /// Tests that the rebirth-level price can be written with a suffix in each slot the largest
    /// academy can have. The slot count comes from the director rows through AcademySlotRule, so
    /// adding an academy slot row also widens this check.
    /// </summary>
    private static void CheckRebirth(CheckContext content, TVShowModel baseRow)
    {
        var suffixes = content.First<AbbreviationCurrencyModel>()?.AbbrType.Count ?? 0;
        var slots = AcademySlotRule.LargestAcademy(content.Rows<DirectorLevelModel>());
        for (var slot = 0; slot < slots; slot++)
        {
            var price = LessonPrices.Upgrade(baseRow, slot, TalentProfilePresenter.RebirthLevel);
            // The finite test comes first, so SuffixIndex is not called with infinity or NaN.
            // Indexes start at 0: with 102 suffixes the last usable index is 101, and 102 is
            // reported.
            if (!double.IsFinite(price) || LessonPrices.SuffixIndex(price) >= suffixes)
            {
                content.Report<TVShowModel>(
                    0,
                    "priceMultiplier",
                    $"the level-{TalentProfilePresenter.RebirthLevel} price of slot {slot} cannot be shown: rebirth is out of reach"
                );
                // One unshowable price already puts rebirth out of reach, so the first failing
                // slot ends the check with a single report.
                return;
            }
        }
    }

    private static void CheckFirstPurchases(CheckContext content)
    {
        var levels = content.Rows<DirectorLevelModel>();
        // IndexOf gives -1 when no row has the name, and the star check is then skipped.
        var research = DirectorNames.IndexOf(levels, "Research");
        if (research >= 0 && content.First<LootboxModel>() is { } box)
        {
            // The research row's own stars count, hence the + 1: a row at index 4 sums rows 0 to
            // 4.
            var stars = levels.Take(research + 1).Sum(r => r.starReward);
            if (stars < box.starCost)
                content.Report<DirectorLevelModel>(
                    research,
                    "starReward",
                    FormattableString.Invariant(
                        $"levels up to the research factory pay {stars} stars; its lesson needs a box of {box.starCost}"
                    )
                );
        }
        var hall = DirectorNames.IndexOf(levels, "Trophy House");
        var trophies = content.Rows<TrophyModel>();
        if (hall >= 0 && trophies.Count > 0 && content.First<PrestigeModel>() is { } prestige)
        {
            // Takes the prominence income at the level that opens the trophy hall, the earliest
            // point at which its lesson can start, and holds it against the trophy in row 0.
            var tickets = GoldenTicketIncome
                .At(prestige, levels[hall].level, LessonPrices.NoPerks)
                .Income;
            if (tickets < trophies[0].ticketCost)
                content.Report<PrestigeModel>(
                    0,
                    "ticketPerLevel",
                    FormattableString.Invariant(
                        $"a first prominence at level {levels[hall].level} pays {tickets:F0} tickets; the first trophy costs {trophies[0].ticketCost}"
                    )
                );
        }
        // The pattern fails on a missing row as well, so an empty prestige table adds no report
        // here.
        if (content.First<PrestigeModel>() is { bonusLevelMilestone: < 1 })
            content.Report<PrestigeModel>(
                0,
                "bonusLevelMilestone",
                "must be at least 1: it divides the level"
            );
    }
}
