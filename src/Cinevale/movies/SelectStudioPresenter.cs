using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The studio list, first page of the lot's menu, and the owner of the three studios: it builds them at start and
/// after prominence, decides whether studios 1 and 2 are open, shows one card per studio and keeps the chance of a
/// lucky golden tap.
/// </summary>
public sealed class SelectStudioPresenter : Component, IGFSMState, InitializerStart
{
    /// <summary>Local height of the circles' expand button while a building's menu is open.</summary>
    public const float ExpandButtonOpenY = 500;

    public const float ExpandButtonSeconds = 0.3f;

    private CompositeDisposable disposables = new();
    private Tween tween;
    private bool opened;

    public bool FingerOfGold { get; private set; }

    /// <summary>Percent chance that one cast member's tap pays a golden coin.</summary>
    public float goldChance { get; private set; }

    public PerkModel? goldfingerPerk { get; private set; }

    public List<Studio> studios { get; } = [];

    /// <summary>The studio components, one per studio number; the scene makes them.</summary>
    public Studio[] studioComponents { get; set; } = [];

    public SelectStudioView? view { get; set; }
    public CircleView? circleView { get; set; }
    public StudioEffectView[] effectViews { get; set; } = [];

    /// <summary>A decoration reveal left for the next arrival on the studio page.</summary>
    public Action? SpeakerTapCallback { get; set; }

    public static SelectStudioPresenter? Instance => SceneSingleton<SelectStudioPresenter>.Instance;

    public void InitStart(Action callback)
    {
        if (FSM.Instance is { } fsm)
            fsm.isMenuSection.Subscribe(
                    this,
                    static (open, self) =>
                    {
                        if (open)
                            self.OpenMenu();
                        else
                            self.CloseMenu();
                    }
                )
                .AddTo(disposables);
        if (UnlockPersistence.Instance is { } unlocks)
        {
            unlocks.StudioOpened += StudioBought;
            unlocks.CastSlotOpened += CastSlotOpened;
        }
        studios.Clear();
        view?.Initialize();
        circleView?.Initialize();
        DroneStudios.Answer(this);
        Initialize(callback);
    }

    protected override void OnDisable()
    {
        disposables.Dispose();
        disposables = new();
        if (UnlockPersistence.Instance is { } unlocks)
        {
            unlocks.StudioOpened -= StudioBought;
            unlocks.CastSlotOpened -= CastSlotOpened;
        }
    }

    private void CastSlotOpened(int slot) => view?.WriteFeature();

    private void StudioBought(int countedFromOne)
    {
        if (countedFromOne == 2)
            OpenStudio2();
        else if (countedFromOne == 3)
            OpenStudio3();
    }

    /// <summary>Builds the three studios, applies the locks and opens the list.</summary>
    public void Initialize(Action? callback)
    {
        Build();
        var coin = At(Studio.CoinStudio);
        if (coin is not null)
        {
            if (StoredTrue(coin.Keys.UnlockAds) || coin.tutorialBonus > 0)
                StudioPresenter.Instance?.OpenGate(Studio.CoinStudio);
            else
                coin.status.Value = StudioStatus.LOCKED_ADS;
        }
        var gem = At(Studio.GemStudio);
        if (gem is not null)
        {
            if (StoredTrue(gem.Keys.UnlockAds))
                StudioPresenter.Instance?.OpenGate(Studio.GemStudio);
            else
                gem.status.Value = StudioStatus.LOCKED_ADS;
        }
        WritePrices();
        OpenAll();
        callback?.Invoke();
    }

    private void Build()
    {
        studios.Clear();
        for (var n = 0; n < studioComponents.Length; n++)
        {
            var card = view is { } v && n < v.cards.Length ? v.cards[n] : null;
            var effect = n < effectViews.Length ? effectViews[n] : null;
            var studio = studioComponents[n].InitializeAndGet(card, effect, n);
            studios.Add(studio);
            if (card is not null)
                view?.AddView(card, studio);
        }
    }

