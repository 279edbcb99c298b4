/*
 * Keeps one PointerState per pointer id and turns the calls made on it into handler calls on
 * nodes. Down, Move and Up all begin with MoveTo, which records position and delta and hit-tests
 * the hover, so what follows reads a current Hovered. Down picks the handlers, Move may pass the
 * gesture to a drag through BeginDrag, and Release sends the closing calls and clears the press.
 * BeginFrame belongs before a frame's events and RefreshIdleHover after them, because the latter
 * skips pointers marked MovedThisFrame.
 */
using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// Turns the raw pointer events of each pointer into the handler calls: enter and exit as the pointer crosses
/// nodes, down and up to the pressed handler, a click when the release lands on the handler that took the press,
/// and begin-drag, drag and end-drag once the pointer has travelled past <see cref="InputRouter.DragThresholdUnits"/>.
/// A drag takes the gesture: the pressed handler hears its up at once and no click follows.
/// </summary>
internal sealed class PointerGestures(InputRouter router)
{
    private readonly List<PointerState> pointers = new(4);
    /// <summary>
    /// Holds the new hover chain only while SetHovered runs; the nodes are copied into the
    /// pointer's own list before it returns.
    /// </summary>
    private readonly List<Node> scratchChain = new(16);
    /// <summary>
    /// Separate from the mouse's PointerState, so a scroll leaves the delta, hover and press of a
    /// running gesture untouched.
    /// </summary>
    private readonly PointerEventData wheel = new() { PointerId = InputRouter.MousePointerId };

    public void BeginFrame()
    {
        for (var i = 0; i < pointers.Count; i++)
            pointers[i].MovedThisFrame = false;
    }

    public void Down(Runtime runtime, int id, Vector2 position)
    {
        // With multi-touch off a second finger is not a press at all: its later moves only hover and its up finds
        // nothing pressed.
        if (!router.MultiTouchEnabled && AnotherIsDown(id))
            return;
        var state = StateOf(id);
        // Enter and exit calls go out before the down, and the hit test done here supplies the
        // press target below.
        MoveTo(runtime, state, position);
        // The host lost the release (it happened outside the window): the old press ends, unclicked, and this one counts.
        if (state.IsDown)
        {
            state.Data.EligibleForClick = false;
            Release(runtime, state, clicked: false);
        }
        var hit = state.Data.Hovered;
        router.OnPress(hit);
        var e = state.Data;
        e.PressPosition = position;
        e.PressTime = runtime.Time.UnscaledTime;
        e.PressTarget = hit;
        e.IsDragging = false;
        e.EligibleForClick = true;
        e.Delta = Vector2.Zero;
        state.IsDown = true;
        state.DragDecided = false;
        state.DragHandler = null;
        var down = Handlers.Find<IPointerDownHandler>(hit);
        state.ClickHandler = Handlers.Find<IPointerClickHandler>(hit);
        // Without a down handler the click handler's node stands in as the pressed one, so the up
        // is still addressed to it.
        state.PressHandler = down ?? state.ClickHandler;
        Handlers.Send<IPointerDownHandler>(runtime, down, e, static (h, e) => h.OnPointerDown(e));
    }

    public void Move(Runtime runtime, int id, Vector2 position)
    {
        var state = StateOf(id);
        MoveTo(runtime, state, position);
        if (!state.IsDown)
            return;
        var e = state.Data;
        // Measured from the press point, not from the last event, so many small steps add up; a
        // distance equal to the threshold is still a press.
        if (
            !state.DragDecided
            && Vector2.Distance(position, e.PressPosition) > InputRouter.DragThresholdUnits
        )
            BeginDrag(runtime, state);
        // The move that starts a drag also sends the first OnDrag, right after OnBeginDrag.
        if (e.IsDragging)
            Handlers.Send<IDragHandler>(
                runtime,
                state.DragHandler,
                e,
                static (h, e) => h.OnDrag(e)
            );
    }

