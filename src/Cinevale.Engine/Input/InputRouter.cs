using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// Carries the host's pointer and keyboard events to the components of the running engine. The host may report at
/// any moment; what it reports waits for the next frame's <see cref="FramePhase.Input"/>, so handlers always run on
/// the engine's thread and see the engine's clock. One per engine: <c>runtime.Services.Get&lt;InputRouter&gt;()</c>.
/// </summary>
/// <remarks>
/// Positions are canvas units: origin at the centre, y up (<see cref="Viewport.ToCanvas"/> converts pixels).
/// Pointer <see cref="MousePointerId"/> is the mouse, which keeps hovering between presses; any other id is a
/// finger, forgotten once lifted.
/// </remarks>
public sealed class InputRouter : IRuntimeService
{
    public const int MousePointerId = 0;

    /// <summary>How far, in canvas units, a pressed pointer travels before the gesture becomes a drag.</summary>
    public const float DragThresholdUnits = 10;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Lock gate = new();
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressedThisFrame = new bool[KeyCount];
    private readonly PointerGestures gestures;
    private List<QueuedInput> incoming = new(64);
    private List<QueuedInput> delivering = new(64);
    private Runtime? runtime;

    public InputRouter() => gestures = new PointerGestures(this);

    internal HitTester HitTester { get; } = new();

    /// <summary>Whether a second finger may press while one is already down; when off it is ignored.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The control that receives typed text and keys, if any.</summary>
    public IKeyboardFocusable? Focused { get; private set; }

    /// <summary>True during the frame in which the back key (Escape or Backspace, no control focused) went down.</summary>
    public bool BackKeyPressed { get; private set; }

    /// <summary>The real time since start-up at which input last arrived; negative before any.</summary>
    public double LastInputTime { get; private set; } = double.NegativeInfinity;

    /// <summary>Whether any pointer is pressed.</summary>
    public bool AnyPointerDown => gestures.AnyPressed;

    /// <summary>Raised when the back key goes down while no control has the keyboard focus.</summary>
    public event Action? BackKey;

    /// <summary>A key went down that no focused control took (shortcuts and tools listen here).</summary>
    public event Action<Key, KeyModifiers>? KeyPressed;

    public void Attach(Runtime owner)
    {
        if (runtime == owner)
            return;
        if (runtime is not null)
            throw new InvalidOperationException("An input router serves one engine.");
        runtime = owner;
        owner.OnFrame(FramePhase.Input, Deliver);
    }

    // ---------------------------------------------------------------- what the host reports

    public void PointerDown(int pointerId, Vector2 position) =>
        Enqueue(new QueuedInput(InputKind.PointerDown, pointerId, position));

    public void PointerMove(int pointerId, Vector2 position) =>
        Enqueue(new QueuedInput(InputKind.PointerMove, pointerId, position));

    public void PointerUp(int pointerId, Vector2 position) =>
        Enqueue(new QueuedInput(InputKind.PointerUp, pointerId, position));

    /// <summary>The wheel turned by <paramref name="lines"/> (positive: away from the player) over a point.</summary>
    public void Wheel(Vector2 position, float lines) =>
        Enqueue(new QueuedInput(InputKind.Wheel, MousePointerId, position, lines));

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Enqueue(new QueuedInput(InputKind.KeyDown, Key: key, Modifiers: modifiers));

    public void KeyUp(Key key) => Enqueue(new QueuedInput(InputKind.KeyUp, Key: key));

    public void TextInput(string text) => Enqueue(new QueuedInput(InputKind.TextInput, Text: text));

    /// <summary>
    /// The pointer left the window without a button held: it hovers nothing until it comes back, so nothing stays
    /// lit under where it was.
    /// </summary>
    public void PointerLeft(int pointerId = MousePointerId) =>
        Enqueue(new QueuedInput(InputKind.PointerLeft, pointerId));

    /// <summary>The window lost the pointer and the keyboard: everything held lets go, and nothing is clicked.</summary>
    public void ReleaseAll() => Enqueue(new QueuedInput(InputKind.ReleaseAll));

    // ---------------------------------------------------------------- what the game asks

    /// <summary>The node a tap at this canvas point would land on, or null over empty space.</summary>
    public Node? HitTest(Vector2 canvasPoint) => HitTester.Hit(Bound, canvasPoint);

    /// <summary>
    /// Every node with a click or press handler that a tap at the centre of its rectangle would reach, in drawing
    /// order; a button under a popup, behind a blocker or scrolled out of its view is not among them.
    /// </summary>
    public IReadOnlyList<Node> WhatCanBeTapped() => TapSurvey.Reachable(HitTester, Bound);

