using System.Globalization;

namespace Cinevale;

/// <summary>What a store row costs and what it grants, by kind.</summary>
public static class StorePricing
{
    /// <summary>Gems charged for a row whose price is not set (-1).</summary>
    public const double UnsetGemPrice = 8989;

    public static CostType CostOf(StoreTypes kind) =>
        kind switch
        {
            StoreTypes.GEM_FACEBOOK or StoreTypes.GEM_INSTAGRAM or StoreTypes.GEM_TWITTER =>
                CostType.LIKE_SOCIAL_MEDIA,
            StoreTypes.COIN_FROM_VIDEO_ADS => CostType.VIDEO_ADS,
            _ => CostType.GEM,
        };

    /// <summary>Gems for a gem-priced row; follows and videos are not paid in gems.</summary>
    public static double AmountOf(StoreModel row) =>
        CostOf(row.storeType) != CostType.GEM ? 0
        : row.gemPrice == -1 ? UnsetGemPrice
        : row.gemPrice;

    public static bool IsCoinPack(StoreTypes kind) =>
        kind
            is StoreTypes.COIN_FROM_GEM_0
                or StoreTypes.COIN_FROM_GEM_1
                or StoreTypes.COIN_FROM_GEM_2;

    public static bool IsSocial(StoreTypes kind) => CostOf(kind) == CostType.LIKE_SOCIAL_MEDIA;

    /// <summary>
    /// Only these are put on sale: every other kind would take gems and hand over nothing.
    /// </summary>
    public static bool Grants(StoreTypes kind) =>
        IsCoinPack(kind) || IsSocial(kind) || kind == StoreTypes.BOOSTER;

    /// <summary>
    /// The description from its format: the coin packs name what they pay now, a follow and the booster box their
    /// number, the rest the text alone.
    /// </summary>
    public static string Describe(
        StoreTypes kind,
        string format,
        float itemNumber,
        Func<float, string> worthText
    ) =>
        kind switch
        {
            StoreTypes.FINISH_MOVIE or StoreTypes.SPECIAL_TAP_0 or StoreTypes.NONE => format,
            StoreTypes.GEM_FACEBOOK
            or StoreTypes.GEM_INSTAGRAM
            or StoreTypes.GEM_TWITTER
            or StoreTypes.BOOSTER => Fill(
                format,
                itemNumber.ToString(CultureInfo.InvariantCulture)
            ),
            _ => Fill(format, worthText(itemNumber)),
        };

    /// <summary>The cost text of a list entry: words for a video or a follow, else the gems, or nothing for 0.</summary>
    public static string CostText(CostType cost, double amount, string likeWord) =>
        cost switch
        {
            CostType.VIDEO_ADS => "Watch Ads",
            CostType.LIKE_SOCIAL_MEDIA => likeWord,
            _ when amount == 0 => "",
            _ => amount.ToString(CultureInfo.InvariantCulture),
        };

    private static string Fill(string format, string value) =>
        format.Replace("{0}", value, StringComparison.Ordinal);
}