    public void Up(Runtime runtime, int id, Vector2 position)
    {
        var state = StateOf(id);
        MoveTo(runtime, state, position);
        if (!state.IsDown)
            return;
        var e = state.Data;
        // Decided before Release, which clears ClickHandler. The null check matters: a press and a
        // release that both find no click handler would otherwise compare equal and count as a
        // click.
        var clicked =
            e.EligibleForClick
            && state.ClickHandler is not null
            && Handlers.Find<IPointerClickHandler>(e.Hovered) == state.ClickHandler;
        Release(runtime, state, clicked);
        // A lifted finger hovers nothing, so its state goes; the mouse keeps its state and its
        // hover.
        if (id != InputRouter.MousePointerId)
            Forget(runtime, state);
    }

    public void Wheel(Runtime runtime, Vector2 position, float lines)
    {
        wheel.Position = position;
        wheel.Delta = Vector2.Zero;
        wheel.ScrollDelta = lines;
        wheel.Hovered = router.HitTester.Hit(runtime, position);
        var target = Handlers.Find<IScrollHandler>(wheel.Hovered);
        Handlers.Send<IScrollHandler>(runtime, target, wheel, static (h, e) => h.OnScroll(e));
    }

    /// <summary>The window lost the pointer: every press ends without a click, every hover ends.</summary>
    public void ReleaseAll(Runtime runtime)
    {
        // Runs backwards because Forget removes entries other than the mouse's from this list.
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var state = pointers[i];
            if (state.IsDown)
            {
                state.Data.EligibleForClick = false;
                Release(runtime, state, clicked: false);
            }
            Forget(runtime, state);
        }
    }

    /// <summary>A pointer that left the window hovers nothing; a press it holds is the host's to end.</summary>
    public void Leave(Runtime runtime, int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i] is { IsDown: false } state && state.Id == id)
                Forget(runtime, state);
    }

    /// <summary>Things move under a still mouse too: its hover follows them.</summary>
    public void RefreshIdleHover(Runtime runtime)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            var state = pointers[i];
            // A pointer that moved was hit-tested by MoveTo already. One without a position, such
            // as a mouse that left the window, stays unhovered until its next event.
            if (state.HasPosition && !state.MovedThisFrame)
                SetHovered(runtime, state, router.HitTester.Hit(runtime, state.Data.Position));
        }
    }

    public bool AnyPressed
    {
        get
        {
            for (var i = 0; i < pointers.Count; i++)
                if (pointers[i].IsDown)
                    return true;
            return false;
        }
    }

    public bool IsPressed(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id)
                return pointers[i].IsDown;
        return false;
    }

    private void BeginDrag(Runtime runtime, PointerState state)
    {
        // Set before the search, so each press looks for a drag handler once. If none is found the
        // press goes on and can still end in a click.
        state.DragDecided = true;
        var e = state.Data;
        var stepDelta = e.Delta;
        // Filters and OnBeginDrag see the whole travel since the press, while OnDrag sees the last
        // step. Pressed at x 100, moved to 104 and then past the threshold to 130, OnBeginDrag
        // gets 30 and the OnDrag after it gets 26.
        e.Delta = e.Position - e.PressPosition;
        var handler = Handlers.Find<IBeginDragHandler>(e.PressTarget);
        // A node whose filter declines does not end the search; it resumes from that node's
        // parent.
        while (handler is not null && !WantsDrag(handler, e))
            handler = Handlers.Find<IBeginDragHandler>(handler.Parent);
        if (handler is null)
        {
            e.Delta = stepDelta;
            return;
        }
        state.DragHandler = handler;
        e.IsDragging = true;
        e.EligibleForClick = false;
        // When the pressed node is also the drag handler it stays pressed, and its up comes from
        // Release at the end of the drag.
        if (state.PressHandler is { } pressed && pressed != handler)
        {
            Handlers.Send<IPointerUpHandler>(
                runtime,
                pressed,
                e,
                static (h, e) => h.OnPointerUp(e)
            );
            // Keeps Release from sending this node a second up.
            state.PressHandler = null;
        }
        Handlers.Send<IBeginDragHandler>(runtime, handler, e, static (h, e) => h.OnBeginDrag(e));
        e.Delta = stepDelta;
    }

    /// <summary>
    /// One active filter that declines is enough to refuse; a node without filters accepts.
    /// </summary>
    private static bool WantsDrag(Node node, PointerEventData e)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (
                components[i] is IDragFilter filter
                && components[i].IsActiveAndEnabled
                && !filter.WantsDrag(e)
            )
                return false;
        return true;
    }

    /// <summary>
    /// Sends up, then click, then end-drag, and clears the press only afterwards, so the handlers
    /// can still read PressTarget and IsDragging. BeginDrag drops click eligibility, so a release
    /// that ends a drag brings no click.
    /// </summary>
    private static void Release(Runtime runtime, PointerState state, bool clicked)
    {
        var e = state.Data;
        Handlers.Send<IPointerUpHandler>(
            runtime,
            state.PressHandler,
            e,
            static (h, e) => h.OnPointerUp(e)
        );
        if (clicked)
            Handlers.Send<IPointerClickHandler>(
                runtime,
                state.ClickHandler,
                e,
                static (h, e) => h.OnPointerClick(e)
            );
        if (e.IsDragging)
            Handlers.Send<IEndDragHandler>(
                runtime,
                state.DragHandler,
                e,
                static (h, e) => h.OnEndDrag(e)
            );
        state.IsDown = false;
        state.PressHandler = null;
        state.ClickHandler = null;
        state.DragHandler = null;
        e.IsDragging = false;
        e.PressTarget = null;
    }

    private void Forget(Runtime runtime, PointerState state)
    {
        SetHovered(runtime, state, null);
        // The next event then starts with a zero delta instead of a jump from the old position.
        state.HasPosition = false;
        if (state.Id != InputRouter.MousePointerId)
            pointers.Remove(state);
    }

    private void MoveTo(Runtime runtime, PointerState state, Vector2 position)
    {
        var e = state.Data;
        e.Delta = state.HasPosition ? position - e.Position : Vector2.Zero;
        e.Position = position;
        state.HasPosition = true;
        state.MovedThisFrame = true;
        SetHovered(runtime, state, router.HitTester.Hit(runtime, position));
    }

    /// <summary>Exits the nodes left behind, deepest first, then enters the new ones, deepest first.</summary>
    private void SetHovered(Runtime runtime, PointerState state, Node? leaf)
    {
        var old = state.Hovered;
        // Updated before any call goes out, so exit and enter handlers both see the new leaf.
        state.Data.Hovered = leaf;
        // The list is deepest first, so old[0] is the previous leaf; an empty list means nothing
        // was hovered.
        if (old.Count > 0 ? old[0] == leaf : leaf is null)
            return;
        var chain = scratchChain;
        chain.Clear();
        for (var node = leaf; node is not null; node = node.Parent)
            chain.Add(node);
        var e = state.Data;
        // Shared ancestors hear nothing: going from A to B, both children of P, exits A and enters
        // B while P stays hovered.
        for (var i = 0; i < old.Count; i++)
            if (!chain.Contains(old[i]))
                Handlers.Send<IPointerExitHandler>(
                    runtime,
                    old[i],
                    e,
                    static (h, e) => h.OnPointerExit(e)
                );
        for (var i = 0; i < chain.Count; i++)
            if (!old.Contains(chain[i]))
                Handlers.Send<IPointerEnterHandler>(
                    runtime,
                    chain[i],
                    e,
                    static (h, e) => h.OnPointerEnter(e)
                );
        // Replaced only after both loops, since the enter loop still compares against the old
        // chain.
        old.Clear();
        old.AddRange(chain);
    }

    /// <summary>
    /// Leaves out the pointer's own id, so a repeated down from it reaches the lost-release
    /// handling in Down.
    /// </summary>
    private bool AnotherIsDown(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Id != id && pointers[i].IsDown)
                return true;
        return false;
    }

    private PointerState StateOf(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id)
                return pointers[i];
        var state = new PointerState(id);
        pointers.Add(state);
        return state;
    }
}