    private void WritePrices()
    {
        At(Studio.CoinStudio)?.view?.WriteUnlockCost(Database.Studio[0].coinPrice);
        At(Studio.GemStudio)?.view?.WriteUnlockCost(Database.Studio[1].gemPrice);
    }

    private void OpenAll()
    {
        view?.Open();
        foreach (var studio in studios)
            studio.Open();
    }

    private Studio? At(int n) => n < studios.Count ? studios[n] : null;

    private static bool StoredTrue(string key) =>
        Persistence.Exists(key) && Persistence.LoadFromString<bool>(key);

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type != TransitionType.Building)
            return;
        opened = true;
        view?.Open();
        foreach (var studio in studios)
            studio.Open();
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        if (cause == TransitionCause.GoTo)
            view?.Open();
        else if (cause == TransitionCause.Push)
            view?.Close();
        opened = false;
        foreach (var studio in studios)
            studio.Close();
    }

    /// <summary>True while the list is the top page of the lot's menu.</summary>
    public bool IsOpen => opened;

    /// <summary>The last golden-finger perk of the active perks sets the chance; without one there are no lucky coins.</summary>
    public void CheckFingerofGold()
    {
        FingerOfGold = false;
        goldChance = 0;
        goldfingerPerk = null;
        foreach (var perk in PerkPersistence.SavedPerk)
        {
            if (perk.type != PerkType.FINGER_OF_GOLD)
                continue;
            goldfingerPerk = perk;
            TapEffectCollection.Instance?.ShowGoldenFinger();
            FingerOfGold = true;
            goldChance = perk.chance;
        }
    }

    /// <summary>Studio 1 bought for good: its gate opens; a movie already in it carries on.</summary>
    public void OpenStudio2() => At(Studio.CoinStudio)?.OpenForGood();

    /// <summary>Studio 2 bought for good: its gate opens; a movie already in it carries on.</summary>
    public void OpenStudio3() => At(Studio.GemStudio)?.OpenForGood();

    public void SpawnSpeakerTap()
    {
        if (SpeakerTapCallback is not { } callback)
            return;
        SpeakerTapCallback = null;
        callback();
    }

    public void OpenMenu() => MoveExpandButton(ExpandButtonOpenY);

    public void CloseMenu() => MoveExpandButton(0);

    private void MoveExpandButton(float y)
    {
        tween.Kill();
        if (circleView?.expandButton is not { } button)
            return;
        // With no circle shown there is nothing to watch move.
        if (circleView.itemViewList.Any(static c => c.Node.ActiveSelf))
            tween = button.TweenLocalY(y, ExpandButtonSeconds);
        else
            button.LocalPosition = new(button.LocalPosition.X, y);
    }

    /// <summary>
    /// Prominence: every studio is rebuilt from nothing; a studio bought for good opens again, the others lock.
    /// </summary>
    public void Clear()
    {
        if (StudioPersistence.Instance is { } counters)
            counters.movieCount = 0;
        view?.views.Clear();
        StudioPresenter.Instance?.ClearSpots();
        foreach (var studio in studios)
        {
            studio.clearDisposable();
            studio.status.Value = StudioStatus.START;
            if (Persistence.Exists(studio.Keys.Status))
                Persistence.Delete(studio.Keys.Status);
        }
        Build();
        Relock(At(Studio.CoinStudio), Studio.CoinStudio, withBonus: true);
        Relock(At(Studio.GemStudio), Studio.GemStudio, withBonus: false);
        WritePrices();
        OpenAll();
    }

    private static void Relock(Studio? studio, int order, bool withBonus)
    {
        if (studio is null)
            return;
        var bought = Persistence.Exists(studio.Keys.UnlockPermanent);
        if (bought)
            StudioPresenter.Instance?.OpenGate(order);
        else
        {
            if (withBonus)
                studio.tutorialBonus = 0;
            studio.status.Value = StudioStatus.LOCKED_ADS;
            StudioPresenter.Instance?.CloseGate(order);
        }
        Persistence.SaveToString(bought, studio.Keys.UnlockAds);
    }
}
