/*
 * Runs the detail page as a state of the screen machine. A Building transition into it opens the
 * view, shows the booster passed as custom data and listens to the back button; one out of it
 * closes the view and clears that subscription.
 */
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>A booster's detail page over the research table; its back button returns to the table.</summary>
public sealed class ResearchProfilePresenter : Component, IGFSMState, InitializerAwake
{
    private CompositeDisposable disposables = new();

    public static ResearchProfilePresenter? Instance =>
        SceneSingleton<ResearchProfilePresenter>.Instance;

    public ResearchProfileView? view { get; set; }

    public BoosterModel? booster { get; private set; }

    public string ButtonClick { get; set; } = "click";

    public void InitAwake(Action callback)
    {
        view?.Initialize();
        callback?.Invoke();
    }

    protected override void OnEnable() => disposables = new CompositeDisposable();

    protected override void OnDisable() => disposables.Dispose();

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type != TransitionType.Building || view is null)
            return;
        // Null data keeps the booster from the last visit; data of another type makes it null, and
        // the page then opens without new details.
        if (customData is not null)
            booster = customData as BoosterModel;
        view.Open();
        if (booster is { } shown)
            view.ChangeShow(shown);
        view.previousBtn.OnClick.Subscribe(this, static (_, self) => self.Back())
            .AddTo(disposables);
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        view?.Close();
        // Clear drops the subscriptions but leaves the container usable for the next entry, which
        // Dispose wouldn't.
        if (!disposables.IsDisposed && disposables.Count > 0)
            disposables.Clear();
    }

    private void Back()
    {
        FSM.Instance?.PopState(TransitionType.Building);
        SoundEffect.Instance?.PlaySound(ButtonClick);
    }

    public override string ToString() => GetType().Name;
}
