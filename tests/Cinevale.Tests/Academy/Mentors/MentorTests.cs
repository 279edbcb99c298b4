/*
 * Takes mentors through a whole stay: hire, a gift each claim period, leaving, the offer to hire
 * again, and what a new start makes of the saved clocks. Tests hire with Buy, let game time pass
 * with Tick, and collect with OpenGift followed by Claim.Close, which pays. On a fresh stage the
 * first mentor hired takes slot 0 and the next slot 1. Time away is made by moving a ManualClock
 * between two stages over the same folder, which carries the save.
 */
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Tests.Save;
using Galvorn.FSM;

namespace Cinevale.Tests.Academy.Mentors;

public sealed class MentorTests
{
    [Fact]
    public void A_bought_mentor_offers_its_gift_at_once_and_then_once_a_period_without_piling_up()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        var slot = stage.Slot(0);

        stage.Buy(MentorStage.GemMentor);

        Assert.True(slot.Claimable.Value);
        Assert.True(slot.View.ClaimHolder.ActiveSelf);
        Assert.False(slot.View.TimerHolder.ActiveSelf);
        Assert.NotNull(slot.Character);
        stage.OpenGift(0);
        stage.Claim.Close();

        Assert.Equal(5, stage.Player.gem.Value);
        Assert.False(slot.Claimable.Value);
        Assert.Equal(0, slot.durationProgress.Value);
        // The claim set the clock to 0, so one second short of a full period must still offer
        // nothing.
        stage.Tick(MentorStage.ClaimSeconds - 1);
        Assert.False(slot.Claimable.Value);
        // Three periods' worth of ticks still leave one gift, and claiming it drops the surplus.
        stage.Tick(MentorStage.ClaimSeconds, 3);
        Assert.True(slot.Claimable.Value);
        stage.OpenGift(0);
        stage.Claim.Close();
        // Almost four periods have passed since the first claim, yet only one more gift of 5 is
        // paid and the clock restarts from 0.
        Assert.Equal(10, stage.Player.gem.Value);
        Assert.Equal(0, slot.durationProgress.Value);
    }

    /// <summary>
    /// The coin mentor is left out because its pay depends on income, which the next test covers.
    /// </summary>
    [Theory]
    [InlineData(MentorStage.GemMentor, 0, 5, 0)]
    [InlineData(MentorStage.StarMentor, 0, 0, 10)]
    public void The_back_key_pays_the_gift_as_the_button_does(
        string id,
        double coins,
        double gems,
        double stars
    )
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        stage.Buy(id);

        stage.OpenGift(0);
        Assert.Same(stage.Claim, stage.Fsm.current);
        stage.Fsm.PopState(TransitionType.PopUp);
        // The first pop closes the gift popup and pays; the second must not pay again, so the gems
        // stay at 5 and not 10.
        stage.Fsm.PopState(TransitionType.PopUp);

        Assert.Equal(
            (coins, gems, stars),
            (stage.Player.coin.Value, stage.Player.gem.Value, stage.Player.starPoint.Value)
        );
        Assert.False(stage.Slot(0).Claimable.Value);
    }

    [Fact]
    public void A_coin_mentor_pays_the_worth_of_its_hours_as_it_stands_when_the_popup_closes()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        var show = new ShowEarning(2);
        stage.Game.Runtime.Services.Set<IShowIncome>(show);
        stage.Buy(MentorStage.CoinMentor);

        stage.OpenGift(0);
        // The income rises from 2 to 3 while the popup is open. Over the coin mentor's two hours
        // that pays 3 * 7200 = 21600, where the value at opening would have paid 14400.
        show.PerSecond = 3;
        stage.Claim.Close();

        Assert.Equal(
            3.0 * MentorStage.Row(MentorStage.CoinMentor).rewardBase,
            stage.Player.coin.Value
        );
    }

    [Fact]
    public void A_mentor_leaving_under_its_open_gift_pays_once_and_writes_nothing_back()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        stage.Buy(MentorStage.GemMentor);
        var keys = stage.Slot(0).Keys;

        stage.OpenGift(0);
        // The whole stay passes while the gift popup is open, so the mentor is gone before its
        // gift is paid.
        stage.Tick(MentorStage.StaySeconds);
        stage.Claim.Close();
        // Close has already paid; this further claim must add nothing.
        stage.Claim.Claim();
        stage.Game.Frame();

        Assert.Equal(5, stage.Player.gem.Value);
        // Paying the gift touches a slot whose stay is over. Were any of these entries written
        // again, the next start would find traces of a mentor who has left.
        Assert.All(keys.StayEntries, key => Assert.False(Persistence.Exists(key), key));
        Assert.True(stage.Expiry.expiryPopUpOpened);
    }

    [Fact]
    public void A_mentor_whose_stay_ends_while_a_gift_waits_leaves_with_it_unpaid_and_gives_its_figure_back()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        stage.Buy(MentorStage.GemMentor);
        var slot = stage.Slot(0);
        // Kept here because the slot drops its own reference when the mentor leaves; the missing
        // parent then shows that the figure was taken out of the scene.
        var figure = slot.Character!;

        stage.Tick(MentorStage.StaySeconds);

        Assert.True(slot.IsFree);
        Assert.Null(slot.Character);
        Assert.Null(figure.Node.Parent);
        Assert.False(slot.View.MentorParent.ActiveSelf);
        // The gift offered at hire was still waiting, and leaving does not pay it.
        Assert.Equal(0, stage.Player.gem.Value);
        Assert.True(stage.Expiry.view.IsOpen);
        Assert.Same(MentorStage.Row(MentorStage.GemMentor), stage.Expiry.mentor);
    }

    [Fact]
    public void Two_mentors_leaving_together_offer_one_after_the_other()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        stage.Buy(MentorStage.GemMentor);
        stage.Buy(MentorStage.StarMentor);

        // Both stays end in the same tick, but the popup shows one offer at a time, in slot order,
        // and declining it brings up the other.
        stage.Tick(MentorStage.StaySeconds);
        Assert.Equal(MentorStage.GemMentor, stage.Expiry.mentor!.G2U_ID);
        stage.Expiry.view.NahBtn.Click();
        Assert.Equal(MentorStage.StarMentor, stage.Expiry.mentor!.G2U_ID);
        Assert.True(stage.Expiry.expiryPopUpOpened);
        // The slot is already free while its mentor is being offered.
        Assert.True(stage.Slot(1).IsFree);
    }

    [Theory]
    [InlineData(
        MentorStage.CoinMentor,
        "$2.99",
        "Pays 14.4 K coins, the worth of 2 hours of income, every claim. Worth $24.99."
    )]
    [InlineData(MentorStage.GemMentor, "$4.99", "Pays 5 gems every claim. Worth $24.99.")]
    [InlineData(MentorStage.StarMentor, "$3.99", "Pays 10 star points every claim. Worth $24.99.")]
    public void The_offer_to_hire_a_mentor_again_shows_its_store_item_s_price_and_description_at_the_store_s_worth_price(
        string id,
        string price,
        string description
    )
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        var runtime = stage.Game.Runtime;
        Content.ContentFolders.LoadTexts(runtime);
        // At 2 coins a second, two hours are worth 2 * 7200 = 14400, which the description writes
        // as 14.4 K.
        runtime.Services.Set<IShowIncome>(new ShowEarning(2));
        stage.Store.worthPrice = "$24.99";
        stage.Buy(id);

        stage.Tick(MentorStage.StaySeconds);

        var view = stage.Expiry.view;
        Assert.True(view.IsOpen);
        Assert.Same(stage.Iap(id), stage.Expiry.iap);
        Assert.Equal(price, view.OkayBtnText.Content);
        Assert.Equal(description, view.Description.Content);
        // The popup and the store must show the same text, so the worth price set on the store
        // above has to reach both.
        Assert.Equal(stage.Iap(id).GetItemDescription(), view.Description.Content);
    }

    [Fact]
    public void A_stay_brings_its_first_gift_at_hire_and_one_a_period_until_it_ends()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        stage.Buy(MentorStage.GemMentor);
        var gifts = 0;

        // Each pass claims before it ticks, so the hire gift counts at time 0. With a stay of 10
        // and a period of 4 the gifts come at 0, 4 and 8, and 10 / 4 rounds up to 3. A stay of
        // exactly 8 gives 2, as the gift due at 8 goes with the mentor.
        while (stage.Slot(0).IsHired)
        {
            if (stage.Slot(0).Claimable.Value)
            {
                stage.OpenGift(0);
                stage.Claim.Close();
                gifts++;
            }
            stage.Tick(MentorStage.ClaimSeconds);
        }

        // The gift that comes due as the stay ends leaves unpaid with the mentor.
        Assert.Equal(Math.Ceiling(MentorStage.StaySeconds / MentorStage.ClaimSeconds), gifts);
        Assert.Equal(5 * gifts, stage.Player.gem.Value);
    }

    [Fact]
    public void A_mentor_bought_again_in_the_same_run_claims_and_saves_its_clocks()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        stage.Buy(MentorStage.GemMentor);
        var log = new AnalyticsLog(folder.Path, stage.Game.Runtime.Log, stage.Game.Clock);
        // The log has to be in the services before the button is clicked, or the buy event would
        // not be found in it.
        stage.Game.Runtime.Services.Set(log);
        stage.Tick(MentorStage.StaySeconds);
        stage.Expiry.view.OkayBtn.Click();
        Assert.Contains(
            log.ReadAll(),
            line =>
                line.Contains("\"design\"", StringComparison.Ordinal)
                && line.Contains(
                    MentorExpiryPopUpPresenter.BuyEvent
                        + MentorStage.Row(MentorStage.GemMentor).itemName,
                    StringComparison.Ordinal
                )
        );
        // The click only opens the store's question; nothing is hired until it is answered.
        Assert.Equal("cinevale.mentor.gem", stage.Purchases.Pending!.ProductId);

        stage.Purchases.Answer(buy: true);
        // The store's grant hired it, once.
        Assert.True(stage.Store.buy);
        // The purchase passes through both the popup and the store, and just one of them may hire,
        // or a second slot would fill.
        Assert.Single(stage.Presenter.mentors, s => s.IsHired);
        var slot = stage.Slot(0);
        stage.OpenGift(0);
        stage.Claim.Close();
        // Both clocks of the new stay start at 0, so three ticks of one second leave 3 in each
        // saved entry, with nothing carried over from the first stay.
        stage.Tick(1, 3);

        Assert.Equal(5, stage.Player.gem.Value);
        Assert.Equal(3f, Persistence.LoadFromString<float>(slot.Keys.DurationProgress));
        Assert.Equal(3f, Persistence.LoadFromString<float>(slot.Keys.ExpiryProgress));
        // One figure in the scene means that the one from the first stay was taken out.
        Assert.Single(
            stage.Game.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<CharacterAnimation>())
        );
    }

    /// <summary>
    /// The three cases fail at different points: the player declines, the store is busy, or no slot
    /// is left for the mentor. All must end with the star mentor's offer on screen.
    /// </summary>
    [Theory]
    [InlineData("cancelled")]
    [InlineData("failed")]
    [InlineData("refused")]
    public void A_purchase_that_does_not_go_through_grants_nothing_and_shows_the_next_offer(
        string how
    )
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        stage.Buy(MentorStage.GemMentor);
        stage.Buy(MentorStage.StarMentor);
        stage.Tick(MentorStage.StaySeconds);
        if (how == "failed")
            // A question already open makes the next one fail at once.
            stage.Purchases.Buy(
                new PurchaseRequest("other", "IAP Item/gem_00", 1, false),
                _ => { }
            );
        if (how == "refused")
        {
            // The gem mentor's slot and the last free one are taken before its offer is bought.
            stage.Buy(MentorStage.CoinMentor);
            stage.Buy(MentorStage.CoinMentor);
        }

        stage.Expiry.buyMentor();
        // Only this case leaves a question to answer; the other two are settled within buyMentor.
        // While the question is open no offer shows, and the next one waits for the answer.
        if (how == "cancelled")
        {
            Assert.False(stage.Expiry.expiryPopUpOpened);
            stage.Purchases.Answer(buy: false);
        }

        // Only the mentors bought beside the offer stand in the slots.
        Assert.Equal(
            how == "refused" ? [MentorStage.CoinMentor, MentorStage.CoinMentor] : [],
            stage.Presenter.mentors.Select(s => s.mentor?.G2U_ID).OfType<string>()
        );
        Assert.False(stage.Store.buy);
        Assert.True(stage.Expiry.expiryPopUpOpened);
        Assert.Equal(MentorStage.StarMentor, stage.Expiry.mentor!.G2U_ID);
        // In the refused case two coin mentors were hired as well, so slot 1 was passed over while
        // the star mentor's offer was still to come.
        Assert.True(stage.Slot(1).IsFree);
    }

    [Fact]
    public void Time_away_past_the_due_moment_gives_the_gift_on_the_first_tick_and_past_the_stay_the_farewell()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        float claim,
            stay;
        using (var first = new MentorStage(folder.Path, clock))
        {
            (claim, stay) = (MentorStage.ClaimSeconds, MentorStage.StaySeconds);
            first.Buy(MentorStage.GemMentor);
            first.Buy(MentorStage.StarMentor);
            // Both hire gifts are taken first, so a gift in the second run can only come from the
            // time away.
            first.OpenGift(0);
            first.Claim.Close();
            first.OpenGift(1);
            first.Claim.Close();
            first.Tick(1, 10);
            first.Game.Frame();
            first.Game.Quit();
        }
        // The period and a further minute pass with no stage open, which puts the gifts past their
        // due moment.
        clock.Advance(TimeSpan.FromSeconds(claim + 60));

        using (var second = new MentorStage(folder.Path, clock))
        {
            // Starting up only restores the clocks; the first tick is what offers the gift.
            Assert.False(second.Slot(0).Claimable.Value);
            second.Tick(1);
            Assert.True(second.Slot(0).Claimable.Value);
            // The stay's clock holds the 10 seconds played, the period plus 60 away and the tick
            // just made, about 71 seconds beyond one period.
            Assert.InRange(
                second.Slot(0).expiryProgress.Value,
                MentorStage.ClaimSeconds + 60,
                MentorStage.ClaimSeconds + 80
            );
            second.Game.Frame();
            second.Game.Quit();
        }
        clock.Advance(TimeSpan.FromSeconds(stay));

        using var third = new MentorStage(folder.Path, clock);
        // The stay is over by now, but the mentor still stands in its slot until the first tick
        // sends it off and opens the farewell.
        Assert.True(third.Slot(0).IsHired);
        third.Tick(1);
        Assert.True(third.Slot(0).IsFree);
        Assert.True(third.Expiry.expiryPopUpOpened);
    }

    [Fact]
    public void A_saved_mentor_the_store_does_not_sell_leaves_the_slot_free()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(
            folder.Path,
            beforeStart: _ => Persistence.SaveToString("mentor_gone", new MentorKeys("0").Mentor)
        );

        // The unknown id was saved before the mentors woke. It must leave an empty, hidden slot
        // and a log entry naming it, and the slot must still accept a purchase.
        Assert.True(stage.Slot(0).IsFree);
        Assert.False(stage.Slot(0).View.MentorParent.ActiveSelf);
        Assert.Contains(stage.Game.Runtime.Log.Recent, e => e.Message.Contains("mentor_gone"));
        stage.Buy(MentorStage.GemMentor);
        Assert.True(stage.Slot(0).IsHired);
    }

    [Fact]
    public void A_mentor_of_the_earlier_save_is_given_back_once_and_only_to_a_free_slot()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(
            folder.Path,
            beforeStart: _ =>
            {
                Persistence.SaveToJson(
                    new TempMentor { key = MentorStage.StarMentor },
                    new MentorKeys("0").Compensation
                );
                Persistence.SaveToJson(
                    new TempMentor { key = MentorStage.StarMentor },
                    new MentorKeys("1").Compensation
                );
                // Slot 1 has both a mentor to be given back and one already hired, so giving back
                // must not replace the hired one.
                Persistence.SaveToString(MentorStage.GemMentor, new MentorKeys("1").Mentor);
            }
        );
        var given = new List<string>();
        GlobalGameEvent.onCompensationE += (_, id, _) => given.Add(id);

        stage.Player.CompensateMentors();

        Assert.Equal(MentorStage.StarMentor, stage.Slot(0).mentor!.G2U_ID);
        Assert.True(stage.Slot(0).Claimable.Value);
        Assert.Equal(MentorStage.GemMentor, stage.Slot(1).mentor!.G2U_ID);
        // The event is raised for the mentor actually given, not for the one whose slot was taken.
        Assert.Equal([MentorStage.StarMentor], given);
        // The entry that could not be honoured stays in the save.
        Assert.True(Persistence.Exists(new MentorKeys("1").Compensation));
    }

    /// <summary>One unlocked show at level 1 earning <see cref="PerSecond"/>, as the store's worth counts it.</summary>
    private sealed class ShowEarning(double perSecond) : IShowIncome
    {
        /// <summary>
        /// Settable so that a test can change the income while a gift popup is open.
        /// </summary>
        public double PerSecond { get; set; } = perSecond;

        public void AddUnlockedShows(List<ShowYield> into) =>
            into.Add(new ShowYield("show_01", PerSecond, 1));
    }
}