    /// <summary>Null when a tap at the node's centre reaches it; otherwise what the tap lands on instead (or the node itself when nothing takes the tap).</summary>
    public Node? WhatCovers(Node node) => TapSurvey.Cover(HitTester, Bound, node);

    /// <summary>Where a tap on the node lands, in canvas units: the centre of its rectangle.</summary>
    public static Vector2 TapPoint(Node node) => HitTester.CentreOf(node);

    public bool IsHeld(Key key) => held[Slot(key)];

    /// <summary>True during the frame in which the key went down.</summary>
    public bool WasPressed(Key key) => pressedThisFrame[Slot(key)];

    public bool IsPointerDown(int pointerId) => gestures.IsPressed(pointerId);

    /// <summary>Gives the keyboard to a control (null: to nobody); the old and the new one hear of it.</summary>
    public void Focus(IKeyboardFocusable? control)
    {
        if (ReferenceEquals(Focused, control))
            return;
        var previous = Focused;
        Focused = control;
        if (previous is not null)
            Call(() => previous.OnFocusChanged(false));
        if (control is not null)
            Call(() => control.OnFocusChanged(true));
    }

    // ---------------------------------------------------------------- delivery

    /// <summary>A press anywhere but on the focused control (or inside it) takes its focus away.</summary>
    internal void OnPress(Node? target)
    {
        if (Focused is null)
            return;
        if (
            Focused is Component { Node: var own }
            && target is not null
            && (target == own || target.IsDescendantOf(own))
        )
            return;
        Focus(null);
    }

    private Runtime Bound =>
        runtime
        ?? throw new InvalidOperationException(
            "The input router has no engine: take it from runtime.Services."
        );

    private void Enqueue(QueuedInput input)
    {
        lock (gate)
            incoming.Add(input);
    }

    private void Deliver()
    {
        var engine = Bound;
        BackKeyPressed = false;
        Array.Clear(pressedThisFrame);
        if (Focused is Component { IsActiveAndEnabled: false })
            Focus(null);
        lock (gate)
            (incoming, delivering) = (delivering, incoming);
        if (delivering.Count > 0)
            LastInputTime = engine.Time.RealtimeSinceStartup;
        gestures.BeginFrame();
        HitTester.BeginBatch();
        try
        {
            for (var i = 0; i < delivering.Count; i++)
                Process(engine, delivering[i]);
            gestures.RefreshIdleHover(engine);
        }
        finally
        {
            HitTester.EndBatch();
            delivering.Clear();
        }
    }

    private void Process(Runtime engine, in QueuedInput input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                gestures.Down(engine, input.PointerId, input.Position);
                break;
            case InputKind.PointerMove:
                gestures.Move(engine, input.PointerId, input.Position);
                break;
            case InputKind.PointerUp:
                gestures.Up(engine, input.PointerId, input.Position);
                break;
            case InputKind.Wheel:
                gestures.Wheel(engine, input.Position, input.Lines);
                break;
            case InputKind.KeyDown:
                OnKeyDown(input.Key, input.Modifiers);
                break;
            case InputKind.KeyUp:
                held[Slot(input.Key)] = false;
                break;
            case InputKind.TextInput:
                OnTextInput(input.Text);
                break;
            case InputKind.PointerLeft:
                gestures.Leave(engine, input.PointerId);
                break;
            case InputKind.ReleaseAll:
                gestures.ReleaseAll(engine);
                Array.Clear(held);
                break;
        }
    }

    // Kept out of Process: a lambda there would make every event of every frame allocate its closure.
    private void OnTextInput(string? text)
    {
        if (Focused is { } focused && text is not null)
            Call(() => focused.OnTextInput(text));
    }

    private void OnKeyDown(Key key, KeyModifiers modifiers)
    {
        held[Slot(key)] = true;
        pressedThisFrame[Slot(key)] = true;
        if (Focused is { } focused)
        {
            var used = false;
            Call(() => used = focused.OnKey(key, modifiers));
            // Escape leaves a control that has no use for it; no other key of a focused control means "back".
            if (!used && key == Key.Escape)
                Focus(null);
            if (used || key is Key.Escape or Key.Backspace)
                return;
        }
        else if (key is Key.Escape or Key.Backspace)
        {
            BackKeyPressed = true;
            if (BackKey is { } back)
                Call(back);
        }
        if (KeyPressed is { } pressed)
            Call(() => pressed(key, modifiers));
    }

    private void Call(Action action) => Bound.Guard(null, action);

    /// <summary>A key code the host made up counts as <see cref="Key.Unknown"/>.</summary>
    private static int Slot(Key key) => (uint)key < (uint)KeyCount ? (int)key : (int)Key.Unknown;
}
