namespace Cinevale.DevTools.Rules;

/// <summary>
/// The pace of a new player's first run: the first movie must leave the academy's level-up alone and the second hire
/// out of reach, its production must outlast the lesson's taps, the base class must not match the first genres, and
/// the first evolution must be short. Breaking one of these leaves a new player at a hand that points at nothing.
/// </summary>
public sealed class FirstRunRule : IContentRule
{
    /// <summary>The director level at which the academy and its lesson open.</summary>
    public const int AcademyLevel = 2;

    /// <summary>At most this many first movies may be needed to reach the academy by plain movies.</summary>
    public const int MostMoviesToAcademy = 4;

    /// <summary>Seconds of a line's pop-in before it types.</summary>
    public const float PopInSeconds = 0.26f;

    /// <summary>Seconds in which a line types out, whatever its length.</summary>
    public const float TextSeconds = 1.0f;

    /// <summary>Seconds from a line shown in full to its hand.</summary>
    public const float HandSeconds = 0.3f;

    /// <summary>Taps that close the first movie's speed-up line, about a second each.</summary>
    public const int SpeedUpTaps = 4;

    public const float SecondsPerTap = 1;

    /// <summary>The first movie's lesson types a line, shows its hand, then waits for the taps.</summary>
    public const float FirstMovieLessonSeconds =
        PopInSeconds + TextSeconds + HandSeconds + SpeedUpTaps * SecondsPerTap;

    /// <summary>From this summed affinity on, a movie pays a match bonus and the lessons' claim hand stays away.</summary>
    public const double MatchAffinity = 2;

    /// <summary>
    /// The longest wait of the first evolution, sat out under the lesson's lock with no hand to follow until the
    /// finish button shows.
    /// </summary>
    public const float LongestFirstEvolutionWait = 10;

    public void Check(CheckContext content)
    {
        var levels = content.Rows<DirectorLevelModel>();
        var academy = DirectorNames.IndexOf(levels, "Academy");
        if (academy >= 0 && levels[academy].level != AcademyLevel)
            content.Report<DirectorLevelModel>(
                academy,
                "level",
                $"the academy must open at level {AcademyLevel}: the first lessons lead into it after one movie"
            );
        CheckClasses(content);
        CheckFirstEvolutionWait(content);
        CheckMovieTimes(content);
        if (FirstMoviePay(content) is { } pay && levels.Count > 0)
            CheckFirstMoviePay(content, levels, pay);
    }

    private static void CheckClasses(CheckContext content)
    {
        var talents = content.Rows<TalentsModel>();
        if (talents.Count == 0)
            return;
        var basis = talents[0];
        for (var g = 0; g < 3 && g < basis.affinity.Count; g++)
            if (basis.affinity[g] >= MatchAffinity)
            {
                content.Report<TalentsModel>(
                    0,
                    "affinity",
                    FormattableString.Invariant(
                        $"the base class must match genres 0-2 below {MatchAffinity}: the first movie's claim hand waits for a plain result"
                    )
                );
                break;
            }
    }

    private static void CheckFirstEvolutionWait(CheckContext content)
    {
        var milestones = content.Rows<TalentMilestoneModel>();
        if (milestones.Count > 0 && milestones[0].WaitingTime > LongestFirstEvolutionWait)
            content.Report<TalentMilestoneModel>(
                0,
                "WaitingTime",
                FormattableString.Invariant(
                    $"at most {LongestFirstEvolutionWait} s: the first evolution is sat out under the lesson's lock, with no gems yet"
                )
            );
    }

    private static void CheckMovieTimes(CheckContext content)
    {
        if (content.First<MovieDurationModel>() is not { } row)
            return;
        var first = ProductionTime.Of(row, 1);
        if (first <= FirstMovieLessonSeconds)
            content.Report<MovieDurationModel>(
                0,
                "duration",
                FormattableString.Invariant(
                    $"the first movie must outlast the lesson's {FirstMovieLessonSeconds:F2} s of line and taps"
                )
            );
    }

    private static void CheckFirstMoviePay(
        CheckContext content,
        IReadOnlyList<DirectorLevelModel> levels,
        double pay
    )
    {
        var firstNeed = ExperienceCurve.Need(levels, 1);
        var academyNeed = ExperienceCurve.Need(levels, AcademyLevel);
        if (pay >= academyNeed)
            content.Report<DirectorLevelModel>(
                0,
                "exp",
                FormattableString.Invariant(
                    $"the first movie pays {pay:F0} experience, a level-{AcademyLevel} need of {academyNeed:F0}: a second level-up would hide the academy's"
                )
            );
        if (pay * MostMoviesToAcademy < firstNeed)
            content.Report<DirectorLevelModel>(
                0,
                "exp",
                FormattableString.Invariant(
                    $"level {AcademyLevel} needs {firstNeed:F0}; {MostMoviesToAcademy} first movies pay only {pay * MostMoviesToAcademy:F0}"
                )
            );
        var hire = content.Rows<TalentCostModel>();
        var academy = DirectorNames.IndexOf(levels, "Academy");
        var gift =
            academy >= 0 && levels[academy].RewardType == RewardTypes.COIN
                ? levels[academy].amount
                : 0;
        if (hire.Count > 1 && hire[1].talentCost <= pay + gift)
            content.Report<TalentCostModel>(
                1,
                "talentCost",
                FormattableString.Invariant(
                    $"must exceed the first movie's {pay + gift:F0} coins: the second hire would take over the academy's level-up"
                )
            );
    }

    /// <summary>What the first movie pays: the free first talent at level 1 in the best of genres 0-2.</summary>
    public static double? FirstMoviePay(CheckContext content)
    {
        var shows = content.Rows<TVShowModel>();
        var talents = content.Rows<TalentsModel>();
        var match = content.Rows<MovieMatchModel>();
        var tiers = content.Rows<EvoTierModel>();
        if (
            shows.Count == 0
            || talents.Count == 0
            || match.Count == 0
            || content.First<MovieDurationModel>() is not { } duration
        )
            return null;
        var row = shows[0];
        var multiplier = tiers.Count == 0 ? 1 : tiers[0].tierMultiplier;
        var income = TalentPricing.SlotBase(row, 0) * multiplier;
        var best = 0.0;
        for (var g = 0; g < 3 && g < talents[0].affinity.Count; g++)
        {
            var at = Math.Clamp(
                MovieIncome.MatchRow(
                    Math.Clamp(talents[0].affinity[g], 0, MovieIncome.MaxAffinity)
                ),
                0,
                match.Count - 1
            );
            best = Math.Max(best, match[at].matchBonus);
        }
        return income * best * row.timeDivider * ProductionTime.Of(duration, 1);
    }
}
