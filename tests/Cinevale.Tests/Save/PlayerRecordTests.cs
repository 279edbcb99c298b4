/*
 * Covers the player's record: experience and levels, the balances with their lifetime totals, and
 * what achievements and analytics hear of them. The constructor boots a fresh SaveGame for each
 * test case, so each starts at level 1 with empty balances. Tests act through the record's Add,
 * Use and LevelUp methods or through Prestige.OnPrestige, then compare the run's values with the
 * lifetime ones. Listeners such as the achievement list or the analytics log are put in place
 * before the first credit, as they count from then on.
 */
using System.Text.Json;

namespace Cinevale.Tests.Save;

public sealed class PlayerRecordTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly SaveGame game;

    public PlayerRecordTests() => game = new SaveGame(folder.Path).Boot();

    private PlayerPersistence Player => game.Player;

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The need is exp x mult^(level - 1), so level 1 costs the base itself: 30, then 30 x 2.15 =
    /// 64.5, then 64.5 x 2.15 = 138.675. A base of 0 stays 0 at level 5.
    /// </summary>
    [Theory]
    [InlineData(30, 2.15, 1, 30)]
    [InlineData(30, 2.15, 2, 64.5)]
    [InlineData(30, 2.15, 3, 138.675)]
    [InlineData(100, 1.5, 1, 100)]
    [InlineData(100, 1.5, 2, 150)]
    [InlineData(100, 1.5, 11, 5766.50390625)]
    [InlineData(0, 2, 5, 0)]
    public void Experience_needed_grows_by_the_multiplier_per_level(
        double exp,
        double mult,
        int level,
        double need
    ) => Assert.Equal(need, ExperienceCurve.Need(exp, mult, level), 9);

    /// <summary>
    /// Reaching the need exactly is enough: 88 gives level 2 with nothing left. From 492.62 the
    /// three needs take 491.92, which leaves 0.7 at level 4.
    /// </summary>
    [Theory]
    // experience added at level 1 (needs 88, then 149.6, 254.32), level and experience after
    [InlineData(87, 1, 87)]
    [InlineData(88, 2, 0)]
    [InlineData(238.1, 3, 0.5)]
    [InlineData(244.6, 3, 7)]
    [InlineData(492.62, 4, 0.7)]
    public void Leftover_experience_raises_further_levels(double added, int level, double left)
    {
        Player.AddExp(added);

        Assert.Equal(level, Player.directorLevel.Value);
        Assert.Equal(left, Player.exp.Value, 9);
        Assert.Equal(added, Player.TotalExp.Value, 9);
        // The lifetime level is written when a level is gained, so it still reads 0 for a player
        // who has stayed at level 1.
        Assert.Equal(level == 1 ? 0 : level, Player.TotalDirector.Value);
    }

    [Fact]
    public void During_prominence_no_credit_counts()
    {
        // While this status holds, each Add call is dropped whole: neither the balance nor its
        // lifetime total moves. 500 experience would otherwise have gained several levels.
        Player.gameStatus = GameStatus.PRESTIGE;
        Player.AddExp(500);
        Player.AddCoin(10, ItemTypes.EXTRA, "x");
        Player.AddGem(10);
        Player.AddGoldenTicket(10, ItemTypes.EXTRA, "x");
        Player.AddStarpoint(10, ItemTypes.EXTRA, "x");

        Assert.Equal(
            [0, 0, 0, 0, 0, 0, 0, 0, 0],
            new[]
            {
                Player.exp.Value,
                Player.TotalExp.Value,
                Player.coin.Value,
                Player.TotalRevenue.Value,
                Player.gem.Value,
                Player.TotalGem.Value,
                Player.goldenTicket.Value,
                Player.TotalGolden.Value,
                Player.starPoint.Value,
            }
        );
    }

    [Fact]
    public void Coins_from_the_lesson_raise_the_balance_not_the_lifetime_revenue()
    {
        // The third argument decides: coins marked "Tutorial" can be spent but are not revenue.
        // The balance becomes 50 + 20 = 70, the revenue 20.
        Player.AddCoin(50, ItemTypes.EXTRA, "Tutorial");
        Player.AddCoin(20, ItemTypes.EXTRA, "movie");

        Assert.Equal(70, Player.coin.Value);
        Assert.Equal(20, Player.TotalRevenue.Value);
    }

    /// <summary>
    /// A cost equal to the balance is paid, and a cost of 0 succeeds without changing anything. NaN
    /// needs its own row because each ordered comparison with it is false, so a plain "cost above
    /// balance" test would let it through. Videos and store purchases have no balance here and are
    /// refused even at 0.
    /// </summary>
    [Theory]
    [InlineData(CostType.COIN, 100, true, 0)]
    [InlineData(CostType.COIN, 100.5, false, 100)]
    [InlineData(CostType.COIN, 0, true, 100)]
    [InlineData(CostType.COIN, -50, false, 100)]
    [InlineData(CostType.COIN, double.NaN, false, 100)]
    [InlineData(CostType.COIN, double.NegativeInfinity, false, 100)]
    [InlineData(CostType.GEM, 100, true, 0)]
    [InlineData(CostType.GOLDEN_TICKET, -1, false, 100)]
    [InlineData(CostType.STARPOINT, 60, true, 40)]
    [InlineData(CostType.VIDEO_ADS, 0, false, 100)]
    [InlineData(CostType.IAP, 1, false, 100)]
    public void Spending_refuses_what_the_balance_does_not_cover_and_negative_costs(
        CostType type,
        double amount,
        bool spent,
        double balanceAfter
    )
    {
        Player.coin.Value =
            Player.gem.Value =
            Player.goldenTicket.Value =
            Player.starPoint.Value =
                100;

        Assert.Equal(spent, Player.UseCost(type, amount, ItemTypes.EXTRA, "x"));

        // Types without a balance fall to the last arm, which shows that a refused video or
        // purchase did not take coins instead.
        var balance = type switch
        {
            CostType.GEM => Player.gem.Value,
            CostType.GOLDEN_TICKET => Player.goldenTicket.Value,
            CostType.STARPOINT => Player.starPoint.Value,
            _ => Player.coin.Value,
        };
        Assert.Equal(balanceAfter, balance);
        // Lifetime spending grows by coin costs that were paid; refused costs and other currencies
        // leave it at 0.
        Assert.Equal(
            type == CostType.COIN && spent ? amount : 0,
            Player.lifetimeSpendingCoin.Value
        );
    }

    [Fact]
    public void A_new_game_writes_every_key_of_the_record_once_started()
    {
        foreach (
            var key in new[]
            {
                PlayerKeys.GoldenTicket,
                PlayerKeys.Coin,
                PlayerKeys.Gem,
                PlayerKeys.DirectorLevel,
                PlayerKeys.StarPoint,
                PlayerKeys.Name,
                PlayerKeys.Exp,
                PlayerKeys.LifetimeCoin,
                PlayerKeys.TotalRevenue,
                PlayerKeys.TotalExp,
                PlayerKeys.TotalGolden,
                PlayerKeys.TotalDirector,
                PlayerKeys.TotalGem,
                PlayerKeys.MovieCount,
                PlayerKeys.CurrentBarSlot,
            }
        )
            Assert.True(game.Store.Exists(key), key);
        // Values are held as text, hence "1". The 88 is what level 1 needs, worked out at the
        // start and not left at zero.
        Assert.Equal("1", game.Store.ReadObject(PlayerKeys.DirectorLevel));
        Assert.Equal(88, Player.currentTotalExp.Value);
    }

    [Fact]
    public void Prominence_resets_the_run_and_keeps_the_lifetime_values()
    {
        // 240 experience passes 88 and 149.6, so the run stands at level 3 with 2.4 left before it
        // is reset.
        Player.AddExp(240);
        Player.AddCoin(500, ItemTypes.EXTRA, "x");
        Player.AddGem(9);

        Prestige.OnPrestige();

        Assert.Equal(
            (1, 0d, 0d),
            (Player.directorLevel.Value, Player.coin.Value, Player.exp.Value)
        );
        Assert.Equal(
            (3d, 9d, 500d),
            (Player.TotalDirector.Value, Player.gem.Value, Player.TotalRevenue.Value)
        );
        // The need has to fall back with the level, or the new run would still ask for level 3's
        // 254.32.
        Assert.Equal(88, Player.currentTotalExp.Value);
    }

    [Fact]
    public void Achievements_hear_each_new_highest_level_and_each_class_found_in_play_once()
    {
        // The list is added before the first level is gained, as it counts what is reported from
        // then on.
        var achievements = game.AddAchievements();
        double Level() => achievements.Progress(AchievementTypes.LEVEL);

        Player.LevelUp();
        Player.LevelUp();
        Assert.Equal(3, Level());
        Prestige.OnPrestige();
        // Levels climbed again after prominence are no news until they pass the highest one.
        Player.LevelUp();
        Player.LevelUp();
        Assert.Equal(3, Level());
        Player.LevelUp();
        Assert.Equal(4, Level());
        var found = Database.Talents[1];
        game.Talents.SaveOpenedTalent(found, load: false);
        game.Talents.SaveOpenedTalent(found, load: false);
        // Starting the talents again loads the class found above. Loading must not report it as
        // new, so the progress stays at 1.
        game.Talents.InitStart(() => { });

        Assert.Equal(1, achievements.Progress(AchievementTypes.NEW_TALENT));
    }

    [Fact]
    public void Analytics_hear_credits_with_an_id_star_point_spends_and_classes_found_in_play()
    {
        // The log goes into the services before the first credit, so that the credits below find
        // it.
        var log = new AnalyticsLog(folder.Path, game.Runtime.Log, game.Clock);
        game.Runtime.Services.Set(log);
        Content.ContentFolders.LoadTexts(game.Runtime);
        var gemTriggers = 0;
        GlobalGameEvent.onSendCloudGemsStatusChangedE += () => gemTriggers++;

        // A credit without an id raises the gem trigger but leaves no resource event; the one with
        // an id does both. That makes two triggers and a single GEM line below.
        Player.AddGem(3);
        Player.AddGem(4, ItemTypes.STORE, "gems_small");
        Player.AddStarpoint(10, ItemTypes.EXTRA, "x");
        Player.UseCost(CostType.STARPOINT, 5, ItemTypes.RESEARCH, "box");
        // A purchase that costs nothing is still reported, as "Sink COIN 0".
        Player.UseCost(CostType.COIN, 0, ItemTypes.TALENT, "slot");
        var found = Database.Talents[1];
        game.Talents.SaveOpenedTalent(found, load: false);
        // Opened as part of a load, this class must stay out of the progression events.
        game.Talents.SaveOpenedTalent(Database.Talents[2], load: true);

        var events = log.ReadAll().Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // ToString serves both strings and numbers, while GetString would throw on the numeric
        // amount.
        string Text(JsonElement e, string name) => e.GetProperty(name).ToString();
        Assert.Equal(
            ["Source GEM 4", "Source STARPOINT 10", "Sink STARPOINT 5", "Sink COIN 0"],
            events
                .Where(e => Text(e, "event") == "resource")
                .Select(e => $"{Text(e, "flow")} {Text(e, "currency")} {Text(e, "amount")}")
        );
        Assert.Equal(2, gemTriggers);
        Assert.Equal(
            [PlayerPersistence.StarPointSpentEvent],
            events.Where(e => Text(e, "event") == "design").Select(e => Text(e, "key"))
        );
        var className = Engine
            .Localisation.TextTable.Of(game.Runtime)
            .Get(TalentPersistence.ClassTermPrefix + found.G2U_ID);
        // Makes sure the class has a real name in the texts. If the term came back as its own key,
        // the check below could pass with the key in the event.
        Assert.NotEqual(TalentPersistence.ClassTermPrefix + found.G2U_ID, className);
        Assert.Equal(
            [$"Complete TALENT:{className}"],
            events
                .Where(e => Text(e, "event") == "progression")
                .Select(e => $"{Text(e, "status")} {Text(e, "names")}")
        );
    }
}
