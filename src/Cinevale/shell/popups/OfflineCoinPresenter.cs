using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Offers the coins the shows earned while the player was away and pays them once, whatever closes the popup: its
/// claim, a screen pushed over it, a cleared stack or the game losing focus. The double offer pays the extra only
/// when its video was watched to the end: the amount is taken at the press, and only the video's grant pays it.
/// </summary>
public sealed class OfflineCoinPresenter(OfflineCoinView view)
    : PopUpSmallPresenter,
        InitializerStart
{
    /// <summary>Offline coins below this open no popup: a sliver of a coin is not worth a question.</summary>
    public const double LeastOffered = 1;

    private bool listeningToPause;
    private bool nothingLeft;

    public static OfflineCoinPresenter? Instance => SceneSingleton<OfflineCoinPresenter>.Instance;

    public OfflineCoinView view { get; } = view;

    /// <summary>The extra of a double offer, owed only by the video's grant; 0 when none is under way.</summary>
    public double tempDoubleCoin { get; private set; }

    /// <summary>The double offer was pressed since the popup last opened.</summary>
    public bool doubleCoin { get; private set; }

    public string? ButtonClick { get; set; } = "click";

    public void InitStart(Action callback)
    {
        view.Initialize();
        if (PlayerPersistence.Instance is { } player)
            player
                .offlineIncome.Subscribe(this, static (income, self) => self.Offer(income))
                .AddTo(this);
        callback?.Invoke();
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        doubleCoin = false;
        defaultThings?.Open();
        view.Open(AdsManager.Instance.isVideoAdsAvailable(AdsType.Double_OfflineIncome));
        view.ClaimButton.OnClick.Subscribe(this, static (_, self) => self.Close())
            .AddTo(disposables);
        view.DoubleCoinbtn.OnClick.Subscribe(this, static (_, self) => self.DoubleAds())
            .AddTo(disposables);
        ListenToPause(true);
        // Back on top after a screen over it took the claim: nothing is left to offer.
        nothingLeft = cause == TransitionCause.Pop && Owed() <= 0;
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        ListenToPause(false);
        view.Close();
        Claim();
    }

    /// <summary>Closes the popup when it is the screen on top, which pays the plain amount.</summary>
    public void Close() => PopIfOnTop();

    /// <summary>Asks for the video that doubles the claim; its grant alone pays the extra.</summary>
    public void DoubleAds()
    {
        doubleCoin = true;
        tempDoubleCoin = Owed();
        AdsManager.Instance.showVideoAds(PayDouble, AdsType.Double_OfflineIncome, false);
    }

    /// <summary>
    /// Pays what is owed and clears it first, so a screen that the payment opens finds nothing to pay again; a claim
    /// with nothing owed pays nothing and closes no notice.
    /// </summary>
    public void Claim()
    {
        var amount = Owed();
        if (PlayerPersistence.Instance is { } player)
            player.offlineIncome.Value = 0;
        if (amount > 0 && StudioPresenter.Instance is { } studios)
            studios.ProgressCount.Value--;
        Pay(amount);
    }

    protected override void Update()
    {
        if (!nothingLeft)
            return;
        nothingLeft = false;
        Close();
    }

    protected override void OnDisable()
    {
        ListenToPause(false);
        base.OnDisable();
    }

    /// <summary>Offers a new income, which also counts as one open notice of the studio until it is claimed.</summary>
    private void Offer(double income)
    {
        if (income <= LeastOffered || FSM.Instance is not { } fsm)
            return;
        if (StudioPresenter.Instance is { } studios)
            studios.ProgressCount.Value++;
        if (fsm.State(ScreenSlot.PopUpOfflineCoin) is { } state && fsm.current != state)
            fsm.PushState(state, TransitionType.PopUp, PlayerPersistence.Instance);
    }

    private void PayDouble()
    {
        var extra = tempDoubleCoin;
        tempDoubleCoin = 0;
        Pay(extra);
        Close();
    }

    private void Pay(double amount)
    {
        if (amount <= 0)
            return;
        SoundEffect.Instance?.PlaySound(ButtonClick);
        BonusPresenter.Instance?.AppearBonusOfflineIncome(amount);
    }

    private static double Owed() => PlayerPersistence.Instance?.offlineIncome.Value ?? 0;

    private void ListenToPause(bool listen)
    {
        if (listen == listeningToPause)
            return;
        listeningToPause = listen;
        if (listen)
            TimeManager.PauseEvent += Close;
        else
            TimeManager.PauseEvent -= Close;
    }
}
