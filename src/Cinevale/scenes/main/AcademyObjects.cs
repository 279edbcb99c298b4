using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>The academy in the main scene: the owner of its slots, its badge and its screens.</summary>
public static class AcademyObjects
{
    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var academy = new Node("Academy");
        var table = new Node(nameof(TalentTablePresenter)).With(new TalentTablePresenter());
        var badge = new Node(nameof(TalentNotificationPresenter)).With(
            new TalentNotificationPresenter()
        );
        academy.Add(table);
        academy.Add(badge);
        scene.Add(academy);
        // After the player, the perks and the genres, before the state machine: the slots exist before any screen.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        initializer.interfaceAwake.InsertRange(
            fsm < 0 ? initializer.interfaceAwake.Count : fsm,
            [table, badge]
        );
        // Last: the store has loaded the finger of time before the table asks for it.
        initializer.interfaceStart.Add(table);
        ScreenStateSources
            .Of(scene.Runtime)
            .Provide(ScreenSlot.TalentTable, () => TalentTablePresenter.Instance);
    }
}
