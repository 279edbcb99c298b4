using Cinevale.Engine;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The owner of the lootbox: it draws three boosters, adds the new ones to the owned list and raises the owned ones,
/// saves every level and applies the perks, all before the opening starts, so the opening and the reveal only show a
/// box that is already paid out. It also keeps the research badge up while the star points buy a box.
/// </summary>
public sealed class Booster : Component, InitializerAwake
{
    public const string AnimateLog = "<color=orange>animate lootbox</color>";
    public const string BoosterProgression = "BOOSTER";

    private IDisposable? badge;

    public static Booster? Instance => SceneSingleton<Booster>.Instance;

    public int starCost { get; private set; }
    public double gemCost { get; private set; }

    /// <summary>The last box in draw order; a raised booster's slot holds its owned record after the raise.</summary>
    public BoosterModel[] boosterArray { get; private set; } = [];

    /// <summary>Per slot of the last box: the booster was owned already and went up a level.</summary>
    public bool[] sameModel { get; private set; } = [];

    /// <summary>Per slot of the last box, the perk amounts of a raised booster before the raise.</summary>
    public double[,] previousAmount { get; private set; } = new double[0, 0];

    public SKColor[] RarityColor { get; set; } = RarityColors.All;

    /// <summary>True while the closed box waits for the swipe that opens it.</summary>
    public bool canSwipe { get; set; }

    public LootboxOpeningView? animView { get; set; }

    public string boxIdle { get; set; } = "lootbox_idle";

    public int TotalBooster { get; private set; }

    public void InitAwake(Action callback)
    {
        starCost = Database.Lootbox.starCost;
        gemCost = Database.Lootbox.gemCost;
        if (PlayerPersistence.Instance is { } player)
        {
            badge?.Dispose();
            badge = player
                .starPoint.Select(this, static (stars, self) => stars >= self.starCost)
                .Subscribe(static open => ResearchNotifPresenter.Instance?.checkNotif(open));
        }
        if (Persistence.Exists(BoosterKeys.TotalBooster))
            TotalBooster = Persistence.LoadFromString<int>(BoosterKeys.TotalBooster);
        callback?.Invoke();
    }

    protected override void OnDisable()
    {
        badge?.Dispose();
        badge = null;
    }

    /// <summary>
    /// Opens one box whose price the caller has charged: never refuses. <paramref name="tutorial"/> is the research
    /// lesson's box, <paramref name="store"/> the bundle's box of fixed rarities.
    /// </summary>
    public void Buy(bool tutorial, bool store)
    {
        var firstBox = !Persistence.Exists(BoosterKeys.SecondBoost);
        var discovered =
            (IReadOnlyCollection<string>?)TalentPersistence.Instance?.OpenedTalentId ?? [];
        var drawn = BoxDraw.Draw(
            Database.Booster,
            Database.Lootbox,
            discovered,
            Database.Talents.Count,
            new BoxRules(tutorial, store, firstBox),
            Runtime.Random.Range
        );
        if (firstBox && drawn.Count > BoxDraw.FirstBoxEpicSlot)
            Persistence.SaveToString(true, BoosterKeys.SecondBoost);
        var slots = Database.Booster.Count > 0 ? Database.Booster[0].boostersAmount.Count : 0;
        ShowBox(
            new BoosterModel[drawn.Count],
            new bool[drawn.Count],
            new double[drawn.Count, slots]
        );
        for (var i = 0; i < drawn.Count; i++)
            Receive(i, drawn[i]);
        Runtime.Log.Info($"<color=orange>Total Booster After Buy: {TotalBooster}</color>");
        Persistence.SaveToString(TotalBooster, BoosterKeys.TotalBooster);
        GlobalGameEvent.OnSendCloudUnlockBooster();
        PerkPersistence.Instance?.Initialize();
        AnimateLootbox();
    }

    /// <summary>
    /// Puts a box on show as the opening and the reveal read it: its boosters in draw order, which of them went up a
    /// level, and their amounts before. <see cref="Buy"/> fills it from its draws.
    /// </summary>
    public void ShowBox(BoosterModel[] boosters, bool[] raised, double[,] before)
    {
        boosterArray = boosters;
        sameModel = raised;
        previousAmount = before;
    }

    private void Receive(int slot, BoxSlotDraw draw)
    {
        var pick = draw.Booster;
        AnalyticsManager.SendProgressionEvent(
            ProgressionStatus.Complete,
            BoosterProgression,
            draw.Rarity.ToString(),
            ""
        );
        GlobalGameEvent.OnGetBooster(draw.Rarity.ToString(), pick.G2U_ID);
        var owned = PerkPersistence.Instance?.savedBooster;
        var index = owned?.FindIndex(b => b.G2U_ID == pick.G2U_ID) ?? -1;
        if (owned is not null && index >= 0)
        {
            var before = owned[index];
            for (var j = 0; j < previousAmount.GetLength(1) && j < before.boostersAmount.Count; j++)
                previousAmount[slot, j] = before.boostersAmount[j];
            var raised = BoosterRaise.Raise(before, pick);
            owned[index] = raised;
            boosterArray[slot] = raised;
            sameModel[slot] = true;
            ResearchTablePresenter.Instance?.DisplayBooster(raised);
            Runtime.Log.Info($"<color=orange>Get Updated Booster: {pick.G2U_ID}</color>");
        }
        else
        {
            boosterArray[slot] = pick;
            ResearchTablePresenter.Instance?.DisplayNewBooster(pick);
            owned?.Add(pick);
            Runtime.Log.Info($"<color=orange>Get New Booster: {pick.G2U_ID}</color>");
        }
        TotalBooster++;
        Persistence.SaveToString(boosterArray[slot].count, BoosterKeys.Level + pick.G2U_ID);
    }

    /// <summary>Shows the closed box, its hint and its idle sound, and lets the swipe open it.</summary>
    public void AnimateLootbox()
    {
        if (animView is { } view)
        {
            view.ShowClosed();
            SoundEffect.Instance?.PlayLoopSound(boxIdle);
        }
        canSwipe = true;
        Runtime.Log.Info(AnimateLog);
    }

    /// <summary>The opening's end: the overlay goes and the reveal popup shows the box.</summary>
    public void finishReward()
    {
        animView?.SkipAnim();
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpResearch) is { } popup)
            fsm.PushState(popup, TransitionType.PopUp, this);
    }
}
