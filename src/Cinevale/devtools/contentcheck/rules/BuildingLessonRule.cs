namespace Cinevale.DevTools.Rules;

/// <summary>
/// The building lessons end only once the player has paid their steps: the TV lesson's top-up must carry the first
/// show up to the level that ends it, and the research lesson's box must stay affordable when one level's stars were
/// lost (a quit on the level-up popup, or two levels at once).
/// </summary>
public sealed class BuildingLessonRule : IContentRule
{
    /// <summary>The first show's level at which the TV lesson ends.</summary>
    public const int TvLessonEndLevel = 4;

    public void Check(CheckContext content)
    {
        CheckTvTopUp(content);
        CheckResearchStars(content);
    }

    /// <summary>The unlock (level 0) and every upgrade up to the lesson's last level, before perks.</summary>
    public static double TvLessonCourse(TVShowModel firstShow)
    {
        var sum = 0.0;
        for (var level = 0; level < TvLessonEndLevel; level++)
            sum += ShowFormulas.UpgradePrice(firstShow, level, LessonPrices.NoPerks);
        return sum;
    }

    private static void CheckTvTopUp(CheckContext content)
    {
        var shows = content.Rows<TVShowModel>();
        if (content.First<WorldParameters>() is not { } world || shows.Count < 2)
            return;
        var course = TvLessonCourse(shows[1]);
        if (world.tutorialTvShowBonus < course)
            content.Report<WorldParameters>(
                0,
                "tutorialTvShowBonus",
                FormattableString.Invariant(
                    $"the TV lesson ends at level {TvLessonEndLevel} after {course:F0} coins; the top-up leaves it open"
                )
            );
    }

    private static void CheckResearchStars(CheckContext content)
    {
        var levels = content.Rows<DirectorLevelModel>();
        var research = DirectorNames.IndexOf(levels, "Research");
        if (research < 0 || content.First<LootboxModel>() is not { } box)
            return;
        var paid = levels.Take(research + 1).Select(r => r.starReward).ToList();
        var kept = paid.Sum() - (paid.Count > 0 ? paid.Max() : 0);
        if (kept < box.starCost)
            content.Report<DirectorLevelModel>(
                research,
                "starReward",
                FormattableString.Invariant(
                    $"one lost level leaves {kept} stars at the research factory; its lesson's box costs {box.starCost}"
                )
            );
    }
}
