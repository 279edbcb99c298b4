using Cinevale;

namespace Galvorn.FSM;

/// <summary>A screen of the stack machine: told why and how it is entered and left.</summary>
public interface IGFSMState
{
    void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    );

    void OnExit(TransitionCause cause, TransitionType type);
}
