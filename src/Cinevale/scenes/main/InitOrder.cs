using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The initializer's two orders for the main scene. Each entry is placed for a reason given beside it; the scenes
/// folder's notes list the components that join these orders as their features arrive.
/// </summary>
public static class InitOrder
{
    /// <summary>
    /// Awake order. The state machine comes late: it enters the studio complex, whose presenters must have woken.
    /// </summary>
    public static IEnumerable<Node> Awake(Node fsm) => [fsm];

    /// <summary>Start order. No start-phase component exists in the scene yet.</summary>
    public static IEnumerable<Node> Start() => [];
}
