using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// What the small and the large popup share: a screen of the stack machine that opens a frame of its size and its
/// view on entering, binds its buttons into <see cref="disposables"/> while open, and closes the frame on leaving.
/// </summary>
public abstract class PopUpPresenter<TFrame> : Component, IGFSMState
    where TFrame : Component
{
    private TFrame? frame;

    /// <summary>The frame; the one in the scene unless another is given.</summary>
    public TFrame? defaultThings
    {
        get => frame is { IsDestroyed: false } ? frame : frame = SceneFrame;
        set => frame = value;
    }

    /// <summary>The frame of this size that the scene holds, if any.</summary>
    protected abstract TFrame? SceneFrame { get; }

    /// <summary>The bindings of the popup's buttons while it is open.</summary>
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

    public virtual void OnExit(TransitionCause cause, TransitionType type) => CloseFrame();

    /// <summary>Closes the frame around the popup.</summary>
    protected abstract void CloseFrame();

    /// <summary>Drops the button bindings when there are any.</summary>
    protected void ClearBindings()
    {
        if (!disposables.IsDisposed && disposables.Count > 0)
            disposables.Clear();
    }

    /// <summary>Pops this popup when it is the screen on top; a late call does nothing.</summary>
    protected void PopIfOnTop()
    {
        if (FSM.Instance is { } fsm && fsm.current == this)
            fsm.PopState(TransitionType.PopUp);
    }

    public override string ToString() => GetType().Name;
}
