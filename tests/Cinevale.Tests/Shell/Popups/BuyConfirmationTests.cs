/*
 * Checks the popup that asks before a purchase. Most tests use the nested Stage, which joins a
 * RewardStage to the popup, a state machine, the achievements and a save in a temporary folder.
 * Open pushes the popup with either an IBuyable or a dictionary holding a price and a callback,
 * and Press clicks its buttons. The tests then compare the balance, the grants, the purchases
 * counted and whether the popup is still open. The gem studio test runs in a PopUpStage instead
 * and goes through the studio's own unlock.
 */
using Cinevale.Engine;
using Cinevale.Engine.Storage;
using Cinevale.Playtest;
using Cinevale.Tests.Save;
using Cinevale.Tests.Shell.Rewards;

namespace Cinevale.Tests.Shell.Popups;

public sealed class BuyConfirmationTests
{
    private sealed class StoreItem(
        string id,
        CostType cost,
        double price,
        BuyConfirmationPresenter popup
    ) : IBuyable
    {
        public int Granted { get; private set; }

        public string GetItemName() => id;

        public string GetItemDescription() => "";

        public CostType GetCostType() => cost;

        public double GetCostAmount() => price;

        public string GetID() => id;

        public double GetWorthCoin() => 48_200;

        public void Buy()
        {
            Granted++;
            // Closes the question only while it is on top. Popping without the check would take
            // away whichever screen lies below once the popup has gone.
            if (FSM.Instance!.current == popup)
                FSM.Instance.PopState(TransitionType.PopUp);
        }
    }

    private sealed class Stage : IDisposable
    {
        public readonly RewardStage Hub = new();
        private readonly DataFolder folder = new();
        private readonly EntryStore store;
        public readonly FSM Fsm;
        public readonly BuyConfirmationPresenter Popup;
        private readonly AchievementPresenter achievements;

        /// <summary>
        /// The order matters: the popup is provided for its slot before the state machine wakes,
        /// the save is registered before the achievements wake, and the popup's InitStart comes
        /// last.
        /// </summary>
        public Stage()
        {
            var view = BuyConfirmationView.Build();
            Popup = new BuyConfirmationPresenter(view);
            Hub.Do(() =>
            {
                var layer = new Node("PopUps").Stretch();
                layer.Add(PopUpFrames.Small());
                PopUpHolder.Add(layer, Popup, view);
                Hub.Scene.Add(layer);
                ScreenStateSources
                    .Of(Hub.Runtime)
                    .Provide(ScreenSlot.PopUpBuyConfirmation, () => Popup);
            });
            // The achievements keep their progress in the save.
            store = new EntryStore(folder.Path, Hub.Runtime.Log, applyInBackground: false);
            // Has to be in place before the achievements' InitAwake below, since their progress is
            // kept there.
            Hub.Runtime.Services.Set(store);
            achievements = Hub.Add<AchievementPresenter>(
                new Node("Achievements").With(new AchievementPresenter())
            );
            Hub.Do(() => achievements.InitAwake(() => { }));
            Fsm = Hub.Add<FSM>(new Node("FSM").With(new FSM { isLogged = false }));
            Hub.Do(() =>
            {
                Fsm.InitAwake(() => { });
                Popup.InitStart(() => { });
            });
        }

        public BuyConfirmationView View => Popup.view;

        /// <summary>Purchases counted by the achievements.</summary>
        public double StorePoints => Hub.Get(() => achievements.Progress(AchievementTypes.STORE));

        public bool IsOpen => Fsm.current == Popup;

        public void Dispose()
        {
            // The store works inside the folder, so it is closed before the folder goes.
            store.Dispose();
            folder.Dispose();
        }

        public void Open(object? data, string buyType = "") =>
            Hub.Do(() =>
            {
                // Set before the push, so the popup already knows the kind of purchase when it
                // opens.
                Popup.buyType = buyType;
                Fsm.PushState(Popup, TransitionType.PopUp, data);
            });

