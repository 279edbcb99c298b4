/*
 * Builds the scene that the building tests share, on top of a BarStage. The constructor makes the
 * FSM, then the buildings, registering each as the source for its screen slot, then the spot
 * manager, and finally runs the start calls inside the runtime. Tests move between buildings with
 * Page and read the results from Fsm, Buildings and Spots.
 */
using Cinevale.Engine;
using Cinevale.Tests.Shell.Bar;

namespace Cinevale.Tests.Shell.Buildings;

/// <summary>A bare engine with the state machine and six test buildings, each with its small menu and its spots.</summary>
internal sealed class BuildingStage
{
    /// <summary>
    /// Counts go by page, and pages past the end of the list get none: (2, 1) gives two spots, one
    /// spot, then four buildings without any.
    /// </summary>
    public BuildingStage(params int[] spotsPerBuilding)
    {
        Fsm = Stage.Add<FSM>(new Node("FSM").With(new FSM()));
        var sources = Stage.Runtime.Services.Get<ScreenStateSources>();
        for (var page = 0; page < FSM.BuildingCount; page++)
        {
            var node = new Node("Building " + page);
            var menu = new Node("Small Menu");
            menu.SetActive(false);
            node.Add(menu);
            var count = page < spotsPerBuilding.Length ? spotsPerBuilding[page] : 0;
            var spots = new SpotView[count];
            for (var s = 0; s < count; s++)
            {
                var spotNode = new Node("Spot " + s);
                spots[s] = spotNode.AddComponent(new SpotView());
                node.Add(spotNode);
            }
            var building = node.AddComponent(new TestBuilding((BuildingType)page));
            // The menu and spots are assigned before the node joins the scene, so the building
            // never runs there without them.
            building.smallMenu = menu;
            building.spots = spots;
            Buildings[page] = Stage.Add<TestBuilding>(node);
            // A local made anew on each pass, so each closure keeps its own building. Capturing
            // page instead would leave every closure with the loop's final value, one past the
            // last index.
            var found = Buildings[page];
            sources.Provide((ScreenSlot)page, () => found);
        }
        Spots = Stage.Add<BuildingSpotManager>(new Node("Spots").With(new BuildingSpotManager()));
        Stage.Do(() =>
        {
            // The awake calls of the manager and the FSM come before the start call of any
            // building.
            Spots.InitAwake(static () => { });
            Fsm.InitAwake(static () => { });
            foreach (var building in Buildings)
                building.InitStart(static () => { });
        });
    }

    public BarStage Stage { get; } = new();

    public FSM Fsm { get; }

    public TestBuilding[] Buildings { get; } = new TestBuilding[FSM.BuildingCount];

    public BuildingSpotManager Spots { get; }

    public CharacterAnimation Figure(string name) =>
        Stage.Add<CharacterAnimation>(new Node(name).With(new CharacterAnimation()));

    /// <summary>Pages as the city does: the previous page first, then the new one.</summary>
    public void Page(int next) =>
        Stage.Do(() =>
        {
            // Listeners run as soon as the building number is set, so the page being left must be
            // stored first or they would work out the path from a stale one.
            Fsm.previousBuildingNumber = Fsm.buildingNumber.Value;
            Fsm.buildingNumber.Value = next;
        });
}
