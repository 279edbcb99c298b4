using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale.Tests.Startup;

public sealed class GameScreensTests
{
    private sealed class Screen(string name, List<string> journal) : IGFSMState
    {
        public void OnEnter(
            IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        ) =>
            journal.Add($"{name}.enter({previous?.ToString() ?? "-"},{customData ?? "-"},{cause})");

        public void OnExit(TransitionCause cause, TransitionType type) =>
            journal.Add($"{name}.exit({cause})");

        public override string ToString() => name;
    }

    private static (FSM Fsm, List<string> Journal) Awake(
        StartupStage stage,
        params ScreenSlot[] provided
    )
    {
        var journal = new List<string>();
        var sources = ScreenStateSources.Of(stage.Runtime);
        foreach (var slot in provided)
        {
            // Made outside the factory, so the source hands back the same screen however often it
            // is asked.
            var screen = new Screen(slot.ToString(), journal);
            sources.Provide(slot, () => screen);
        }
        var fsm = stage.Add(new FSM { isLogged = false }, "FSM");
        // InitAwake must call back once, and before it returns, since no frame is run here.
        var called = 0;
        fsm.InitAwake(() => called++);
        Assert.Equal(1, called);
        return (fsm, journal);
    }

    [Fact]
    public void The_studio_complex_is_entered_twice_at_start_then_each_new_page_on_a_cleared_stack()
    {
        using var stage = new StartupStage();
        var (fsm, journal) = Awake(
            stage,
            ScreenSlot.StudioBuilding,
            ScreenSlot.StoreBuilding,
            ScreenSlot.SelectStudio
        );
        // The first entry has no previous screen and carries True; the second names the studio
        // itself as previous and carries no data, shown as a dash.
        Assert.Equal(
            [
                "StudioBuilding.enter(-,True,GoTo)",
                "StudioBuilding.exit(GoTo)",
                "StudioBuilding.enter(StudioBuilding,-,GoTo)",
            ],
            journal
        );
        journal.Clear();
        // Asking for the page already reached must not leave and enter it again.
        fsm.buildingNumber.Value = FSM.StudioPage;
        Assert.Empty(journal);
        fsm.buildingNumber.Value = 4;
        Assert.Equal(
            ["StudioBuilding.exit(GoTo)", "StoreBuilding.enter(StudioBuilding,-,GoTo)"],
            journal
        );
        journal.Clear();
        // Pages with no screen yet, and numbers off the city, change nothing.
        foreach (var page in new[] { 0, 6, -1 })
            fsm.ChangeState(page);
        Assert.Empty(journal);
        Assert.Equal(3, fsm.RegisteredStates.Count);
    }

    [Fact]
    public void Screens_outside_the_registered_ones_are_refused_and_the_early_pair_stays_out()
    {
        using var stage = new StartupStage { ExpectedErrors = 1 };
        var (fsm, journal) = Awake(stage, ScreenSlot.StudioBuilding, ScreenSlot.PopUpUpdate);
        journal.Clear();
        // The pop-up was provided, so Find returns it, yet the machine did not register it and
        // PushState refuses it with the logged line.
        var update = ScreenStateSources.Of(stage.Runtime).Find(ScreenSlot.PopUpUpdate)!;
        fsm.PushState(update, TransitionType.PopUp);
        Assert.Empty(journal);
        Assert.Contains(
            stage.Runtime.Log.Recent,
            e => e.Message == $"Cannot go to {update} because it hasn't been added to the list."
        );
        var lerped = 0;
        // Called before this test subscribes, so the count of 1 below comes from the second call
        // alone.
        FSM.DoneLerping();
        FSM.OnDoneLerping += () => lerped++;
        FSM.DoneLerping();
        Assert.Equal(1, lerped);
    }

    [Fact]
    public void Nothing_to_register_leaves_the_machine_empty_and_quiet()
    {
        using var stage = new StartupStage();
        var (fsm, journal) = Awake(stage);
        Assert.Empty(journal);
        Assert.Empty(fsm.RegisteredStates);
        Assert.Null(fsm.current);
    }
}
