using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Base of every small popup (a question or a short message over the small frame). A popup is a screen of the stack
/// machine: a feature pushes it and the back key, its buttons or the feature pop it. A subclass opens its frame and
/// view on entering and binds its buttons into <see cref="disposables"/>; the base closes the frame on leaving.
/// </summary>
public abstract class PopUpSmallPresenter : Component, IGFSMState
{
    private DefaultThingsSmallView? frame;

    /// <summary>The small frame; the one in the scene unless another is given.</summary>
    public DefaultThingsSmallView? defaultThings
    {
        get => frame is { IsDestroyed: false } ? frame : frame = DefaultThingsSmallView.Instance;
        set => frame = value;
    }

    /// <summary>The bindings of the popup's buttons while it is open.</summary>
    public CompositeDisposable disposables { get; private set; } = new();

    protected override void OnEnable()
    {
        disposables = new CompositeDisposable();
        if (defaultThings is { } small)
            small.whitebackground.LocalScale = new Vector2(PopUpScale.Start);
    }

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
