using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies;

public sealed class TapFeedbackTests
{
    [Fact]
    public void A_lucky_tap_pays_its_coin_even_when_no_marker_is_free_to_show_it()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var talent = game.Hired(1)[0];
        talent.income.Value = 2;
        game.Perks.savedPerk.Add(new PerkModel(PerkType.FINGER_OF_GOLD, 30, [""]) { chance = 100 });
        game.Movies.Studios.CheckFingerofGold();
        foreach (var marker in game.Movies.Taps.effect)
            marker.Node.SetActive(true);
        var coins = game.Player.coin.Value;
        var worth = StoreTablePresenter.GetWorthCoin(30);
        Assert.True(worth > 0);

        game.Movies.Taps.playEffect(coinChance: true);

        Assert.Equal(coins + worth, game.Player.coin.Value);
    }

    [Theory]
    [InlineData(0f, 20f, 0f, 20f)]
    [InlineData(5f, 20f, 0.25f, 15f)]
    // A tick can carry the progress past the time: the bar stays full and the clock at zero.
    [InlineData(23f, 20f, 1f, 0f)]
    // A production of no length shows empty rather than dividing by zero.
    [InlineData(0f, 0f, 0f, 0f)]
    public void Bars_and_clocks_never_leave_empty_to_full(
        float done,
        float time,
        float fraction,
        float left
    )
    {
        Assert.Equal(fraction, CardProgress.Fraction(done, time));
        Assert.Equal(left, CardProgress.TimeLeft(done, time));
    }

    [Theory]
    [InlineData(4, -1)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    public void Each_special_tap_bought_plays_a_bigger_golden_burst(int level, int burst) =>
        Assert.Equal(burst, FingerOfGoldParticleEffect.BurstFor(level));
}
