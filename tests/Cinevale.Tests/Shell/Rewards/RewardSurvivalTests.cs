/*
 * Checks that coins and gems credited by the hub outlive a game that ends in mid-flight, whether
 * killed or quit, by restarting on the same data folder and comparing balances.
 */
using System.Numerics;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Shell.Rewards;

public sealed class RewardSurvivalTests
{
    [Theory]
    [InlineData("kill")]
    [InlineData("quit")]
    public void A_reward_whose_flight_is_cut_by_the_game_ending_is_there_once_at_the_next_start(
        string ending
    )
    {
        using var stage = new PopUpStage();
        // Read first, since the check is on the difference and not on a fixed starting balance.
        var coins = stage.Get(() => PlayerPersistence.Instance!.coin.Value);
        var gems = stage.Get(() => PlayerPersistence.Instance!.gem.Value);
        stage.Do(() =>
        {
            BonusPresenter.Instance!.AppearCoinMany(250, new Vector2(0, -1));
            BonusPresenter.Instance!.AppearGem(4, new Vector2(0, -1), "bonus_01");
        });
        stage.Driver.Wait(CurrencyFlight.FlightSeconds / 2);
        // Makes sure the coins are still flying when the game ends.
        Assert.Contains(
            stage.Get(() => BonusPresenter.Instance!.Flights.coinAnim),
            f => f.Node.ActiveSelf
        );

        if (ending == "kill")
            stage.Driver.Kill();
        else
            stage.Driver.Quit();
        stage.Driver.Start();
        stage.Driver.Wait(0.5);

        // Instance is read anew, as the restarted game has its own record.
        Assert.Equal(coins + 250, stage.Get(() => PlayerPersistence.Instance!.coin.Value));
        Assert.Equal(gems + 4, stage.Get(() => PlayerPersistence.Instance!.gem.Value));
    }
}
