/*
 * Checks the achievement table against two other tables: the world's tier rewards set how many
 * tiers a row needs, and the talent classes cap how many discoveries a tier can ask for. It first
 * looks for the required types, then walks the rows once. A finding does not stop the walk, so one
 * row can be reported several times. The id set is shared by the whole walk, which makes an id
 * unique across the table and not just within its row.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// Achievements: at most one per counter, rising tiers as many as the world's tier rewards, reachable top tiers, and
/// game-service ids that are unique and free of commas.
/// </summary>
public sealed class AchievementRule : IContentRule
{
    private static readonly AchievementTypes[] Required =
    [
        AchievementTypes.LEVEL,
        AchievementTypes.NEW_TALENT,
    ];

    public void Check(CheckContext content)
    {
        var rows = content.Rows<AchievementModel>();
        // Without a world row the tier count is 0, so each row that has requirements is reported
        // below.
        var tiers = content.First<WorldParameters>()?.achievementRewards.Count ?? 0;
        var classes = content.Rows<TalentsModel>().Count;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in Required)
            if (!rows.Any(r => r.achType == type))
                content.Report<AchievementModel>(
                    null,
                    "achType",
                    $"an achievement of type {type} is needed"
                );
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Searches the earlier rows only: the first row of a counter passes and each later one
            // is reported.
            if (rows.Take(i).Any(r => r.achType == row.achType))
                content.Report<AchievementModel>(
                    i,
                    "achType",
                    $"another row already counts {row.achType}"
                );
            if (row.requirements.Count != tiers)
                content.Report<AchievementModel>(
                    i,
                    "requirements",
                    $"needs {tiers} tiers, one per world achievement reward"
                );
            if (row.idAchievement.Count != row.requirements.Count)
                content.Report<AchievementModel>(i, "idAchievement", "needs one id per tier");
            // A new game starts at level 1, so a LEVEL tier of 1 would be met at once. For LEVEL a
            // first tier of 1 is reported and 2 passes; for other types 0 is reported and 1
            // passes.
            var first = row.achType == AchievementTypes.LEVEL ? 1 : 0;
            if (row.requirements.Count > 0 && row.requirements[0] <= first)
                content.Report<AchievementModel>(
                    i,
                    "requirements",
                    $"the first tier must need more than {first}"
                );
            // Equal neighbours count as not rising: 5, 10, 10 reports requirements[2].
            for (var k = 1; k < row.requirements.Count; k++)
                if (row.requirements[k] <= row.requirements[k - 1])
                    content.Report<AchievementModel>(i, $"requirements[{k}]", "tiers must rise");
            // In rising tiers the last is the largest, so it alone is compared. With 40 classes a
            // last tier of 40 passes and 41 is reported.
            if (
                row.achType == AchievementTypes.NEW_TALENT
                && row.requirements.Count > 0
                && row.requirements[^1] > classes
            )
                content.Report<AchievementModel>(
                    i,
                    "requirements",
                    $"only {classes} classes can be discovered"
                );
            foreach (var id in row.idAchievement)
                if (id.Contains(',') || id.Length == 0 || !ids.Add(id))
                    content.Report<AchievementModel>(
                        i,
                        "idAchievement",
                        $"'{id}' must be unique, non-empty and free of commas"
                    );
        }
    }
}
