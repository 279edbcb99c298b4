using Cinevale;
using Cinevale.Engine;

namespace Galvorn.FSM;

/// <summary>
/// A stack of screens. A building page is entered on a cleared stack, menus, popups and panels are pushed on top and
/// popped off; the argument of a screen travels with the transition. Every transition runs to its end in the
/// caller's frame; mistakes are logged and change nothing.
/// </summary>
public class GFSMSystem : Component
{
    public delegate void StateChangeDelegate(
        IGFSMState? oldState,
        IGFSMState? newState,
        TransitionCause cause
    );

    private readonly List<IGFSMState> registeredStates = [];
    private readonly List<IGFSMState> stack = [];

    public bool isLogged { get; set; } = true;

    public IGFSMState? current { get; private set; }

    public IReadOnlyList<IGFSMState> Stack => stack;

    public IReadOnlyList<IGFSMState> RegisteredStates => registeredStates;

    /// <summary>Sound of a popup or side panel coming in.</summary>
    public string? SwipeIn { get; set; } = "swipe_in";

    /// <summary>Sound of a popup or side panel going away.</summary>
    public string? SwipeOut { get; set; } = "swipe_out";

    public event StateChangeDelegate? onStateChangeE;

    public void RegisterState(IGFSMState state)
    {
        if (registeredStates.Contains(state))
        {
            Runtime.Log.Error($"state {state} has been added previously");
            return;
        }
        registeredStates.Add(state);
    }

    public void UnregisterState(IGFSMState state) => registeredStates.Remove(state);

    /// <summary>Replaces the top screen.</summary>
    public void GoToState(IGFSMState state, TransitionType type, object? customData = null)
    {
        if (!CheckRegistered(state))
            return;
        current = state;
        IGFSMState? previous = null;
        if (stack.Count > 0)
        {
            previous = stack[^1];
            previous.OnExit(TransitionCause.GoTo, type);
            stack.Remove(previous);
        }
        EnterOnTop(state, previous, customData, TransitionCause.GoTo, type);
        if (isLogged)
            Runtime.Log.Info($"[Go to State] {Describe(previous)} -> {Describe(state)}");
    }

    /// <summary>Puts a screen on top; the one below is left but stays on the stack.</summary>
    public void PushState(IGFSMState state, TransitionType type, object? customData = null)
    {
        if (!CheckRegistered(state))
            return;
        if (IsSwishing(type))
            SoundEffect.Instance?.PlaySound(SwipeIn);
        current = state;
        IGFSMState? previous = null;
        if (stack.Count > 0)
        {
            previous = stack[^1];
            previous.OnExit(TransitionCause.Push, type);
        }
        EnterOnTop(state, previous, customData, TransitionCause.Push, type);
        if (isLogged)
            Runtime.Log.Info($"[Push State] {Describe(previous)} -> {Describe(state)}");
    }

    /// <summary>Removes the top screen and enters the one below, handing it the custom data.</summary>
    public void PopState(TransitionType type, object? customData = null)
    {
        if (IsSwishing(type))
            SoundEffect.Instance?.PlaySound(SwipeOut);
        if (stack.Count == 0)
        {
            Runtime.Log.Error("[Pop] there is no more state to pop.");
            return;
        }
        var previous = stack[^1];
        previous.OnExit(TransitionCause.Pop, type);
        // The first equal entry goes: a screen stacked twice leaves its upper copy on top.
        stack.Remove(previous);
        if (stack.Count == 0)
            current = null;
        else
        {
            current = stack[^1];
            current.OnEnter(previous, customData, TransitionCause.Pop, type);
            OnStateChange(previous, current, TransitionCause.Pop);
        }
        if (isLogged)
            Runtime.Log.Info($"[Pop State] {Describe(previous)} -> {Describe(current)}");
    }

    /// <summary>Leaves every stacked screen, bottom first, and enters one screen on an empty stack.</summary>
    public void GoToClearState(IGFSMState state, TransitionType type, object? customData = null)
    {
        if (!CheckRegistered(state))
            return;
        current = state;
        IGFSMState? previous = null;
        if (stack.Count > 0)
        {
            previous = stack[0];
            foreach (var left in stack.ToArray())
                left.OnExit(TransitionCause.GoTo, type);
            stack.Clear();
        }
        EnterOnTop(state, previous, customData, TransitionCause.GoTo, type);
        if (isLogged)
            Runtime.Log.Info($"[Go to {Describe(state)} and clear State]");
    }

    private void EnterOnTop(
        IGFSMState state,
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        stack.Add(state);
        state.OnEnter(previous, customData, cause, type);
        OnStateChange(previous, state, cause);
    }

    public void OnStateChange(IGFSMState? oldState, IGFSMState? newState, TransitionCause cause) =>
        onStateChangeE?.Invoke(oldState, newState, cause);

    private bool CheckRegistered(IGFSMState? state)
    {
        if (state is not null && registeredStates.Contains(state))
            return true;
        Runtime.Log.Error(
            $"Cannot go to {Describe(state)} because it hasn't been added to the list."
        );
        return false;
    }

    private static bool IsSwishing(TransitionType type) =>
        type is TransitionType.PopUp or TransitionType.SidePanel;

    private static string Describe(IGFSMState? state) => state?.ToString() ?? "Null";
}
