/*
 * Tests the top bar's balances, its experience bar and the rule for hiding itself. Shown builds
 * the common state: tables, a player record, the bar and its start call. Tests then change the
 * record through Ledger or its observable values and read the views back. Balances, experience and
 * menu changes are all made inside Stage.Do, while Stage.Run lets numbers roll and the hide delay
 * pass.
 */
using System.Globalization;
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Ui;

namespace Cinevale.Tests.Shell.Bar;

public sealed class TopBarTests
{
    private sealed class Shown
    {
        public readonly BarStage Stage = new();
        public readonly PlayerPersistence Player;
        public readonly TopUIPresenter Bar;

        public Shown(Func<double, string>? format = null)
        {
            // The tables are loaded first, before the player and the bar join the scene.
            Stage
                .Runtime.Services.Get<Database>()
                .Load(Path.Combine(Content.ContentFolders.Content, "tables"));
            Player = Stage.Add<PlayerPersistence>(new Node("Player").With(new PlayerPersistence()));
            Bar = Stage.Add<TopUIPresenter>(
                TopBar.Build(format ?? (v => v.ToString("0", CultureInfo.InvariantCulture)))
            );
            Stage.Run(BarStage.Step);
            Stage.Do(() => Bar.InitStart(() => { }));
            // Sets the experience needed for the level, the divisor of the bar's width, to a known
            // 100.
            Stage.Do(() => Player.currentTotalExp.Value = 100);
        }
    }

    [Fact]
    public void A_credit_while_the_bar_is_hidden_shows_as_soon_as_it_opens()
    {
        var shown = new Shown();
        shown.Stage.Run(TopBarSlide.HideDelaySeconds + 0.5f);
        Assert.False(shown.Bar.isPrimaryOpened);

        shown.Stage.Do(() => Ledger.Plant(shown.Player, CostType.GEM, 35));
        // The credit is already in the ledger, but a hidden bar keeps its old target of 0. Open
        // brings it up to 35 in the same call, with no frame in between.
        Assert.Equal(0, shown.Bar.primaryView.Balance(Currency.Gem).Target);

        shown.Stage.Do(shown.Bar.Open);
        Assert.Equal(35, shown.Bar.primaryView.Balance(Currency.Gem).Target);
    }

    [Fact]
    public void Balances_past_the_range_of_a_whole_64_bit_number_roll_and_read_in_full()
    {
        var shown = new Shown(v => Utility.ToAbbreviation(v));
        shown.Stage.Do(() =>
        {
            // A signed 64-bit number ends near 9.22e18, and all three amounts lie beyond it.
            Ledger.Plant(shown.Player, CostType.COIN, 5e19);
            Ledger.Plant(shown.Player, CostType.GEM, 1e300);
            Ledger.Plant(shown.Player, CostType.STARPOINT, 9.3e18);
        });
        shown.Stage.Run(RollingNumber.RollSeconds / 2);
        var midway = Text(shown, Currency.Coin);
        shown.Stage.Run(RollingNumber.RollSeconds);

        // "9.22 ab" is what a coin count capped at the 64-bit limit would read while rolling. With
        // "ab" for 1e18, 5e19 reads as 50.0 ab.
        Assert.NotEqual("9.22 ab", midway);
        Assert.Equal(
            ("50.0 ab", "1.00 dr", "9.30 ab"),
            (Text(shown, Currency.Coin), Text(shown, Currency.Gem), Text(shown, Currency.Star))
        );
    }

    private static string Text(Shown shown, Currency currency) =>
        shown.Bar.primaryView.Balance(currency).Node.GetComponent<Text>()!.Content;

    /// <summary>
    /// 50 of 100 fills half the bar, 131.5 units. 250 of 100 stops at the full width although the
    /// label still reads 250, and a need of 0 gives an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 131.5f)]
    [InlineData(250, 100, ExperienceFill.FullWidth)]
    [InlineData(50, 0, 0)]
    public void The_experience_bar_follows_the_record_and_never_grows_past_full(
        double exp,
        double needed,
        float width
    )
    {
        var shown = new Shown();
        shown.Stage.Do(() =>
        {
            shown.Player.currentTotalExp.Value = needed;
            shown.Player.exp.Value = exp;
        });

        Assert.Equal(width, shown.Bar.secondaryView.expBarImg.SizeDelta.X, 3);
        Assert.Equal(
            exp.ToString("0", CultureInfo.InvariantCulture),
            shown.Bar.secondaryView.CurrentExp.Content
        );
    }

    [Fact]
    public void The_bars_stay_while_a_menu_is_open_and_hide_ten_seconds_after_it_closes()
    {
        var shown = new Shown();
        var fsm = shown.Stage.Add<FSM>(new Node("FSM").With(new FSM { isLogged = false }));
        // Shown has already started the bar without a state machine, so the start is repeated now
        // that the FSM is in the scene.
        shown.Stage.Do(() => shown.Bar.InitStart(() => { }));
        shown.Stage.Do(() => fsm.isMenuSection.Value = true);
        shown.Stage.Run(TopBarSlide.HideDelaySeconds + 1);
        Assert.True(shown.Bar.isPrimaryOpened);

        shown.Stage.Do(() => fsm.isMenuSection.Value = false);
        // Closing the menu starts the delay afresh: half a second short of it the bar is still
        // open, and one second later, half a second past it, the bar is gone.
        shown.Stage.Run(TopBarSlide.HideDelaySeconds - 0.5f);
        Assert.True(shown.Bar.isPrimaryOpened);
        shown.Stage.Run(1);
        Assert.False(shown.Bar.isPrimaryOpened);
    }
}
