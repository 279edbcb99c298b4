/*
 * Holds the single set of nodes that the scene tree and the initializer's orders share. Each
 * property is filled once at construction, so every read gives the same node. Builders find their
 * insertion point by searching the orders for these nodes, so one instance must serve the whole
 * scene build.
 */
using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>The main scene's objects that take part in the initializer's orders, one component each.</summary>
public sealed class MainGameParts
{
    public Node Player { get; } =
        new Node(nameof(PlayerPersistence)).With(
            new PlayerPersistence
            {
                DirectorLevelUp = "director_level_up",
                UsingCoin = "using_coin",
                UsingDiamond = "using_diamond",
                UsingTicket = "using_ticket",
                UsingStar = "using_star",
            }
        );

    public Node Perks { get; } = new Node(nameof(PerkPersistence)).With(new PerkPersistence());

    public Node Genres { get; } = new Node(nameof(GenrePersistence)).With(new GenrePersistence());

    public Node Talents { get; } =
        new Node(nameof(TalentPersistence)).With(new TalentPersistence());

    public Node Unlocks { get; } =
        new Node(nameof(UnlockPersistence)).With(new UnlockPersistence());

    public Node Fsm { get; } = new Node(nameof(FSM)).With(new FSM());
}
