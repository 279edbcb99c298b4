using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Base of every large popup (a list, a result or a detailed page over the large frame). Like the small base it is a
/// screen of the stack machine whose subclass opens the frame and view on entering; the base closes the frame on
/// leaving.
/// </summary>
public abstract class PopUpLargePresenter : Component, IGFSMState
{
    private DefaultThingsLargeView? frame;

    /// <summary>The large frame; the one in the scene unless another is given.</summary>
    public DefaultThingsLargeView? defaultThings
    {
        get => frame is { IsDestroyed: false } ? frame : frame = DefaultThingsLargeView.Instance;
        set => frame = value;
    }

    public CompositeDisposable disposables { get; private set; } = new();

    protected override void OnEnable() => disposables = new CompositeDisposable();

    protected override void OnDisable()
    {
        if (!disposables.IsDisposed)
            disposables.Dispose();
    }

    public virtual void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    ) { }

    public virtual void OnExit(TransitionCause cause, TransitionType type) =>
        defaultThings?.Close();

    protected void ClearBindings()
    {
        if (!disposables.IsDisposed && disposables.Count > 0)
            disposables.Clear();
    }

    public override string ToString() => GetType().Name;
}
