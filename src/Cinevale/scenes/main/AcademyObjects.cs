using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The academy in the main scene: the owner of its slots, its badge, its building on city page 2 with the spots where
/// the talents stand, and its table in the building menu strip.
/// </summary>
public static class AcademyObjects
{
    /// <summary>Where the talents stand in front of the academy, from the building's centre (960 x 900).</summary>
    public static readonly Vector2[] SpotPlaces =
    [
        new(-300, -410),
        new(300, -410),
        new(-150, -430),
        new(150, -430),
        new(0, -440),
    ];

    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var academy = new Node("Academy");
        var table = new Node(nameof(TalentTablePresenter)).With(new TalentTablePresenter());
        var badge = new Node(nameof(TalentNotificationPresenter)).With(
            new TalentNotificationPresenter()
        );
        var building = new Node(nameof(AcademyPresenter));
        var presenter = building.AddComponent(new AcademyPresenter());
        academy.Add(table);
        academy.Add(badge);
        academy.Add(building);
        scene.Add(academy);
        var effects = TalentLevelUpEffectCollection.Build();
        var picture = SceneLookup.BuildingPicture(scene, TalentTablePresenter.AcademyPage);
        (picture ?? academy).Add(effects.Node);
        if (picture is not null)
        {
            presenter.viewBuilding = picture;
            presenter.spots =
            [
                .. SpotPlaces.Select(
                    (place, i) => SceneLookup.Spot(picture, place, i, BuildingType.ACADEMY)
                ),
            ];
        }
        var view = TalentTableView.Build();
        var slot = SceneLookup.StripSlot(scene, BuildingType.ACADEMY);
        slot?.Add(view.Node);
        view.Bind(table.RequireComponent<TalentTablePresenter>());
        AcademyPopUps.Build(scene, initializer, parts, academy, slot);
        if (SceneLookup.Find(scene, "Dot Academy") is { } dot)
            TalentNotifView.On(dot);
        // After the player, the perks and the genres, before the state machine: the slots exist before any screen.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        initializer.interfaceAwake.InsertRange(
            fsm < 0 ? initializer.interfaceAwake.Count : fsm,
            [table, badge, effects.Node]
        );
        // Last: the store has loaded the finger of time before the table asks for it.
        initializer.interfaceStart.Add(building);
        initializer.interfaceStart.Add(table);
        var sources = ScreenStateSources.Of(scene.Runtime);
        sources.Provide(ScreenSlot.TalentTable, () => TalentTablePresenter.Instance);
        sources.Provide(ScreenSlot.AcademyBuilding, () => AcademyPresenter.Instance);
    }
}