        /// <summary>
        /// Clicks the button directly instead of tapping the screen, so a test can also press a
        /// button of a popup that has closed.
        /// </summary>
        public void Press(Button button) => Hub.Do(button.Click);

        public StoreItem Item(CostType cost, double price) => new("store_00", cost, price, Popup);
    }

    /// <summary>
    /// An item's price is written out in full: 1500 stays "1500", where a skip of the same price is
    /// abbreviated. A video has no amount, so it shows a fixed text and neither currency icon.
    /// </summary>
    [Theory]
    [InlineData(CostType.GEM, 25, "25", true, false)]
    [InlineData(CostType.GEM, 1500, "1500", true, false)]
    [InlineData(CostType.GOLDEN_TICKET, 3, "3", false, true)]
    [InlineData(CostType.VIDEO_ADS, 0, BuyConfirmationView.VideoPrice, false, false)]
    public void A_store_item_shows_its_plain_price_beside_its_currency(
        CostType cost,
        double price,
        string shown,
        bool gem,
        bool ticket
    )
    {
        using var stage = new Stage();
        stage.Open(stage.Item(cost, price));

        Assert.Equal(shown, stage.View.costTxt.Content);
        Assert.Equal(gem, stage.View.gemIcon.ActiveSelf);
        Assert.Equal(ticket, stage.View.goldenTicketIcon.ActiveSelf);
    }

    /// <summary>
    /// The price arrives boxed as an int, a float or a double. A direct cast from object to double
    /// throws for the first two, so the popup has to convert the number instead.
    /// </summary>
    [Theory]
    [InlineData(1500)]
    [InlineData(1500f)]
    [InlineData(1500d)]
    public void A_skip_shows_its_gem_price_abbreviated_whatever_kind_of_number_it_came_as(
        object gems
    )
    {
        using var stage = new Stage();
        stage.Open(
            new Dictionary<string, object> { ["curr"] = gems, ["callback"] = (Action)(() => { }) }
        );

        stage.Hub.Do(() => Assert.Equal(Utility.ToAbbreviation(1500), stage.View.costTxt.Content));
        Assert.True(stage.View.gemIcon.ActiveSelf);
    }

    /// <summary>
    /// Closes a skip with the No button and a booster by popping the state. Either way the leftover
    /// purchase type must be cleared, or the next item would be treated as a skip.
    /// </summary>
    [Fact]
    public void After_a_skip_is_turned_down_or_backed_out_of_the_next_opening_is_an_item_again()
    {
        using var stage = new Stage();
        var skip = new Dictionary<string, object>
        {
            ["curr"] = 40,
            ["callback"] = (Action)(() => { }),
        };
        var item = stage.Item(CostType.GEM, 25);

        stage.Open(skip, BuyConfirmationPresenter.SkipType);
        stage.Press(stage.View.noBtn);
        Assert.False(stage.IsOpen);
        stage.Open(item);
        stage.Hub.Do(() => Assert.Equal("25", stage.View.costTxt.Content));
        // The same object has to be held, not merely one with the same price.
        Assert.Same(item, stage.Popup.item);

        stage.Hub.Do(() => stage.Fsm.PopState(TransitionType.PopUp));
        stage.Open(skip, BuyConfirmationPresenter.BoosterType);
        stage.Hub.Do(() => stage.Fsm.PopState(TransitionType.PopUp));
        Assert.Equal("", stage.Popup.buyType);
    }

    [Fact]
    public void A_lootbox_runs_its_purchase_once_per_press_and_closes()
    {
        using var stage = new Stage();
        var runs = 0;
        stage.Open(
            new Dictionary<string, object> { ["curr"] = 60, ["callback"] = (Action)(() => runs++) },
            BuyConfirmationPresenter.BoosterType
        );

        stage.Press(stage.View.yesBtn);
        // The second press comes when the first has already closed the popup, and must not run the
        // callback again.
        stage.Press(stage.View.yesBtn);

        Assert.Equal(1, runs);
        Assert.False(stage.IsOpen);
    }

