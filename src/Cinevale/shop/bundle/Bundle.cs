using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The time-limited pack of boosters and gems. Its countdown starts the first time the research factory is entered
/// and ends at a fixed moment, measured against the game clock, so time away counts and entering again never rewinds
/// it. Once bought, it is gone for good.
/// </summary>
public sealed class Bundle : Component, InitializerAwake
{
    public const string CircleEvent = "BUTTON:BUNDLE:BUNDLE_CIRCLE";

    private readonly CompositeDisposable bindings = new();
    private IDisposable? strip;
    private TimeManager.TimeTickDelegate? tick;
    private bool ticking;

    public static Bundle? Instance => SceneSingleton<Bundle>.Instance;

    /// <summary>Row 0 once started; the row the popup showed last.</summary>
    public BundleModel model { get; private set; } = new();

    public BundleModel regular { get; private set; } = new();

    public string bundleBoughtKey { get; private set; } = "";
    public string expiryProgressKey { get; private set; } = "";
    public string finishExpiryKey { get; private set; } = "";

    public ReactiveProperty<bool> bought { get; } = new(false);
    public ReactiveProperty<float> expiryProgress { get; } = new(0);
    public float expiryTime { get; private set; }
    public bool expired { get; private set; }
    public bool init { get; private set; }

    /// <summary>Raised whenever the offer's showing changes: started, ended or bought.</summary>
    public event Action? Changed;

    public bool Running => init && !bought.Value && !expired;

    /// <summary>The offer's circle on the city's edge; none in a scene without it.</summary>
    public BundleCircleView? circleView { get; set; }

    public void InitAwake(Action callback)
    {
        expired = false;
        circleView?.Initialize();
        strip?.Dispose();
        strip = FSM
            .Instance?.isMenuSection.Skip(1)
            .Subscribe(this, static (open, self) => self.Slide(open));
        callback?.Invoke();
    }

    public void OpenMenu() => Slide(true);

    public void CloseMenu() => Slide(false);

    private void Slide(bool open) => circleView?.Slide(open);

    /// <summary>Starts the offer, or resumes it, from row 0 of the bundle table.</summary>
    public void Initialize(BundleModel row)
    {
        regular = row;
        model = row;
        var prefix = "bundle/" + row.G2U_ID;
        bundleBoughtKey = prefix + "/bought";
        expiryProgressKey = prefix + "/expiryprogress";
        finishExpiryKey = prefix + "/finishexpiry";
        bindings.Clear();
        bought.Value =
            Persistence.Exists(bundleBoughtKey)
            && Persistence.LoadFromString<bool>(bundleBoughtKey);
        Persistence.SaveToString(bought.Value, bundleBoughtKey);
        if (bought.Value)
        {
            StopTicking();
            Changed?.Invoke();
            return;
        }
        expiryTime = row.timeDiscount;
        if (circleView is { } circle)
            circle
                .Claim.OnClick.Subscribe(
                    this,
                    static (_, self) =>
                    {
                        self.OpenPopUp();
                        AnalyticsManager.SendCustomEvent(CircleEvent);
                    }
                )
                .AddTo(bindings);
        LoadCountdown();
        expiryProgress
            .Subscribe(
                this,
                static (value, self) =>
                {
                    Persistence.SaveToString(value, self.expiryProgressKey);
                    self.circleView?.WriteTime(self.SecondsLeft);
                }
            )
            .AddTo(bindings);
        StartTicking();
        init = true;
        CheckExpiry();
        Changed?.Invoke();
    }

    /// <summary>One tick of the game clock: the countdown advances, and the offer ends when it runs out.</summary>
    public void Progressing(float seconds)
    {
        if (!Running)
            return;
        expiryProgress.Value = Math.Min(expiryTime, expiryProgress.Value + seconds);
        CheckExpiry();
        if (Running && circleView is { IsShown: false } circle)
            circle.Open();
    }

    /// <summary>The row the popup shows and grants: the discount while it runs, the regular pack after.</summary>
    public BundleModel Shown =>
        !expired && Database.Bundle.Count > 1 ? Database.Bundle[1] : regular;

    public float SecondsLeft => Math.Max(0, expiryTime - expiryProgress.Value);

    public void OpenPopUp()
    {
        model = Shown;
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpBundle) is { } popUp)
            fsm.PushState(popUp, TransitionType.PopUp, this);
    }

    /// <summary>Ends the offer as bought, for good.</summary>
    public void BuyBundle()
    {
        bought.Value = true;
        Persistence.SaveToString(true, bundleBoughtKey);
        StopTicking();
        circleView?.Close();
        Changed?.Invoke();
    }

    protected override void OnDestroy()
    {
        StopTicking();
        strip?.Dispose();
        bindings.Dispose();
    }

    private void LoadCountdown()
    {
        var now = TimeManager.Instance.CurrentTimePlusInGame();
        if (Persistence.Exists(finishExpiryKey))
        {
            var end = Persistence.LoadFromString<DateTime>(finishExpiryKey);
            expiryProgress.Value = BundleCountdown.UsedAt(now, end, expiryTime);
            return;
        }
        var used = Persistence.Exists(expiryProgressKey)
            ? Persistence.LoadFromString<float>(expiryProgressKey)
            : 0;
        expiryProgress.Value = used;
        Persistence.SaveToString(BundleCountdown.EndFrom(now, expiryTime, used), finishExpiryKey);
    }

    private void CheckExpiry()
    {
        if (expired || expiryProgress.Value < expiryTime)
            return;
        expired = true;
        StopTicking();
        circleView?.Close();
        Changed?.Invoke();
    }

    private void StartTicking()
    {
        if (ticking)
            return;
        tick ??= Progressing;
        TimeManager.onTickE += tick;
        ticking = true;
    }

    private void StopTicking()
    {
        if (!ticking || tick is null)
            return;
        TimeManager.onTickE -= tick;
        ticking = false;
    }
}
