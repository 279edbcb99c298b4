using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The trophy exchange: golden tickets (or gems, for a reroll) buy one draw of the shuffle bag. A draw is parked in
/// the save the moment it is paid, shown through the award ceremony and the reveal, and claimed when the reveal
/// closes, or at the next start when the game stopped before.
/// </summary>
public sealed class Trophy : Component, IBuyable
{
    public const string ExchangeTitleTerm = "UI/MENU_TROPHY_TROPHYEXCHANGETITLE";
    public const string ExchangeDescriptionTerm = "UI/MENU_TROPHY_TROPHYEXCHANGEDESCRIPTION";
    public const string ExchangeEvent = "BUTTON:TROPHY:TROPHY_EXCHANGE";
    public const string RerollEvent = "BUTTON:TROPHY:TROPHY_REROLL";
    public const string RandomTrophyItem = "RANDOMTROPHY";

    private CompositeDisposable badge = new();

    public static Trophy? Instance => SceneSingleton<Trophy>.Instance;

    public string itemID { get; private set; } = "";
    public string itemName { get; private set; } = "";
    public string itemDescription { get; private set; } = "";
    public CostType cost => CostType.GOLDEN_TICKET;

    /// <summary>The golden tickets of the next exchange.</summary>
    public double costAmount { get; set; }

    /// <summary>The award ceremony that shows a paid draw.</summary>
    public AwardCeremonyView? animView { get; set; }

    /// <summary>The table row of the current draw.</summary>
    public TrophyModel? modelTemp { get; private set; }

    /// <summary>The owned entry that the last claim produced.</summary>
    public TrophyModel? currentModel { get; private set; }

    /// <summary>Whether the ceremony takes a swipe.</summary>
    public bool canSwipe { get; set; }

    /// <summary>Whether the next purchase is a reroll, paid in gems.</summary>
    public bool reroll { get; set; }

    /// <summary>Raised after every claim with what it made; the page and the building follow it.</summary>
    public event Action<TrophyClaimed, bool>? Claimed;

    public string? ButtonClick { get; set; } = "click";

    private static List<TrophyModel> Owned => PerkPersistence.Instance?.savedTrophy ?? [];

    public void Initialize()
    {
        if (!Persistence.Exists(TrophyKeys.Count))
            Persistence.SaveToString(0, TrophyKeys.Count);
        itemName = Terms.Get(ExchangeTitleTerm);
        itemDescription = Terms.Get(ExchangeDescriptionTerm);
        itemID = Database.Trophies.Count > 0 ? Database.Trophies[0].teamID : "";
        costAmount = TrophyClaim.CurrentCost();
        badge.Clear();
        if (PlayerPersistence.Instance is { } player)
            player.goldenTicket.Subscribe(this, static (t, self) => self.Badge(t)).AddTo(badge);
    }

    private void Badge(double tickets) =>
        TrophyNotifPresenter.Instance?.checkNotif(costAmount <= tickets);

    protected override void OnDisable() => badge.Clear();

    protected override void OnDestroy() => badge.Dispose();

    public void Confirm(bool reroll)
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        this.reroll = reroll;
        TryBuy();
    }

    /// <summary>
    /// The exchange as a bought item, from the shared confirmation: always paid in golden tickets, whatever the
    /// last reroll left behind; a refused payment changes nothing.
    /// </summary>
    public void Buy()
    {
        reroll = false;
        TryBuy();
    }

    /// <summary>Pays for a draw and parks it; false when the payment was refused.</summary>
    public bool TryBuy()
    {
        if (PlayerPersistence.Instance is not { } player)
            return false;
        var table = Database.Trophies;
        bool paid;
        if (reroll)
        {
            AnalyticsManager.SendCustomEvent(RerollEvent);
            paid = player.UseCost(
                CostType.GEM,
                table.Count > 0 ? table[0].rerollCost : 0,
                ItemTypes.TROPHY,
                RandomTrophyItem
            );
        }
        else
        {
            AnalyticsManager.SendCustomEvent(ExchangeEvent);
            paid = player.UseCost(
                CostType.GOLDEN_TICKET,
                costAmount,
                ItemTypes.TROPHY,
                RandomTrophyItem
            );
        }
        if (!paid || TrophyShuffleBag.Draw(table, Runtime.Random) is not { } row)
            return false;
        modelTemp = row;
        Persistence.SaveToString(row.G2U_ID, TrophyKeys.Parked);
        Persistence.SaveToString(Database.World.trophyStarReward, TrophyKeys.ParkedStar);
        Persistence.SaveToString(costAmount, TrophyKeys.ParkedCost);
        AnimateTrophy();
        return true;
    }

    /// <summary>Whether the gems cover a reroll.</summary>
    public bool CanPayReroll() =>
        PlayerPersistence.Instance?.IsEnough(
            CostType.GEM,
            Database.Trophies.Count > 0 ? Database.Trophies[0].rerollCost : 0
        ) ?? false;

    /// <summary>Shows the ceremony of the drawn trophy, waiting for the swipe.</summary>
    public void AnimateTrophy()
    {
        canSwipe = true;
        animView?.Show(this);
    }

    /// <summary>The ceremony's end: the reveal popup opens with what the draw shows.</summary>
    public void FinishRewardAnim()
    {
        animView?.Hide();
        if (modelTemp is not { } row || FSM.Instance is not { } fsm)
            return;
        if (fsm.State(ScreenSlot.PopUpTrophy) is { } popup)
            fsm.PushState(popup, TransitionType.PopUp, TrophyClaim.Reveal(row, Owned));
    }

    /// <summary>Claims the drawn trophy: the cost grows, the copy is owned, the perks are applied again.</summary>
    public void SaveTrophy(bool load)
    {
        if (modelTemp is not { } row || !Persistence.Exists(TrophyKeys.Parked))
            return;
        var cost = costAmount;
        var claimed = TrophyClaim.Claim(row, Owned, ref cost, load);
        costAmount = cost;
        currentModel = claimed.Owned;
        modelTemp = null;
        Claimed?.Invoke(claimed, load);
        if (!load)
            PerkPersistence.Instance?.Initialize();
    }

    public void Open() { }

    public void Close() { }

    public string GetItemName() => itemName;

    public string GetItemDescription() => itemDescription;

    public CostType GetCostType() => cost;

    public double GetCostAmount() => costAmount;

    public string GetID() => itemID;

    public double GetWorthCoin() => 0;
}
