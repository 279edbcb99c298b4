using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Asks for a rating until the player has once chosen to rate: "later" only closes, so the question comes again at
/// the next summons; "rate" opens the store page and ends the asking for good.
/// </summary>
public sealed class RateUsPresenter(RateUsView view) : Component, InitializerAwake
{
    public const string rateUsKey = "player/rateus";

    public static RateUsPresenter? Instance => SceneSingleton<RateUsPresenter>.Instance;

    public RateUsView view { get; } = view;

    public CompositeDisposable disposables { get; private set; } = new();

    public string? ButtonClick { get; set; } = "click";

    public string? ButtonNo { get; set; } = "button_no";

    public bool IsOpen => view.IsOpen;

    public void InitAwake(Action callback)
    {
        disposables = new CompositeDisposable();
        view.Initialize();
        callback?.Invoke();
    }

    public void SummonRateUs()
    {
        if (SaveEntries.Exists(Runtime, rateUsKey))
        {
            SaveEntries.Save(Runtime, rateUsKey, true);
            return;
        }
        // A summons while the question is open binds nothing twice.
        Clear();
        DefaultThingsSmallView.Instance?.Open();
        view.Open();
        view.RateUs.OnClick.Subscribe(this, static (_, self) => self.RateUs()).AddTo(disposables);
        view.laterButton.OnClick.Subscribe(this, static (_, self) => self.Later())
            .AddTo(disposables);
    }

    public void RateUs()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        ExternalLinks.Open(GlobalConfigurationData.StoreURL);
        SaveEntries.Save(Runtime, rateUsKey, true);
        CloseView();
        GlobalGameEvent.OnSendDesignButton(ButtonEvent.UIRateApp);
    }

    public void Later()
    {
        SoundEffect.Instance?.PlaySound(ButtonNo);
        CloseView();
    }

    protected override void OnDestroy() => disposables.Dispose();

    private void CloseView()
    {
        if (view.IsOpen)
        {
            view.Close();
            DefaultThingsSmallView.Instance?.Close();
        }
        Clear();
    }

    private void Clear()
    {
        if (!disposables.IsDisposed && disposables.Count > 0)
            disposables.Clear();
    }
}
