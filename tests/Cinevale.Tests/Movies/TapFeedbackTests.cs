/*
 * Checks what a tap gives and shows: the lucky coin, the golden finger's animation and bursts, the
 * limits of progress bars and clocks, the count badge beside the studio circles, and the markers
 * on pages with timers. Most of it runs in a whole MovieGame, where a tap is made by calling
 * playEffect or Play and time passes only through Game.Run. The bar and burst rules are plain
 * functions, tested by tables of values. A perk added to savedPerk counts once CheckFingerofGold
 * has been called, so the tests call it before they tap.
 */
using Cinevale.Engine;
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
        // With every marker already active the tap finds none to show, which separates paying the
        // coin from drawing it.
        foreach (var marker in game.Movies.Taps.effect)
            marker.Node.SetActive(true);
        var coins = game.Player.coin.Value;
        var worth = StoreTablePresenter.GetWorthCoin(30);
        // A worth of zero would let the last check pass without any payment.
        Assert.True(worth > 0);

        game.Movies.Taps.playEffect(coinChance: true);

        Assert.Equal(coins + worth, game.Player.coin.Value);
    }

    [Fact]
    public void The_golden_finger_bobs_while_its_perk_is_on_taps_once_at_a_golden_tap_and_bursts_by_the_special_taps()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        game.Hired(1)[0].income.Value = 2;
        var finger = game.Movies.Taps.goldenFinger!;
        Assert.False(finger.Node.ActiveSelf);
        game.Perks.savedPerk.Add(new PerkModel(PerkType.FINGER_OF_GOLD, 30, [""]) { chance = 100 });
        game.Movies.Studios.CheckFingerofGold();
        Assert.True(finger.Node.ActiveInHierarchy);
        Assert.Equal(GoldenFingerFigure.Idle, finger.anim.CurrentState);
        // The store counts its special taps; the second one bought plays the middle burst.
        StoreTablePresenter.Instance!.specialTap.SetValue(6);

        // Level 6 maps to burst index 1, the second of the three, as the table for BurstFor below
        // also shows.
        game.Movies.Taps.playEffect(coinChance: true);
        Assert.Equal(GoldenFingerFigure.ActionPose, finger.anim.CurrentState);
        game.Game.Run(0.2f, 0.05f);
        // A burst may have stopped emitting while its particles still fly, so either sign counts
        // as played.
        Assert.Equal(
            [false, true, false],
            finger.burst.bursts.Select(b => b.IsEmitting || b.AliveCount > 0)
        );
        // The 0.2 seconds already run come on top of TapSeconds, so the pose is surely over and
        // the finger is back to idle while the perk stays on.
        game.Game.Run(GoldenFingerFigure.TapSeconds, 0.05f);
        Assert.Equal(GoldenFingerFigure.Idle, finger.anim.CurrentState);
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
        // With 5 of 20 done the fraction is 5 / 20 = 0.25 and 15 are left. With 23 of 20 the raw
        // results would be 1.15 and -3, and they are held at 1 and 0.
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

    [Fact]
    public void The_count_badge_waits_while_the_circles_are_spread_and_shows_its_count_once_they_fold()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var circles = game.Movies.Circles;
        var texts = new[] { new Text(), new Text() };
        var backgrounds = new[] { new Node("One"), new Node("Two") };
        var badge = new Node("Badge").AddComponent(
            new CircleStudioNotifView
            {
                countNotifText = texts,
                background = backgrounds,
                circle = circles,
            }
        );
        // Each text hangs under its own background, so switching a background off hides its number
        // too.
        foreach (var (text, back) in texts.Zip(backgrounds))
        {
            badge.Node.Add(back);
            back.Add(new Node("Count").With(text));
        }
        game.Game.Scene.Add(badge.Node);
        badge.Initialize();
        Assert.True(circles.isExpand);

        // Opening while the circles are spread keeps the count but leaves the badge hidden.
        // CheckCount, called after the fold, is what shows it.
        badge.Open(2);

        Assert.False(badge.Node.ActiveSelf);
        circles.Toggle();
        badge.CheckCount();
        Assert.True(badge.Node.ActiveSelf);
        // A count of 2 picks the second background and writes into the text at the same index.
        Assert.Equal([false, true], backgrounds.Select(b => b.ActiveSelf));
        Assert.Equal("2", texts[1].Content);
        badge.Close();
        // Close sets the count back to zero, so a later CheckCount with the circles still folded
        // does not bring the badge back.
        badge.CheckCount();
        Assert.False(badge.Node.ActiveSelf);
        Assert.Equal(0, badge.Count);
    }

    /// <summary>
    /// A page with empty enter, exit and animation steps, so that only its slot number and
    /// TapOpensMenu can affect the tap.
    /// </summary>
    private sealed class TimedPage(bool opensMenu) : BuildingPresenter
    {
        public override BuildingType buildingType => BuildingType.TVSHOW;

        public override bool TapOpensMenu => opensMenu;

        public override void AnimBuilding() { }

        public override void OnEnter(
            Galvorn.FSM.IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        ) { }

        public override void OnExit(TransitionCause cause, TransitionType type) { }
    }

    [Theory]
    // The TV station speeding a timer by taps: a marker with the finger of time, none without it.
    [InlineData(5, false, true, 1)]
    [InlineData(5, false, false, 0)]
    // A tap that opens the page's menu speeds nothing.
    [InlineData(5, true, true, 0)]
    // Pages without timers never show one.
    [InlineData(4, false, true, 0)]
    public void Away_from_the_lot_a_tap_shows_its_marker_only_where_the_finger_of_time_speeds_a_timer(
        int page,
        bool opensMenu,
        bool finger,
        int markers
    )
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var timed = new Node("Timed page").AddComponent(new TimedPage(opensMenu));
        game.Game.Scene.Add(timed.Node);
        // The page must be both registered in its slot and made the current one, as the tap looks
        // at the page under buildingNumber. The same class serves slots 4 and 5, so the last row
        // differs from the first by the number alone.
        game.Fsm.stateBuilding[page] = timed;
        game.Fsm.buildingNumber.Value = page;
        StoreTablePresenter.Instance!.fingerofTime.Value = finger;

        game.Movies.Taps.Play();

        Assert.Equal(markers, game.Movies.Taps.effect.Count(m => m.IsActive));
    }
}
