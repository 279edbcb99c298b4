/*
 * Tests the single set of world parameters field by field. Check reads the first row and passes
 * each condition to Require, which reports the field when the condition is false. The tests do not
 * depend on each other's outcome, so all broken fields show up in one run. Each rule text
 * completes a sentence that Require begins with "must be".
 */
namespace Cinevale.DevTools.Rules;

/// <summary>World figures that divide, count or cap: zero or less would stall or skip a timer.</summary>
public sealed class WorldRule : IContentRule
{
    /// <summary>Offline income is only offered after more than this many seconds away.</summary>
    public const int OfflineThresholdSeconds = 90;

    /// <summary>The rate-us question must stay clear of the first two movies' lessons.</summary>
    public const int SmallestRateUsMultiplier = 3;

    /// <summary>Above this a float timer no longer moves by one second.</summary>
    public const float LargestFloatSeconds = 1 << 24;

    /// <summary>The drone needs this long to arrive.</summary>
    public const float DroneEntrySeconds = 0.8f;

    public void Check(CheckContext content)
    {
        // Without a row there are no figures to test, and this rule reports nothing.
        if (content.First<WorldParameters>() is not { } w)
            return;
        Require(content, w.gemsDivider >= 1, "gemsDivider", "at least 1: seconds per gem");
        Require(content, w.gemsMaxCut >= 1, "gemsMaxCut", "at least 1");
        Require(
            content,
            w.rateUsMultiplier >= SmallestRateUsMultiplier,
            "rateUsMultiplier",
            $"at least {SmallestRateUsMultiplier}"
        );
        Require(
            content,
            w.offlineCoinsMaxSecond > OfflineThresholdSeconds,
            "offlineCoinsMaxSecond",
            $"above {OfflineThresholdSeconds}"
        );
        // The count is tested as well because All is true for an empty list.
        Require(
            content,
            w.achievementRewards.Count > 0 && w.achievementRewards.All(r => r > 0),
            "achievementRewards",
            "one gem reward above 0 per tier"
        );
        Require(
            content,
            w.compensationReward >= 2,
            "compensationReward",
            "a director level of at least 2"
        );
        // Zero also divides by 60 without remainder, hence the separate test: 120 passes, 90 and 0
        // are reported.
        Require(
            content,
            w.videoAdsCutTime > 0 && w.videoAdsCutTime % 60 == 0,
            "videoAdsCutTime",
            "a positive number of whole minutes, in seconds"
        );
        Require(
            content,
            w.MentorClaim > 0 && w.MentorClaim < w.MentorExpiry,
            "MentorClaim",
            "above 0 and below MentorExpiry"
        );
        // A float holds every whole number only up to 2 to the 24th, 16777216. As MentorClaim must
        // be below MentorExpiry, this limit covers both.
        Require(
            content,
            w.MentorExpiry < LargestFloatSeconds,
            "MentorExpiry",
            $"below {LargestFloatSeconds} seconds"
        );
        Require(content, w.rebirthStarReward > 0, "rebirthStarReward", "above 0");
        Require(content, w.trophyStarReward > 0, "trophyStarReward", "above 0");
        Require(content, w.openStudioTutorial >= 1, "openStudioTutorial", "at least 1");
        // Formatted with the invariant culture so that the limit reads 0.8 on every machine, not
        // 0,8.
        Require(
            content,
            w.droneDissapearDelay > DroneEntrySeconds,
            "droneDissapearDelay",
            FormattableString.Invariant($"above {DroneEntrySeconds} s, the drone's entry")
        );
        Require(content, w.evoCostMultiplier > 0, "evoCostMultiplier", "above 0");
        Require(content, w.worthCoinsMultiplier > 0, "worthCoinsMultiplier", "above 0");
    }

    private static void Require(CheckContext content, bool holds, string field, string rule)
    {
        if (!holds)
            content.Report<WorldParameters>(0, field, "must be " + rule);
    }
}
