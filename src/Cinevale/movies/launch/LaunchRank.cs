using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>The rank of a match level: its term in the match table, the word shown and the sound and figure it names.</summary>
public readonly record struct LaunchRank(int Level, string Term, string Word)
{
    public const string TermPrefix = "Match Meter/mm_00";

    /// <summary>The rank's key: the word in lower case names its sound and its stamp.</summary>
    public string Key => Word.ToLowerInvariant();

    public static string TermOf(MovieMatchModel row) =>
        TermPrefix + Engine.Formatting.Invariant.Text(row.matchTier);

    public static LaunchRank Of(int level, IReadOnlyList<MovieMatchModel> table, TextTable texts)
    {
        var term = TermOf(table[level]);
        return new LaunchRank(level, term, texts.Get(term));
    }

    /// <summary>The achievement that a rank counts toward, or none.</summary>
    public AchievementTypes? Achievement =>
        Key switch
        {
            "masterpiece" => AchievementTypes.MASTERPIECE,
            "phenomenal" => AchievementTypes.PHENOMENAL,
            "spectacular" => AchievementTypes.SPECTACULAR,
            _ => null,
        };
}
