/*
 * Compares the loaded terms with what the tables and the code ask for, in both directions. Check
 * first looks for the fixed names, then for at least one term under each enumerated prefix, then
 * for a movie title per genre. Last it goes through the families, where a prefix joined to a row's
 * name gives the full term: a name without a term is reported as missing, and a term under an
 * exclusive prefix without a name is reported as left over. Nothing stops at the first problem, so
 * one run lists them all.
 */
using System.Globalization;

namespace Cinevale.DevTools.Rules;

/// <summary>
/// Terms both ways: every term that the tables and the code name must exist, and no term may be left under a row
/// prefix whose row is gone.
/// </summary>
public sealed class TermRule : IContentRule
{
    /// <summary>
    /// A prefix is joined to the name as it stands, so it must carry its own separator. "Match
    /// Meter/mm_00" ends in zeros instead: match tier 3 gives "Match Meter/mm_003". The slash in
    /// "Tutorial/" also keeps "Tutorial Variable/CatName" out of that family's search for
    /// leftovers.
    /// </summary>
    public static IReadOnlyList<NameFamily> Families { get; } =
    [
        new("Talent Class/", NameFamily.Ids<TalentsModel>),
        new("Talent Desc/", NameFamily.Ids<TalentsModel>),
        new("Director Level Title/", NameFamily.Ids<DirectorLevelModel>),
        new("Show Name/", NameFamily.ShowIds),
        new("Store Item/", NameFamily.Ids<StoreModel>),
        new("Store Description/", NameFamily.Ids<StoreModel>),
        new("IAP Item/", NameFamily.Ids<IAPModel>),
        new("Bundle Name/", c => NameFamily.Ids<BundleModel>(c).Take(1)),
        new("Bundle Description/", c => NameFamily.Ids<BundleModel>(c).Take(1)),
        new("Achievement Name/", NameFamily.Ids<AchievementModel>),
        new("Achievement Info/", NameFamily.Ids<AchievementModel>),
        new("Trophies Name/", NameFamily.Ids<TrophyModel>),
        new("Trophies Commentary/", NameFamily.Ids<TrophyModel>),
        new("Secret Item Title/", NameFamily.Ids<SecretMovieModel>),
        new("Secret Item Desc/", NameFamily.Ids<SecretMovieModel>),
        new("Tutorial/", NameFamily.Ids<TutorialModel>),
        new("LootboxItemTitle/", NameFamily.BoosterTeams),
        new("Mentor Claim Title/", NameFamily.Mentors),
        new("Mentor Claim Info/", NameFamily.Mentors),
        new(
            "Match Meter/mm_00",
            c =>
                c.Rows<MovieMatchModel>()
                    .Select(m => m.matchTier.ToString(CultureInfo.InvariantCulture))
                    .Distinct()
        ),
        new("Abilities/", NameFamily.PerkKinds, Exclusive: false),
    ];

    /// <summary>Terms that the code reads by name.</summary>
    public static IReadOnlyList<string> Fixed { get; } =
    [
        .. new[]
        {
            "None",
            "CompareVersion",
            "GetServerTime",
            "LoginGameService",
            "Authenticate",
            "DownloadCloudSave",
            "ResolveSaveData",
            "RunInitialize",
            "ShowDataWipeNotif",
            "EndLoadingView",
            "GoToGame",
        }.Select(s => "Loading Steps/" + s),
        "Loading Tips/0",
        "UI/TOAST_LOADING_SLOWCONNECTION_TITLE",
        "UI/TOAST_LOADING_SLOWCONNECTION_INFO",
        .. new[] { "UPDATE", "DATAWIPE_NOTIF" }.SelectMany(p =>
            new[] { "TITLE", "INFO", "BUTTON" }.Select(s => $"UI/POPUP_{p}_{s}")
        ),
        .. new[]
        {
            "DAY",
            "DAYS",
            "HOUR",
            "HOURS",
            "MINUTE",
            "MINUTES",
            "SECONDS",
            "TIMERDAYS",
            "TIMERDAYSSECONDS",
            "SKIP",
            "SKIPTIMER",
            "PHYSICAL",
            "CHARISMA",
        }.Select(s => "Extra/" + s),
        "Tutorial Variable/CatName",
        SaveRecoveryNotice.OtherPart,
        .. new[] { "ENJOYDIRECTING", "INFO", "RATEUSBUTTONINFO", "LATERBUTTONINFO" }.Select(s =>
            "UI/POPUP_RATEUS_" + s
        ),
        .. new[]
        {
            "1DAY",
            "3DAY",
            "5DAY",
            "7DAY",
            "14DAY",
            "30DAY",
            "COMPLETE_MOVIE",
            "COMPLETE_TRAINING",
            "COMPLETE_EVOLVE",
            "COMPLETE_SHOW",
            "AVAIL_STUDIO",
        }.SelectMany(n =>
            new[] { "_TITLE", "_MESSAGE" }.Select(s => "Notification/LOCAL_" + n + s)
        ),
    ];

    /// <summary>Term prefixes that the name generator enumerates: at least one term each.</summary>
    public static IReadOnlyList<string> Enumerated { get; } = ["First Name", "Last Name"];

    public void Check(CheckContext content)
    {
        foreach (var term in Fixed.Where(t => !content.Terms.Has(t)))
            content.Report("text", null, null, term, "the term is missing");
        // No exact names are known for these, so a single term that starts with the prefix is
        // enough, and the report carries the prefix in place of a term.
        foreach (
            var prefix in Enumerated.Where(p =>
                !content.Terms.All.Any(t => t.StartsWith(p, StringComparison.Ordinal))
            )
        )
            content.Report(
                "text",
                null,
                null,
                prefix,
                "at least one term with this prefix is needed"
            );
        foreach (var genre in content.Rows<GenreModel>())
        {
            // The genre name is lowered without regard to the machine's culture, then matched by
            // exact characters: "Drama" needs a term that starts with "Movies Name/mn_drama".
            var stem = "Movies Name/mn_" + genre.genreName.ToLowerInvariant();
            if (!content.Terms.All.Any(t => t.StartsWith(stem, StringComparison.Ordinal)))
                content.Report(
                    "text",
                    null,
                    null,
                    stem,
                    $"genre {genre.G2U_ID} needs at least one movie title"
                );
        }
        // Families that share a prefix are judged together. Taken one by one, each would report
        // the other's terms as left over.
        foreach (var group in Families.GroupBy(f => f.Prefix))
        {
            // The set drops repeated names, so a missing term is reported once per prefix even
            // when several rows ask for it.
            var names = group.SelectMany(f => f.Names(content)).ToHashSet(StringComparer.Ordinal);
            foreach (var name in names.Where(n => !content.Terms.Has(group.Key + n)))
                content.Report("text", null, null, group.Key + name, "the term is missing");
            // One exclusive family is enough to have the whole prefix searched for leftovers.
            // "Abilities/" is marked as not exclusive, so further terms may stand under it without
            // a report.
            if (!group.Any(f => f.Exclusive))
                continue;
            // Cuts the prefix off and looks up the rest, the reverse of the join above. These
            // terms exist, so the report can name the file that holds them, whereas a missing term
            // goes under "text".
            foreach (
                var term in content.Terms.All.Where(t =>
                    t.StartsWith(group.Key, StringComparison.Ordinal)
                    && !names.Contains(t[group.Key.Length..])
                )
            )
                content.Report(
                    content.Terms.FileOf(term),
                    null,
                    null,
                    term,
                    "no row uses this term"
                );
        }
    }
}
