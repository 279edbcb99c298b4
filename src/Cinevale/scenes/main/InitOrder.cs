using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The initializer's two orders for the main scene, each place with its reason. The scenes folder's notes list the
/// components that join these orders as their features arrive, and where.
/// </summary>
public static class InitOrder
{
    public static IEnumerable<Node> Awake(MainGameParts parts) =>
        [
            // First: its unpause runs the resume steps, which must come before any timer subscribes, or the time
            // away is counted twice. Its lists and reactive values exist from construction, so the early calls of
            // the resume steps find empty, harmless state.
            parts.Player,
            // Before the shows and talents: a parked trophy reports an achievement while the perks load.
            parts.Perks,
            parts.Genres,
            // Late: it enters the studio complex, whose screens must have woken.
            parts.Fsm,
        ];

    public static IEnumerable<Node> Start(MainGameParts parts) =>
        [
            parts.Unlocks,
            parts.Talents,
            // After the unlocks and the screens its load walk calls, so a building opened by a level is in colour
            // and each prop gets its skin; it also resets the game status, so the lessons come after it.
            parts.Player,
            // After the player's load walk: the saved perks are checked against what the walk unlocked.
            parts.Perks,
        ];
}
