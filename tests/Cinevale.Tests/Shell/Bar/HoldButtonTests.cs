/*
 * Pins down when HoldButton raises onHoldE and onHoldUp, and how its pulse scales the node. Most
 * tests drive it through Held, which sends pointer events straight to the component and journals
 * each callback with the time since the press. The drag test sends its pointer through InputRouter
 * instead, so that a ScrollView can take the press over. Expected journals follow one rhythm:
 * beats at 0.30 s and 0.60 s, then one every 0.08 s.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Tests.Shell.Bar;

public sealed class HoldButtonTests
{
    private sealed class Held
    {
        public readonly BarStage Stage = new();
        public readonly HoldButton Hold;
        public readonly Button Button;
        public readonly List<string> Journal = [];
        private readonly PointerEventData pointer = new();

        public Held()
        {
            var node = new Node("Hold");
            Button = node.AddComponent<Button>();
            node.AddComponent<HoldButton>();
            Hold = Stage.Add<HoldButton>(node);
            // One frame passes before the handlers are attached and before any press, so the
            // journal starts empty and times count from a component that is already running.
            Stage.Run(BarStage.Step);
            Hold.onHoldE += () => Journal.Add($"hold@{Since:0.00}");
            Hold.onHoldUp += () => Journal.Add($"up@{Since:0.00}");
        }

        private double pressedAt;

        private double Since => Stage.Now - pressedAt;

        public void Down() =>
            Stage.Do(() =>
            {
                // The press time is taken before the event is sent, so a callback raised during
                // the press itself would read 0.00 and not a time left from an earlier press.
                pressedAt = Stage.Now;
                Hold.OnPointerDown(pointer);
            });

        /// <summary>A release over the button: up, then the engine's click.</summary>
        public void Release() =>
            Stage.Do(() =>
            {
                // The order shows in the journal: the up event writes "up", then the click writes
                // one more "hold" at the same time.
                Hold.OnPointerUp(pointer);
                Hold.OnPointerClick(pointer);
            });

        public void Exit() => Stage.Do(() => Hold.OnPointerExit(pointer));

        public void Up() => Stage.Do(() => Hold.OnPointerUp(pointer));
    }

    [Fact]
    public void A_one_second_hold_acts_at_the_fixed_beats_then_once_more_after_its_release()
    {
        var held = new Held();
        held.Down();
        held.Stage.Run(1.0f);
        held.Release();

        Assert.Equal(
            [
                "hold@0.30",
                "hold@0.60",
                "hold@0.68",
                "hold@0.76",
                "hold@0.84",
                "hold@0.92",
                "hold@1.00",
                "up@1.00",
                "hold@1.00",
            ],
            held.Journal
        );
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("focus lost")]
    public void A_hold_that_can_get_no_release_stops_repeating(string how)
    {
        var held = new Held();
        held.Down();
        // 0.65 s lies between the beats at 0.60 and 0.68, so a repeat that is still alive would
        // show up soon after the interruption.
        held.Stage.Run(0.65f);
        held.Stage.Do(() =>
        {
            if (how == "hidden")
                held.Hold.Node.SetActive(false);
            else
                TimeManager.Pause();
        });
        // Showing the node again must not revive the old press. In the focus case the node was
        // never hidden, so this call changes nothing there.
        held.Stage.Do(() => held.Hold.Node.SetActive(true));
        held.Stage.Run(1f);

        Assert.Equal(["hold@0.30", "hold@0.60"], held.Journal);
    }

    [Fact]
    public void A_tap_acts_once_and_nothing_runs_after_it()
    {
        var held = new Held();
        held.Down();
        // The release comes before the first beat at 0.30 s, so the single "hold" is the click's.
        // The second that follows would expose a timer left running.
        held.Stage.Run(0.2f);
        held.Release();
        held.Stage.Run(1.0f);

        Assert.Equal(["up@0.20", "hold@0.20"], held.Journal);
    }

    [Fact]
    public void Sliding_off_stops_the_repeats_and_the_release_comes_later_away_from_the_button()
    {
        var held = new Held();
        held.Down();
        held.Stage.Run(0.65f);
        held.Exit();
        held.Stage.Run(1.0f);
        Assert.Equal(["hold@0.30", "hold@0.60"], held.Journal);

        // The time is 0.65 + 1.00 = 1.65 s after the press. No click is sent, as the finger is off
        // the button, so no closing "hold" follows the "up".
        held.Up();
        Assert.Equal(["hold@0.30", "hold@0.60", "up@1.65"], held.Journal);
    }

    [Fact]
    public void A_list_taking_over_the_press_as_a_drag_is_a_slide_off_and_the_release_comes_when_the_finger_lifts()
    {
        var stage = new BarStage();
        var holder = new Node("List").Stretch();
        var rows = ScrollingList.Rows(holder, 600);
        var node = new Node("Hold") { SizeDelta = new(600, 1600) };
        node.AddComponent(new RoundedBox());
        node.AddComponent<Button>();
        var hold = node.AddComponent<HoldButton>();
        rows.Add(node);
        stage.Add<ScrollView>(holder);
        var journal = new List<string>();
        hold.onHoldE += () => journal.Add("hold");
        hold.onHoldUp += () => journal.Add("up");
        var router = stage.Runtime.Services.Get<InputRouter>();
        stage.Run(BarStage.Step);
        // Canvas space: the centre is the origin and y runs up.
        var at = System.Numerics.Vector2.Zero;

        router.PointerDown(InputRouter.MousePointerId, at);
        stage.Run(0.65f);
        // Ten moves of 30 units, one a frame, carry the finger up to y = 300, where it is released
        // later. The list takes the press as a drag on the way, which stops the beats just as an
        // exit does, while "up" still waits for the finger to lift.
        for (var i = 1; i <= 10; i++)
        {
            router.PointerMove(
                InputRouter.MousePointerId,
                at + new System.Numerics.Vector2(0, 30 * i)
            );
            stage.Run(BarStage.Step);
        }
        stage.Run(1f);
        Assert.Equal(["hold", "hold"], journal);

        router.PointerUp(InputRouter.MousePointerId, at + new System.Numerics.Vector2(0, 300));
        stage.Run(BarStage.Step * 2);
        Assert.Equal(["hold", "hold", "up"], journal);
    }

    [Fact]
    public void The_pulse_swells_while_held_and_settles_to_rest_after_the_release()
    {
        var held = new Held();
        held.Down();
        held.Stage.Run(0.05f);
        var swollen = held.Hold.Node.LocalScale.X;
        // The lower bound shows that the pulse has begun, the upper one that it does not overshoot
        // its peak.
        Assert.InRange(swollen, 1.001f, HoldTimings.PulseScale);

        held.Release();
        held.Stage.Run(0.2f);
        Assert.Equal(1f, held.Hold.Node.LocalScale.X, 4);
    }

    [Fact]
    public void An_unusable_button_keeps_still_but_still_repeats_for_its_handlers_to_refuse()
    {
        var held = new Held();
        // The button's state holds back the pulse but not the events, so a handler of onHoldE has
        // to check for itself whether it may act.
        held.Button.Interactable = false;
        held.Down();
        held.Stage.Run(0.7f);

        Assert.Equal(1f, held.Hold.Node.LocalScale.X);
        Assert.Equal(["hold@0.30", "hold@0.60", "hold@0.68"], held.Journal);
    }
}
