/*
 * Builds the text keys of design events by joining a fixed prefix, enum names, given words and
 * zero-padded numbers with colons. Nothing is stored or sent here: AnalyticsManager passes each
 * key to its SendCustomEvent. Enum names go into the keys as they are written in code, so renaming
 * a member changes what is reported.
 */
using System.Globalization;

namespace Cinevale;

/// <summary>The design-event keys the analytics manager builds; small pure functions, one per kind of key.</summary>
public static class AnalyticsKeys
{
    public const string StartGame = "START_GAME";
    public const string FinishLoading = "FINISH_LOADING";
    public const string LoadingTime = "LOADING_TIME";
    public const string Tutorial = "TUTORIAL:";

    public static string TutorialStep(ProgressionEvent id, bool finish) =>
        Tutorial + (finish ? "FINISH:" : "START:") + id;

    /// <summary>
    /// Gives the same key as TutorialStep with finish true, such as "TUTORIAL:FINISH:FirstStart".
    /// </summary>
    public static string Milestone(ProgressionEvent id) => Tutorial + "FINISH:" + id;

    public static string Button(ButtonEvent id) => "BUTTON:" + id;

    public static string Screen(UITrack screen) => "BUTTON:" + screen;

    public static string Video(AdsType kind, bool finished) =>
        "WATCH_VIDEO:" + kind + ":" + (finished ? "True" : "False");

    public static string HighestLevel(int level) => "HIGHESTLEVEL:" + Padded(level, 4);

    public static string Potato(string rating) => "POTATOMETER:" + rating;

    public static string TvShow(string name) => "TVSHOW:" + name;

    /// <summary>
    /// The id comes before the rarity in the key, the reverse of the parameters.
    /// </summary>
    public static string Booster(string rarity, string id) => "BOOSTER:" + id + ":" + rarity;

    public static string Prominence(int order) => "PROMINENCE:" + Padded(order, 3);

    public static string TalentCount(int count) =>
        "TALENT:HIGHEST_DISCOVERY_COUNT:" + Padded(count, 3);

    /// <summary>The compensation key; null for a kind that sends nothing.</summary>
    public static string? Compensation(CompensationEvent kind, string name) =>
        kind switch
        {
            CompensationEvent.Gem => "COMPENSATION:" + kind,
            CompensationEvent.Mentor_ => "COMPENSATION:" + kind + name,
            _ => null,
        };

    /// <summary>
    /// Pads with leading zeros and never cuts: 7 with four digits gives "0007", 12345 stays
    /// "12345".
    /// </summary>
    private static string Padded(int number, int digits) =>
        number.ToString(
            "D" + digits.ToString(CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        );
}
