using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Base of the side panels (settings, director profile, encyclopedia): it slides a panel's view in over the dimmer
/// and binds the panel's back button and the dimmer, both of which close the panel as the back key does. A subclass
/// is the screen of the stack machine and calls these on entering and leaving.
/// </summary>
public abstract class SidePanelPresenter : Component
{
    private BackgroundPanelView? dimmer;

    public CompositeDisposable disposables { get; private set; } = new();

    /// <summary>The dimmer behind the panels; the one in the scene unless another is given.</summary>
    public BackgroundPanelView? backgroundView
    {
        get => dimmer is { IsDestroyed: false } ? dimmer : dimmer = BackgroundPanelView.Instance;
        set => dimmer = value;
    }

    public string? ButtonClick { get; set; } = "click";

    public string? SwipeIn { get; set; } = "swipe_in";

    public string? SwipeOut { get; set; } = "swipe_out";

    protected override void OnEnable() => disposables = new CompositeDisposable();

    public void InitializeView(ISidePanelView view) => view.Initialize();

    public void OpenView(ISidePanelView view)
    {
        view.Open();
        SoundEffect.Instance?.PlaySound(SwipeIn);
        var background = backgroundView;
        background?.Open();
        view.PreviousBtn()
            .OnClick.Subscribe(this, static (_, self) => self.Back())
            .AddTo(disposables);
        background
            ?.button.OnClick.Subscribe(this, static (_, self) => self.Back())
            .AddTo(disposables);
    }

    public void CloseView(ISidePanelView view)
    {
        if (!disposables.IsDisposed)
            disposables.Clear();
        view.Close();
        SoundEffect.Instance?.PlaySound(SwipeOut);
        backgroundView?.Close();
    }

    private void Back()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        FSM.Instance?.PopState(TransitionType.SidePanel);
    }

    public override string ToString() => GetType().Name;
}
