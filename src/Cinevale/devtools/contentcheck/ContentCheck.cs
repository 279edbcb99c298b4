/*
 * Loads a content folder into one CheckContext and hands that context to the rules in list order.
 * Rules return nothing: they add findings to the context, so the result holds the faults met while
 * loading first and the rules' findings after them. ExitCode then reduces that list to 0 or 1 for
 * the calling process.
 */
using Cinevale.DevTools.Rules;

namespace Cinevale.DevTools;

/// <summary>
/// Lints the content folder with the game's own table loader: each rule reports the file, row and field of what it
/// finds. Any finding fails the check.
/// </summary>
public static class ContentCheck
{
    /// <summary>
    /// Run goes through this list alone, so a new rule takes effect only once it is added here. The
    /// instances are made once and shared between runs, so a rule must not keep state from one
    /// check to the next.
    /// </summary>
    public static IReadOnlyList<IContentRule> Rules { get; } =
    [
        new RawShapeRule(),
        new SingleRowRule(),
        new IdRule(),
        new SharedIdRule(),
        new FixedIdRule(),
        new DirectorLevelOrderRule(),
        new DirectorUnlockRule(),
        new AcademySlotRule(),
        new GenreUnlockRule(),
        new DirectorRewardRule(),
        new TalentTreeRule(),
        new EvolutionCoverageRule(),
        new ClassReachableRule(),
        new TalentMilestoneRule(),
        new TierTablesRule(),
        new PerkTargetRule(),
        new MovieTablesRule(),
        new TVShowRule(),
        new ShowMilestoneRule(),
        new BoosterRule(),
        new LootboxRule(),
        new TrophyRule(),
        new ShopRule(),
        new IAPRule(),
        new BundleRule(),
        new AchievementRule(),
        new WorldRule(),
        new BonusCarRule(),
        new AbbreviationRule(),
        new SecretMovieRule(),
        new TutorialRule(),
        new FirstRunRule(),
        new SecondMovieRule(),
        new AffordabilityRule(),
        new BuildingLessonRule(),
        new TermRule(),
        new FormatArgumentRule(),
        new ResourceRule(),
        new SoundRule(),
    ];

    public static IReadOnlyList<Finding> Run(string contentDirectory)
    {
        var content = CheckContext.Load(contentDirectory);
        foreach (var rule in Rules)
        {
            // Each rule has its own try, so one that throws costs only the rest of its own work.
            // If it had reported two findings before throwing, those stay and this adds a third.
            try
            {
                rule.Check(content);
            }
            catch (Exception ex)
            {
                content.Report(
                    "(content)",
                    null,
                    null,
                    null,
                    $"{rule.GetType().Name} stopped: {ex.Message}"
                );
            }
        }
        return content.Findings;
    }

    /// <summary>The process exit code of a check: any finding fails it.</summary>
    public static int ExitCode(IReadOnlyList<Finding> findings) => findings.Count == 0 ? 0 : 1;
}
