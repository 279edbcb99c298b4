/*
 * Checks that the reward hub credits the player's record at the moment of the call, and that the
 * coin, gem or star flights shown afterwards are only decoration. Each test builds its own
 * RewardStage, calls the hub inside Do, and reads balances before or after running frames past the
 * flight time. Because every stage starts with a new record, the expected values are whole
 * balances and not differences. The flight pools are inspected through the Node.ActiveSelf of
 * their entries, which is true while a flight is in the air.
 */
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Tests.Shell.Rewards;

public sealed class RewardHubTests
{
    /// <summary>
    /// Each row names a call made by Pay and the balances expected after it. A movie payment of 40,
    /// for example, leaves 40 coins and 40 experience, while the coin rain leaves 40 coins and no
    /// experience. The last three rows expect every balance to stay at zero.
    /// </summary>
    public static TheoryData<string, double, double, double, double, double> Payments =>
        new()
        {
            // call, coins, gems, tickets, star points, experience
            { "coin", 40, 0, 0, 0, 0 },
            { "movie", 40, 0, 0, 0, 40 },
            { "offline", 40, 0, 0, 0, 40 },
            { "show", 40, 0, 0, 0, 40 },
            { "chance", 40, 0, 0, 0, 40 },
            { "rain", 40, 0, 0, 0, 0 },
            { "gem", 0, 40, 0, 0, 0 },
            { "ticket", 0, 0, 40, 0, 0 },
            { "star", 0, 0, 0, 40, 0 },
            { "store coins of 1", 0, 0, 0, 0, 0 },
            { "store gems of 1", 0, 0, 0, 0, 0 },
            { "star of 0", 0, 0, 0, 0, 0 },
        };

    /// <summary>
    /// Turns a row's label into one hub call. The labels must match those in Payments exactly:
    /// there is no default case, so an unknown label makes no call.
    /// </summary>
    private static void Pay(BonusPresenter hub, string call)
    {
        var at = new Vector2(0, 1);
        switch (call)
        {
            case "coin":
                hub.AppearCoinMany(40, at);
                break;
            case "movie":
                hub.AppearBonus_Movie(40, 2, at);
                break;
            case "offline":
                hub.AppearBonusOfflineIncome(40);
                break;
            case "show":
                hub.AppearShow_Coin(40, 0, "show_01");
                break;
            case "chance":
                hub.AppearChanceIncome_Coin(40);
                break;
            case "rain":
                hub.AppearBonus_RainingCoin(40, ItemTypes.LEVELUP, "dir_03", at);
                break;
            case "gem":
                hub.AppearBonusGem_store(40, "gem_pack", at, ItemTypes.STORE);
                break;
            case "ticket":
                hub.AppearCurrencies(
                    RewardCategoryTypes.TICKET,
                    ItemTypes.TROPHY,
                    "PRESTIGE",
                    40,
                    at
                );
                break;
            case "star":
                hub.AppearBonusStar(40, ItemTypes.TALENT, "DISCOVER_TALENT", at);
                break;
            case "store coins of 1":
                hub.AppearBonus_store(1, "coin_pack", at);
                break;
            case "store gems of 1":
                hub.AppearBonusGem_store(1, "gem_pack", at, ItemTypes.STORE);
                break;
            case "star of 0":
                hub.AppearBonusStar(0, ItemTypes.TALENT, "DISBAND", at);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Payments))]
    public void Each_payment_is_credited_once_at_the_call_and_never_again_by_its_flight(
        string call,
        double coins,
        double gems,
        double tickets,
        double stars,
        double experience
    )
    {
        var stage = new RewardStage();
        var player = stage.Player;
        stage.Do(() => Pay(stage.Hub, call));

        // Run twice with the same expected values: once before any frame passes, to show that the
        // credit does not wait for the flight, and once after the flight has landed, to show that
        // landing adds nothing.
        void AssertBalances()
        {
            Assert.Equal(coins, player.coin.Value);
            Assert.Equal(gems, player.gem.Value);
            Assert.Equal(tickets, player.goldenTicket.Value);
            Assert.Equal(stars, player.starPoint.Value);
            Assert.Equal(experience, player.TotalExp.Value);
        }

        AssertBalances();
        stage.Run(CurrencyFlight.FlightSeconds + 0.5f);
        AssertBalances();
    }

    [Fact]
    public void A_flight_cut_short_by_the_scene_going_keeps_its_credit()
    {
        var stage = new RewardStage();
        stage.Do(() => stage.Hub.AppearGem(12, new Vector2(0, 1), "bonus_01"));
        stage.Run(0.3f);
        // Proves the gem flight is still in the air at 0.3 s, so that destroying the hub really
        // interrupts it.
        Assert.Contains(stage.Hub.Flights.gemAnim, f => f.Node.ActiveSelf);

        stage.Do(() => stage.Hub.Node.Destroy());
        stage.Run(CurrencyFlight.FlightSeconds);

        Assert.Equal(12, stage.Player.gem.Value);
        // The running total must also have counted the 12 gems once.
        Assert.Equal(12, stage.Player.TotalGem.Value);
    }

    [Fact]
    public void With_every_flight_of_a_currency_in_the_air_the_next_credit_pays_but_does_not_fly()
    {
        var stage = new RewardStage();
        stage.Do(() =>
        {
            // One call more than the pool holds. The 50 coins expected below are five calls of 10,
            // so they rest on a PoolSize of 4 and must change with it.
            for (var i = 0; i < FlightPools.PoolSize + 1; i++)
                stage.Hub.AppearCoinMany(10, Vector2.Zero);
        });

        Assert.Equal(50, stage.Player.coin.Value);
        Assert.All(stage.Hub.Flights.coinAnim, f => Assert.True(f.Node.ActiveSelf));
        stage.Run(CurrencyFlight.FlightSeconds + 0.1f);
        // Landed flights go inactive again, the one without a free flight included in none of
        // them.
        Assert.All(stage.Hub.Flights.coinAnim, f => Assert.False(f.Node.ActiveSelf));
    }

    /// <summary>
    /// The upper bounds are inclusive: 1 still takes the single clip and 5 the medium one, while
    /// 1.5 and 5.5 fall into the next clip up. Gems and star points share these bounds.
    /// </summary>
    [Theory]
    [InlineData(5, RewardKinds.MediumClip)]
    [InlineData(5.5, RewardKinds.ManyClip)]
    [InlineData(1, RewardKinds.SingleClip)]
    [InlineData(1.5, RewardKinds.MediumClip)]
    public void Gems_and_star_points_fly_as_many_as_their_amount_says(double amount, string clip)
    {
        Assert.Equal(clip, RewardKinds.Clip(RewardCategoryTypes.GEM, amount));
        Assert.Equal(clip, RewardKinds.Clip(RewardCategoryTypes.STARPOINT, amount));
    }

    [Fact]
    public void A_kind_outside_the_list_pays_nothing()
    {
        var stage = new RewardStage();
        stage.Do(() =>
            stage.Hub.AppearCurrencies(
                (RewardCategoryTypes)42,
                ItemTypes.EXTRA,
                "",
                9,
                Vector2.Zero
            )
        );
        Assert.Equal(0, stage.Player.coin.Value);
        Assert.All(stage.Hub.Flights.coinAnim, f => Assert.False(f.Node.ActiveSelf));
    }
}
