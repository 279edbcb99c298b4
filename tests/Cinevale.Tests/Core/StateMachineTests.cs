/*
 * Pins down the order in which GFSMSystem exits and enters screens and raises its change event as
 * they are pushed, popped and cleared. Machine puts the state machine and a SoundEffect on one
 * node of a fresh runtime; its screens and its event handler write to one shared Journal, so a
 * test compares whole sequences of text. Most tests build up a stack, clear the journal and then
 * make the one move they examine. Sounds are read from the runtime's mixer instead, which clearing
 * the journal does not touch.
 */
using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale.Tests.Core;

public sealed class StateMachineTests
{
    /// <summary>
    /// Writes each call as one line of text, with "-" for a missing previous screen or data.
    /// Entering A from B by a pop that carries "result" gives "A.enter(B,result,Pop,PopUp)".
    /// </summary>
    private sealed class Screen(string name, List<string> journal) : IGFSMState
    {
        public void OnEnter(
            IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        ) =>
            journal.Add(
                $"{name}.enter({previous?.ToString() ?? "-"},{customData ?? "-"},{cause},{type})"
            );

        public void OnExit(TransitionCause cause, TransitionType type) =>
            journal.Add($"{name}.exit({cause},{type})");

        /// <summary>
        /// Journal lines and failed stack comparisons print screens through this, so they show the
        /// short name instead of the type.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>A result popup that owes its reward from each opening and pays it when it is left.</summary>
    private sealed class PayingPopup(Action pay) : IGFSMState
    {
        /// <summary>
        /// Armed by an opening and emptied by the first Take, so further exits of the same opening
        /// pay nothing.
        /// </summary>
        private readonly PaidOnce owed = new();

        public void OnEnter(
            IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        )
        {
            // A pop brings the popup back when the screen above it goes. That is still the same
            // opening, so arming again here would pay it twice.
            if (cause != TransitionCause.Pop)
                owed.Arm();
        }

        // Whatever the way out, a push over it included.
        public void OnExit(TransitionCause cause, TransitionType type)
        {
            if (owed.Take())
                pay();
        }
    }

    private sealed class Machine
    {
        public readonly Runtime Runtime = new();
        public readonly List<string> Journal = [];
        public readonly GFSMSystem Fsm;
        public readonly SoundEffect Sounds;

        public Machine()
        {
            Runtime.Scenes.Register("Main", _ => { });
            Cinevale
                .Engine.Audio.Mixer.Of(Runtime)
                .Library.LoadFolder(
                    Path.Combine(Content.ContentFolders.Content, "sounds"),
                    Runtime.Log
                );
            using var _ = Runtime.Enter();
            var scene = Runtime.Scenes.Load("Main");
            var node = new Node("FSM");
            Fsm = node.AddComponent<GFSMSystem>();
            Sounds = node.AddComponent<SoundEffect>();
            scene.Add(node);
            Fsm.onStateChangeE += (a, b, c) =>
                Journal.Add($"event({a?.ToString() ?? "-"},{b?.ToString() ?? "-"},{c})");
        }

        /// <summary>
        /// With register false the screen exists but the state machine is not told of it, as the
        /// refusal test needs.
        /// </summary>
        public Screen State(string name, bool register = true)
        {
            var screen = new Screen(name, Journal);
            if (register)
                using (Runtime.Enter())
                    Fsm.RegisterState(screen);
            return screen;
        }

        /// <summary>
        /// Enters the runtime for just this one action, so tests that use it need no scope of their
        /// own.
        /// </summary>
        public void Do(Action<GFSMSystem> act)
        {
            using var _ = Runtime.Enter();
            act(Fsm);
        }
    }

    /// <summary>
    /// Lists everything since the machine was built, including sounds from moves made before a
    /// Journal.Clear.
    /// </summary>
    private static string[] Played(Machine m) =>
        [.. Cinevale.Engine.Audio.Mixer.Of(m.Runtime).Played.Select(p => p.Name)];

    [Fact]
    public void Popping_a_popup_re_enters_the_screen_below_with_the_data_and_swishes()
    {
        var m = new Machine();
        var a = m.State("A");
        var b = m.State("B");
        m.Do(f => f.PushState(a, TransitionType.Building));
        m.Do(f => f.PushState(b, TransitionType.PopUp));
        m.Journal.Clear();

        m.Do(f => f.PopState(TransitionType.PopUp, "result"));

        Assert.Equal(
            ["B.exit(Pop,PopUp)", "A.enter(B,result,Pop,PopUp)", "event(B,A,Pop)"],
            m.Journal
        );
        // Pushing B as a popup gave swipe_in and popping it gave swipe_out; the Building push of A
        // made no sound.
        Assert.Equal(["swipe_in", "swipe_out"], Played(m));
        Assert.Same(a, m.Fsm.current);
    }

