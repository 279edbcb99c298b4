/*
 * Compares the names that table rows give to pictures with the pictures in the art folders.
 * Families pairs each folder prefix with a function that draws the expected names from the
 * content. Check takes the prefixes one by one, reports names without a picture, and then, for
 * exclusive families, pictures without a name.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// Pictures named by the tables. A family is checked once its folder exists, both ways: a row without its picture
/// falls back to a stand-in in play, and a picture without its row is dead weight.
/// </summary>
public sealed class ResourceRule : IContentRule
{
    /// <summary>
    /// Each entry holds a function and not a list of names, so this static table can serve any
    /// content. A new picture folder is covered by adding an entry here.
    /// </summary>
    public static IReadOnlyList<NameFamily> Families { get; } =
    [
        new("Icon/Talent/", NameFamily.Ids<TalentsModel>),
        new("Character/Talent/", NameFamily.Ids<TalentsModel>, Exclusive: false),
        new("Icon/Director/", NameFamily.Ids<DirectorLevelModel>, Exclusive: false),
        new("Icon/Genre/", NameFamily.Ids<GenreModel>),
        new("Icon/Launching/", NameFamily.Ids<GenreModel>),
        new("Backdrop/", c => c.Rows<GenreModel>().Select(g => g.backdrop)),
        new("Icon/TV Show/", NameFamily.ShowIds),
        new("TV Show Display/", NameFamily.ShowIds),
        new(
            "Icon/Store/",
            c =>
                NameFamily
                    .Ids<StoreModel>(c)
                    .Concat(NameFamily.Ids<IAPModel>(c))
                    .Concat(NameFamily.Ids<BundleModel>(c).Take(1))
                    .Concat(["GEMS", "LEGENDARY_BOOSTER"])
        ),
        new("Icon/Achievement/", NameFamily.Ids<AchievementModel>),
        new("Icon/Trophy/", NameFamily.TrophyTeams),
        new("Trophy Display/", NameFamily.TrophyTeams),
        new("Item Display/", NameFamily.BoosterTeams),
        new("Icon/Item/", NameFamily.BoosterTeams),
        new("Icon/Tutorial/", c => c.Rows<TutorialModel>().Select(t => t.Expression).Distinct()),
        new("Icon/Secret Items/", NameFamily.Ids<SecretMovieModel>),
        new("Secret Items Display/", NameFamily.Ids<SecretMovieModel>),
        new("Icon/Seasons/", NameFamily.SeasonAndTrainingKinds),
        new("Character/Mentor/", NameFamily.Mentors),
        new("MentorPopUp/", NameFamily.Mentors),
    ];

    public void Check(CheckContext content)
    {
        // Families with the same prefix are pooled, so a picture that one of them names is not
        // reported as unused by another.
        foreach (var group in Families.GroupBy(f => f.Prefix))
        {
            // The folder is looked up without its closing slash, while the picture keys below need
            // the prefix with it.
            var folder = group.Key.TrimEnd('/');
            if (!content.Art.HasFolder(folder))
                continue;
            // The set folds duplicates, so a name shared by several rows is reported missing once.
            var names = group.SelectMany(f => f.Names(content)).ToHashSet(StringComparer.Ordinal);
            foreach (var name in names.Where(n => !content.Art.Has(group.Key + n)))
                content.Report("art/" + folder, null, null, name, "the picture is missing");
            // One exclusive family in the group is enough to have its unused pictures reported.
            if (!group.Any(f => f.Exclusive))
                continue;
            // Cutting off the prefix leaves the bare name: "Icon/Genre/" is 11 characters, so
            // "Icon/Genre/X" is looked up as "X".
            foreach (
                var resource in content
                    .Art.In(folder)
                    .Where(r => !names.Contains(r[group.Key.Length..]))
            )
                content.Report(
                    "art/" + folder,
                    null,
                    null,
                    resource[group.Key.Length..],
                    "no row uses this picture"
                );
        }
    }
}
