/*
 * Builds the research feature and wires it into a scene that is already partly built. Build makes
 * the nodes, attaches their views to the city picture, the strip, the page dot and the popups'
 * layer, then registers the nodes with the initializer and the screens with the state sources. The
 * city, the strip and the popups must therefore be built first: a missing picture, slot or dot is
 * skipped silently, while a missing popup layer sends the popup under the feature's own node.
 */
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The research factory in the main scene: the lootbox's owner, the badge on its page dot, its building on city page 1
/// with the spots where figures stand, its table and booster details in the strip, the reveal popup in the popups'
/// layer, the research lesson, and the opening overlay over everything.
/// </summary>
public static class ResearchObjects
{
    /// <summary>Where figures stand in front of the factory, from the building's centre (960 x 900).</summary>
    public static readonly Vector2[] SpotPlaces =
    [
        new(-320, -410),
        new(320, -410),
        new(-160, -430),
        new(160, -430),
        new(0, -440),
    ];

    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var research = new Node("Research");
        var booster = new Node(nameof(Booster)).With(new Booster());
        var badge = new Node(nameof(ResearchNotifPresenter)).With(new ResearchNotifPresenter());
        var building = new Node(nameof(ResearchPresenter));
        var presenter = building.AddComponent(new ResearchPresenter());
        var tableView = ResearchTableView.Build();
        var table = new Node(nameof(ResearchTablePresenter)).With(
            new ResearchTablePresenter { view = tableView }
        );
        var profileView = ResearchProfileView.Build();
        var profile = new Node(nameof(ResearchProfilePresenter)).With(
            new ResearchProfilePresenter { view = profileView }
        );
        research.Add(booster);
        research.Add(badge);
        research.Add(building);
        research.Add(table);
        research.Add(profile);
        scene.Add(research);
        // The enum's value doubles as the city page index here, so the two numberings must stay in
        // step.
        if (SceneLookup.BuildingPicture(scene, (int)BuildingType.RESEARCH) is { } picture)
        {
            presenter.viewBuilding = BuildingMotion.On(picture, UnlockKeys.Research);
            // The position in SpotPlaces becomes the spot's name, from "Spot 0" to "Spot 4".
            presenter.spots =
            [
                .. SpotPlaces.Select(
                    (place, i) => SceneLookup.Spot(picture, place, i, BuildingType.RESEARCH)
                ),
            ];
        }
        if (SceneLookup.StripSlot(scene, BuildingType.RESEARCH) is { } slot)
        {
            slot.Add(tableView.Node);
            slot.Add(profileView.Node);
        }
        if (SceneLookup.Find(scene, "Dot Research") is { } dot)
        {
            var mark = Ui.Badge.On(dot);
            mark.SetActive(false);
            badge.RequireComponent<ResearchNotifPresenter>().view = mark;
        }
        var popupView = ResearchPopUpView.Build();
        var popup = new Node(nameof(ResearchPopUpPresenter)).Stretch();
        popup.AddComponent(new ResearchPopUpPresenter { view = popupView });
        popupView.Rest();
        popup.Add(popupView.Node);
        if (Layer(scene) is { } layer)
        {
            layer.Add(popup);
            // Takes the spinner's place among the siblings, so that the spinner still draws over
            // this popup.
            popup.SetSiblingIndex(SpinnerIndex(layer));
        }
        else
            research.Add(popup);
        var opening = LootboxOpeningView.Build();
        scene.Add(opening.Node);
        booster.RequireComponent<Booster>().animView = opening;
        if (BackKey(scene) is { } back)
            back.Overlays.Add(() => LootboxBackKey.Handle(opening));

        // Before the state machine, after the player and the perks: the box reads the star points and the owned list.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        // The three go in as a block in this order: with the state machine at 6, they take 6 to 8
        // and it moves to 9. If it is not listed, IndexOf gives -1 and they are appended.
        initializer.interfaceAwake.InsertRange(
            fsm < 0 ? initializer.interfaceAwake.Count : fsm,
            [booster, profile, popup]
        );
        initializer.interfaceStart.Add(building);
        initializer.interfaceStart.Add(table);
        var sources = ScreenStateSources.Of(scene.Runtime);
        // The lambdas read Instance only when a screen is asked for, so registering does not
        // depend on the presenters having woken.
        sources.Provide(ScreenSlot.ResearchBuilding, () => ResearchPresenter.Instance);
        sources.Provide(ScreenSlot.ResearchFactoryTable, () => ResearchTablePresenter.Instance);
        sources.Provide(ScreenSlot.ResearchFactoryProfile, () => ResearchProfilePresenter.Instance);
        sources.Provide(ScreenSlot.PopUpResearch, () => ResearchPopUpPresenter.Instance);
    }

    private static BackButton? BackKey(Scene scene) =>
        scene
            .Roots.Select(r => r.GetComponentInChildren<BackButton>(includeInactive: true))
            .FirstOrDefault(b => b is not null);

    /// <summary>
    /// The layer is recognised by the spinner it holds, not by name, so this gives null until the
    /// popups are built.
    /// </summary>
    private static Node? Layer(Scene scene) =>
        scene
            .Roots.Select(r =>
                r.GetComponentInChildren<LoadingPopUpPresenter>(includeInactive: true)
            )
            .FirstOrDefault(s => s is not null)
            ?.Node.Parent;

    /// <summary>
    /// Checking direct children is enough, because Layer returns the spinner's own parent.
    /// </summary>
    private static int SpinnerIndex(Node layer)
    {
        foreach (var child in layer.Children)
            if (child.GetComponent<LoadingPopUpPresenter>() is not null)
                return child.SiblingIndex;
        return layer.Children.Count;
    }
}
