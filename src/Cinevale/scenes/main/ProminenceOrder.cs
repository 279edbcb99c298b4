using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The prominence resetters, in the order they reset: they are enabled, and so called, in tree order. All stay
/// enabled for the whole run.
/// </summary>
public static class ProminenceOrder
{
    public static Node Resetters() =>
        new Node("ProminenceResetters")
        {
            // The player's reset sets the tap effect back to 1 and is followed by the shows', the academy's and the
            // studios' resets as they arrive.
            new Node(nameof(PlayerPersistencePrestige)).With(new PlayerPersistencePrestige()),
            new Node(nameof(BuildingPresenterPrestige)).With(new BuildingPresenterPrestige()),
            // Before the perks: the removed talents' class perks must be gone when the perks rebuild.
            new Node(nameof(TalentTablePresenterPrestige)).With(new TalentTablePresenterPrestige()),
            new Node(nameof(SelectStudioPresenterPrestige)).With(
                new SelectStudioPresenterPrestige()
            ),
            new Node(nameof(SelectCastPresenterPrestige)).With(new SelectCastPresenterPrestige()),
            new Node(nameof(StudioBuildingViewPrestige)).With(new StudioBuildingViewPrestige()),
            // Last: a perk rebuild before the other resets would add the perks of what is about to be cleared.
            new Node(nameof(PerkPersistencePrestige)).With(new PerkPersistencePrestige()),
        };
}