    [Fact]
    public void Clearing_leaves_every_screen_bottom_first_and_enters_with_the_bottom_as_previous()
    {
        var m = new Machine();
        var (p, q, r, s) = (m.State("P"), m.State("Q"), m.State("R"), m.State("S"));
        m.Do(f => f.PushState(p, TransitionType.Building));
        m.Do(f => f.PushState(q, TransitionType.Building));
        m.Do(f => f.PushState(r, TransitionType.Building));
        m.Journal.Clear();

        m.Do(f => f.GoToClearState(s, TransitionType.Building));

        // The exits run from P up to R, and both the enter and the event name P as the previous
        // screen, although R was on top.
        Assert.Equal(
            [
                "P.exit(GoTo,Building)",
                "Q.exit(GoTo,Building)",
                "R.exit(GoTo,Building)",
                "S.enter(P,-,GoTo,Building)",
                "event(P,S,GoTo)",
            ],
            m.Journal
        );
        Assert.Equal([s], m.Fsm.Stack);
    }

    [Fact]
    public void Popping_the_last_screen_enters_nothing_and_popping_an_empty_stack_is_an_error()
    {
        var m = new Machine();
        var a = m.State("A");
        m.Do(f => f.PushState(a, TransitionType.Building));
        m.Journal.Clear();

        m.Do(f => f.PopState(TransitionType.Building));
        // With nothing below, a pop gives only the exit: no enter and no change event.
        Assert.Equal(["A.exit(Pop,Building)"], m.Journal);
        Assert.Null(m.Fsm.current);

        m.Do(f => f.PopState(TransitionType.SidePanel));
        Assert.Equal(1, m.Runtime.Log.ErrorCount);
        // The first pop, a Building one, is silent. The side panel pop on the empty stack logs the
        // error and still plays its swipe_out.
        Assert.Equal(["swipe_out"], Played(m));
    }

    [Fact]
    public void Unregistered_and_twice_registered_screens_are_refused_without_side_effects()
    {
        var m = new Machine();
        var a = m.State("A");
        var stranger = m.State("X", register: false);
        m.Do(f => f.RegisterState(a));
        m.Do(f => f.PushState(stranger, TransitionType.PopUp));

        Assert.Empty(m.Journal);
        Assert.Empty(Played(m));
        // One error is for registering A again, the other for pushing the stranger.
        Assert.Equal(2, m.Runtime.Log.ErrorCount);
        Assert.Contains(
            m.Runtime.Log.Recent,
            e => e.Message == "Cannot go to X because it hasn't been added to the list."
        );
    }

    [Fact]
    public void A_screen_stacked_twice_pops_its_lower_copy_and_stays_on_top()
    {
        var m = new Machine();
        var (a, b) = (m.State("A"), m.State("B"));
        m.Do(f => f.PushState(a, TransitionType.Building));
        m.Do(f => f.PushState(b, TransitionType.Building));
        m.Do(f => f.PushState(a, TransitionType.Building));
        m.Journal.Clear();

        m.Do(f => f.PopState(TransitionType.Building));

        // The stack was A, B, A from the bottom. The pop takes out the lower A, leaving B, A, so
        // the A on top is exited and entered again with itself as previous.
        Assert.Equal([b, a], m.Fsm.Stack);
        Assert.Equal(
            ["A.exit(Pop,Building)", "A.enter(A,-,Pop,Building)", "event(A,A,Pop)"],
            m.Journal
        );
    }

    [Fact]
    public void A_paying_popup_left_by_a_push_then_by_a_clear_pays_once_per_opening()
    {
        var machine = new Machine();
        var paid = 0;
        var popup = new PayingPopup(() => paid++);
        var city = machine.State("city");
        var over = machine.State("over");
        using var _ = machine.Runtime.Enter();
        machine.Fsm.RegisterState(popup);
        machine.Fsm.GoToState(city, TransitionType.Building);
        machine.Fsm.PushState(popup, TransitionType.PopUp);
        // This push exits the popup and pays. The first clear below exits it again while it is
        // still stacked, but nothing is owed by then, so the count stays at 1.
        machine.Fsm.PushState(over, TransitionType.PopUp);
        machine.Fsm.GoToClearState(city, TransitionType.PopUp);
        machine.Fsm.GoToClearState(city, TransitionType.PopUp);
        Assert.Equal(1, paid);

        // A push is a new opening and arms the popup again, so the pop that follows brings the
        // second payment.
        machine.Fsm.PushState(popup, TransitionType.PopUp);
        machine.Fsm.PopState(TransitionType.PopUp);
        Assert.Equal(2, paid);
    }
}
