/*
 * Checks the store's price, text, link and countdown helpers as plain input and output. No game,
 * save or clock is started: moments are passed in as arguments, so each case stands alone.
 */
using System.Globalization;

namespace Cinevale.Tests.Shop;

public sealed class StorePricingTests
{
    /// <summary>
    /// A gem price of -1 comes out as 8989, while 0 stays 0. Social and video kinds cost 0 whatever
    /// gemPrice the row holds, as the rows with 1 and 5 show.
    /// </summary>
    [Theory]
    [InlineData(StoreTypes.COIN_FROM_GEM_0, 10, CostType.GEM, 10)]
    [InlineData(StoreTypes.BOOSTER, -1, CostType.GEM, 8989)]
    [InlineData(StoreTypes.COIN_FROM_GEM_2, 0, CostType.GEM, 0)]
    [InlineData(StoreTypes.GEM_INSTAGRAM, 1, CostType.LIKE_SOCIAL_MEDIA, 0)]
    [InlineData(StoreTypes.COIN_FROM_VIDEO_ADS, 5, CostType.VIDEO_ADS, 0)]
    public void A_rows_kind_sets_its_currency_and_its_price(
        StoreTypes kind,
        double gemPrice,
        CostType cost,
        double amount
    )
    {
        var row = new StoreModel { storeType = kind, gemPrice = gemPrice };
        Assert.Equal((cost, amount), (StorePricing.CostOf(kind), StorePricing.AmountOf(row)));
    }

    /// <summary>
    /// The worth is 3 in each case. Coin kinds pass it through the formatter, giving 3 × 1500 =
    /// 4500; boosters and gems print the plain 3; FINISH_MOVIE leaves the placeholder unfilled.
    /// </summary>
    [Theory]
    [InlineData(StoreTypes.COIN_FROM_GEM_1, "Pays {0}.", "Pays 4500.")]
    [InlineData(StoreTypes.BOOSTER, "{0} boosters.", "3 boosters.")]
    [InlineData(StoreTypes.GEM_TWITTER, "Get {0} gems.", "Get 3 gems.")]
    [InlineData(StoreTypes.FINISH_MOVIE, "Done {0}.", "Done {0}.")]
    public void The_description_names_the_worth_only_for_coin_items(
        StoreTypes kind,
        string format,
        string shown
    ) =>
        Assert.Equal(
            shown,
            StorePricing.Describe(
                kind,
                format,
                3,
                s => (s * 1500).ToString("0", CultureInfo.InvariantCulture)
            )
        );

    [Theory]
    [InlineData(CostType.GEM, 0, "")]
    [InlineData(CostType.GEM, 45, "45")]
    [InlineData(CostType.VIDEO_ADS, 0, "Watch Ads")]
    [InlineData(CostType.LIKE_SOCIAL_MEDIA, 0, "Like")]
    public void The_cost_text_of_an_entry(CostType cost, double amount, string text) =>
        Assert.Equal(text, StorePricing.CostText(cost, amount, "Like"));

    [Theory]
    [InlineData("https://studio.example/page", "https://studio.example/page")]
    [InlineData("http://studio.example/page", "http://studio.example/page")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("javascript:alert(1)", "")]
    public void Only_web_addresses_are_opened(string url, string opened) =>
        Assert.Equal(opened, SocialLinks.Checked(url));

    /// <summary>
    /// Rounding is to two decimals at most, with trailing zeros dropped. -0.0001 rounds to zero and
    /// must lose its minus sign too.
    /// </summary>
    [Theory]
    [InlineData(50, "50%")]
    [InlineData(7.00000000000001, "7%")]
    [InlineData(19.999999999999996, "20%")]
    [InlineData(-0.0001, "0%")]
    [InlineData(12.345, "12.35%")]
    public void Percents_carry_no_float_noise_nor_a_negative_zero(double percent, string text) =>
        Assert.Equal(text, PercentText.Of(percent));

    [Fact]
    public void BundleCountdown_never_rewinds_past_the_start_nor_runs_past_the_end()
    {
        var end = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        // With 79200 of the 86400 seconds still to go, 86400 - 79200 = 7200 are used.
        Assert.Equal(7200, BundleCountdown.UsedAt(end.AddSeconds(-79200), end, 86400));
        Assert.Equal(86400, BundleCountdown.UsedAt(end.AddSeconds(5), end, 86400));
        // Three days ahead the sum would be 86400 - 259200, a negative number, so it is held at 0.
        Assert.Equal(0, BundleCountdown.UsedAt(end.AddDays(-3), end, 86400));
    }
}