    [Fact]
    public void A_gem_item_is_charged_counted_and_granted_once()
    {
        using var stage = new Stage();
        // Of 100 gems the price of 25 leaves 75. A charge taken twice would leave 50.
        stage.Hub.Do(() => Ledger.Plant(stage.Hub.Player, CostType.GEM, 100));
        var item = stage.Item(CostType.GEM, 25);
        stage.Open(item);

        stage.Press(stage.View.yesBtn);

        Assert.Equal(75, stage.Hub.Player.gem.Value);
        Assert.Equal(1, item.Granted);
        Assert.Equal(1, stage.StorePoints);
        Assert.False(stage.IsOpen);
    }

    /// <summary>
    /// Two refusals: 5 gems cannot pay a price of 10, and a video item fails although its price is
    /// 0, so that refusal has nothing to do with the balance.
    /// </summary>
    [Theory]
    [InlineData(CostType.GEM, 10)]
    [InlineData(CostType.VIDEO_ADS, 0)]
    public void A_refused_charge_grants_and_counts_nothing_and_closes_the_question(
        CostType cost,
        double price
    )
    {
        using var stage = new Stage();
        stage.Hub.Do(() => Ledger.Plant(stage.Hub.Player, CostType.GEM, 5));
        var item = stage.Item(cost, price);
        stage.Open(item);

        stage.Press(stage.View.yesBtn);

        Assert.Equal(5, stage.Hub.Player.gem.Value);
        Assert.Equal(0, item.Granted);
        Assert.Equal(0, stage.StorePoints);
        Assert.False(stage.IsOpen);
        // The refusal must close the question quietly, without opening this view in its place.
        Assert.False(stage.Hub.Get(() => DefaultThingsSmallView.Instance!.IsOpen));
    }

    /// <summary>
    /// The price is 3 and the player holds no golden tickets, yet each item is granted and the
    /// ticket balance stays at 0. The last column holds the purchases counted: a ticket item adds
    /// none, the other two add one.
    /// </summary>
    [Theory]
    [InlineData(CostType.IAP, 1)]
    [InlineData(CostType.LIKE_SOCIAL_MEDIA, 1)]
    [InlineData(CostType.GOLDEN_TICKET, 0)]
    public void Items_settled_elsewhere_are_granted_without_a_charge(CostType cost, int points)
    {
        using var stage = new Stage();
        var item = stage.Item(cost, 3);
        stage.Open(item);

        stage.Press(stage.View.yesBtn);

        Assert.Equal(1, item.Granted);
        Assert.Equal(0, stage.Hub.Player.goldenTicket.Value);
        Assert.Equal(points, stage.StorePoints);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gem_studio_opens_only_when_its_price_is_paid(bool affordable)
    {
        using var stage = new PopUpStage();
        var popup = stage.Get(() => BuyConfirmationPresenter.Instance!);
        var studio = stage.Get(() =>
            stage.Runtime.FindAll<Studio>().First(s => s.studioNumber == Studio.GemStudio)
        );
        var price = stage.Get(() =>
            Database.Studio[BuyConfirmationPresenter.GemStudioRow].gemPrice
        );
        // Five gems over the price or one short of it. With a price of 500, a player with 505 ends
        // with 5, and one with 499 keeps them all and gets no studio.
        var gems = affordable ? price + 5 : price - 1;
        stage.Do(() => Ledger.Plant(PlayerPersistence.Instance!, CostType.GEM, gems));

        stage.Do(studio.UnlockConfirm);
        // Gives the popup time to open before its button is tapped on screen.
        stage.Driver.Wait(0.3);
        stage.Do(() => Assert.Equal(Utility.ToAbbreviation(price), popup.view.costTxt.Content));
        stage.Driver.Tap("Yes");

        Assert.Equal(affordable ? 5 : gems, stage.Get(() => PlayerPersistence.Instance!.gem.Value));
        Assert.Equal(affordable, stage.Get(() => UnlockPersistence.Instance!.studio3));
        // The question closes whether or not the price could be paid.
        Assert.NotEqual(popup, stage.Fsm.current);
    }
}
