/*
 * Compares the placeholders in every text with the number of arguments its caller passes. Check
 * builds one map from term to argument count, starting with the fixed entries in Known and adding
 * entries derived from director, tutorial, store, mentor and perk rows. It then walks all terms
 * once, reporting a text that cannot be parsed and going on to the next. The map has to be filled
 * before that walk, because a term without an entry is only parsed and its count is not compared.
 */
using System.Globalization;

namespace Cinevale.DevTools.Rules;

/// <summary>
/// Format arguments: a text that uses more arguments than its caller passes fails when shown, and one that uses fewer
/// where the number matters hides it. Texts with no known caller must at least parse.
/// </summary>
public sealed class FormatArgumentRule : IContentRule
{
    /// <summary>Terms whose callers pass a fixed number of arguments, and whether each must be used.</summary>
    public static IReadOnlyDictionary<string, (int Count, bool Exact)> Known { get; } =
        new Dictionary<string, (int, bool)>(StringComparer.Ordinal)
        {
            ["Extra/DAY"] = (1, true),
            ["Extra/DAYS"] = (1, true),
            ["Extra/HOUR"] = (1, true),
            ["Extra/HOURS"] = (1, true),
            ["Extra/MINUTE"] = (1, true),
            ["Extra/MINUTES"] = (1, true),
            ["Extra/SECONDS"] = (1, true),
            ["Extra/TIMERDAYS"] = (3, true),
            ["Extra/TIMERDAYSSECONDS"] = (4, true),
            ["Extra/SKIPTIMER"] = (1, true),
            ["UI/POPUP_OFFLINEINCOME_INFO"] = (1, true),
            ["UI/POPUP_COMPENSATION_INFO_WAIT"] = (1, true),
            ["UI/POPUP_COMPENSATION_BUTTON_WAIT"] = (1, true),
            ["UI/POPUP_COMPENSATION_GEM"] = (1, true),
            ["UI/POPUP_DATAWIPE_NOTIF_INFO"] = (1, false),
            ["UI/MENU_TVSHOWPROFILE_SEASON"] = (1, false),
            ["UI/MENU_TROPHY_PRESTIGEBUTTONLOCKED"] = (1, true),
            ["UI/SIDEPANEL_SETTING_RESTORE_DONE"] = (1, true),
            ["UI/POPUP_BUNDLE_DISCOUNTAMOUNT"] = (1, true),
            ["UI/POPUP_REBIRTH_INFO"] = (2, false),
            ["UI/POPUP_DISBAND_INFO"] = (1, false),
            ["Bundle Description/pack_00"] = (2, false),
            [GameNoticeTerms.Restored] = (2, true),
            [GameNoticeTerms.KeptAside] = (1, true),
        };

    /// <summary>Lesson lines that are given arguments; every other line is given none.</summary>
    private static readonly Dictionary<int, int> LessonArguments = new()
    {
        [3] = 1,
        [28] = 2,
        [37] = 1,
        [43] = 2,
    };

    /// <summary>
    /// Rewards whose director level title is given one argument; a title for any other reward type
    /// is given none.
    /// </summary>
    private static readonly RewardTypes[] CurrencyRewards =
    [
        RewardTypes.COIN,
        RewardTypes.GEMS,
        RewardTypes.TICKET,
        RewardTypes.POINT,
    ];

    public void Check(CheckContext content)
    {
        // Copied so that entries taken from this content's rows do not enter the shared Known
        // table. Assigning through the indexer also lets a repeated key replace its entry instead
        // of throwing.
        var expected = new Dictionary<string, (int Count, bool Exact)>(
            Known,
            StringComparer.Ordinal
        );
        foreach (var row in content.Rows<DirectorLevelModel>())
            expected["Director Level Title/" + row.G2U_ID] = (
                CurrencyRewards.Contains(row.RewardType) ? 1 : 0,
                true
            );
        // NumberStyles.None accepts digits only, so tutorial_03 gives 3 and expects one argument,
        // while tutorial_04 has no entry in LessonArguments and expects 0. A row whose suffix is
        // not a number adds nothing to the map.
        foreach (var row in content.Rows<TutorialModel>())
            if (
                row.G2U_ID.StartsWith("tutorial_", StringComparison.Ordinal)
                && int.TryParse(
                    row.G2U_ID["tutorial_".Length..],
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out var n
                )
            )
                expected["Tutorial/" + row.G2U_ID] = (LessonArguments.GetValueOrDefault(n), true);
        // A booster's description is given no argument. Other descriptions are given one but may
        // leave it out, because Exact is false.
        foreach (var row in content.Rows<StoreModel>())
            expected["Store Description/" + row.G2U_ID] = (
                row.storeType == StoreTypes.BOOSTER ? 0 : 1,
                false
            );
        foreach (var id in NameFamily.Mentors(content))
            expected["Mentor Claim Info/" + id] = (1, true);
        foreach (var kind in NameFamily.PerkKinds(content))
        {
            expected["Abilities/" + kind] = (1, true);
            expected["Abilities Single/" + kind] = (2, false);
        }
        foreach (var term in content.Terms.All)
        {
            var text = content.Terms.Text(term) ?? "";
            // Null marks a text that cannot be parsed. Otherwise the value counts arguments up to
            // the highest index used, which is why the message below subtracts 1 to name the
            // placeholder.
            var needed = Placeholders.Needed(text);
            if (needed is null)
            {
                content.Report(
                    content.Terms.FileOf(term),
                    null,
                    null,
                    term,
                    "its braces are not format arguments (write {{ or }} for a brace)"
                );
                continue;
            }
            // Movie names are recognised by prefix during the walk, as no table row above adds
            // them. The entry must be written before the lookup that follows reads it.
            if (term.StartsWith("Movies Name/", StringComparison.Ordinal))
                expected[term] = (1, true);
            if (!expected.TryGetValue(term, out var given))
                continue;
            // With a Count of 2, a text that needs 3 is reported as using {2}, one that needs 2
            // passes, and one that needs 1 is reported only when Exact is true.
            if (needed > given.Count)
                content.Report(
                    content.Terms.FileOf(term),
                    null,
                    null,
                    term,
                    $"uses {{{needed - 1}}} but is given {given.Count} argument(s)"
                );
            else if (given.Exact && needed < given.Count)
                content.Report(
                    content.Terms.FileOf(term),
                    null,
                    null,
                    term,
                    $"must show all {given.Count} argument(s); it uses {needed}"
                );
        }
    }
}
