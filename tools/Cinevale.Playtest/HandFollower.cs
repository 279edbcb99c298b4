using System.Globalization;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// Plays as a new player who only does what the lessons show: it finds the pointing hand on screen and taps, holds
/// or drags what it points at; with no such hand it taps a bubble that waits for a tap, or a page dot a building's
/// lesson rings. It repeats until its
/// condition holds, or until no hand has shown for a while, and prints every step.
/// </summary>
public sealed class HandFollower(PlaytestDriver driver, TextWriter output)
{
    /// <summary>How long a hand that shows a held press is held, in seconds.</summary>
    public const double HoldSeconds = 1.5;

    /// <summary>How long a hand that shows a drag takes for it, in seconds.</summary>
    public const double DragSeconds = 0.6;

    /// <summary>Seconds between looks while nothing shows the way.</summary>
    public const double LookSeconds = 0.25;

    /// <summary>Seconds without a hand after which the lessons are taken as over (or stuck, when a condition waits).</summary>
    public const double DefaultIdleSeconds = 20;

    public const int DefaultSteps = 400;

    /// <summary>How long a hand's target may stay covered before the run fails on it, in seconds.</summary>
    public const double SettleSeconds = 2;

    /// <summary>The moves made, in order, as printed.</summary>
    public List<string> Steps { get; } = [];

    /// <summary>
    /// Heard after each move is played (with the words typed after it), before the follower looks again: the game
    /// stands as a run told to stop after that many steps leaves it.
    /// </summary>
    public event Action? Moved;

    /// <summary>Whether the last run ended on its condition (or, without one, on an idle screen) rather than its step limit.</summary>
    public bool Reached { get; private set; }

    /// <summary>
    /// Follows the hands until <paramref name="until"/> holds (null: until none shows for
    /// <paramref name="idleSeconds"/>). Fails when the condition is still unmet after the last step or the idle
    /// wait, or when a hand points at something the player cannot reach.
    /// </summary>
    public void Run(
        FollowCondition? until = null,
        int maxSteps = DefaultSteps,
        double idleSeconds = DefaultIdleSeconds
    )
    {
        if (!Follow(until, maxSteps, idleSeconds))
            throw new PlaytestFailure(
                $"follow-hands: {maxSteps} steps taken and {until?.ToString() ?? "the lessons' end"} not reached"
            );
    }

    /// <summary>
    /// Makes at most <paramref name="maxSteps"/> more moves; true when the condition (or the idle end) came first.
    /// </summary>
    public bool Follow(
        FollowCondition? until = null,
        int maxSteps = DefaultSteps,
        double idleSeconds = DefaultIdleSeconds
    )
    {
        var idle = 0.0;
        var limit = Steps.Count + maxSteps;
        var progressAt = driver.Clock.UtcNow;
        var reportsSeen = driver.Lessons.All.Count;
        var started = driver.Clock.UtcNow;
        var idleMoves = 0.0;
        var typing = 0.0;
        Reached = false;
        while (true)
        {
            var runtime = driver.Game!.Runtime;
            if (until is not null && until.Holds(driver))
            {
                Report($"reached {until}");
                return Reached = true;
            }
            if (Steps.Count >= limit)
                return false;
            var move = NextMove(runtime);
            if (move is { Waits: false })
            {
                (idle, typing) = (0, 0);
                progressAt = driver.Clock.UtcNow;
                Play(move);
                Moved?.Invoke();
                continue;
            }
            // Only the time a bubble has kept the game covered since the last tap counts: patient play before it is no wait.
            if (move is not { Waits: true })
                typing = 0;
            if (move is { Waits: true } && typing >= idleSeconds)
                throw new PlaytestFailure(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"follow-hands: a bubble has covered the game for {idleSeconds:0.#} s and takes no tap ({move.Target.Path}); "
                    ) + ScreenReport.Describe(runtime)
                );
            if (Patient)
            {
                if (driver.Lessons.All.Count != reportsSeen)
                {
                    foreach (var (lesson, end) in driver.Lessons.All.Skip(reportsSeen))
                        Report(
                            string.Create(
                                CultureInfo.InvariantCulture,
                                $"lesson {lesson} {(end ? "ended" : "started")} at game minute {(driver.Clock.UtcNow - started).TotalMinutes:0.0}, level {Level(runtime)}"
                            )
                        );
                    (reportsSeen, progressAt) = (driver.Lessons.All.Count, driver.Clock.UtcNow);
                    // A lesson that just started gets its grace to show the way before the player plays on.
                    idle = 0;
                }
                if (driver.Clock.UtcNow - progressAt > PatientStall)
                    throw new PlaytestFailure(
                        Stuck(
                            runtime,
                            "in " + PatientStall.TotalHours + " game hours of patient play"
                        )
                    );
                if (
                    move is null
                    && idle >= PatientGraceSeconds
                    && PatientPlayer.NextMove(runtime, pagesSeen) is { } wait
                )
                {
                    PlayPatiently(wait);
                    idleMoves = 0;
                    continue;
                }
                if (move is null && (idleMoves += LookSeconds) > IdleMoveSeconds)
                    throw new PlaytestFailure(
                        Stuck(
                            runtime,
                            $"with no hand and nothing a patient player could do for {IdleMoveSeconds} s"
                        )
                    );
            }
            else if (idle >= idleSeconds)
            {
                if (until is null)
                {
                    Report(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"no hand for {idleSeconds:0.#} s: done after {Steps.Count} steps"
                        )
                    );
                    return Reached = true;
                }
                throw new PlaytestFailure(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"follow-hands: no hand for {idleSeconds:0.#} s and {until} not reached; "
                    ) + ScreenReport.TappableLine(runtime)
                );
            }
            driver.Wait(LookSeconds);
            idle += LookSeconds;
            if (move is { Waits: true })
                typing += LookSeconds;
        }
    }

    /// <summary>
    /// Game time a patient run may go with no hand to follow and no lesson starting or ending before it counts as
    /// stuck.
    /// </summary>
    public static readonly TimeSpan PatientStall = TimeSpan.FromHours(3);

    /// <summary>Seconds without a hand before a patient run plays on by itself: a lesson's next line comes sooner.</summary>
    public const double PatientGraceSeconds = 5;

    /// <summary>
    /// With no hand shown, the follower plays on as a patient new player (<see cref="PatientPlayer"/>) instead of
    /// ending: the later lessons come with levels that only movies bring.
    /// </summary>
    public bool Patient { get; init; }

    private string? lastWait;

    // The city's pages the patient player has looked at: each newly opened one is looked into once.
    private readonly HashSet<int> pagesSeen = [];

    /// <summary>The moves a patient run made while no hand showed; they are not among <see cref="Steps"/>.</summary>
    public int PatientMoves { get; private set; }

    private void PlayPatiently(HandMove move)
    {
        if (move.Waits)
        {
            if (move.Hand != lastWait)
                output.WriteLine($"  meanwhile: {move.Hand} ({Targets.Describe(move.Target)})");
            lastWait = move.Hand;
            driver.Wait(LookSeconds);
            return;
        }
        lastWait = null;
        PatientMoves++;
        // The lot takes many taps: only the other moves are worth a line.
        if (move.Hand != PatientPlayer.LotTap)
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"  meanwhile: {move.Hand} ({Targets.Describe(move.Target)}), {driver.Clock.UtcNow:HH:mm:ss}"
                )
            );
        var at = InputRouter.TapPoint(move.Target);
        if (move is { Gesture: HandGesture.Drag, DragTo: { } to })
        {
            // Pulls what the drag is for towards where the finger pressed, one push at most.
            var pull = Math.Clamp(at.Y - InputRouter.TapPoint(to).Y, -PushUnits, PushUnits);
            driver.PressAt(at, DragSeconds, at + new Vector2(0, pull));
        }
        else
            driver.PressAt(at, 0, at);
    }

    /// <summary>Pushes of a list a covered target may take before the run fails on it, and how far each goes (canvas units).</summary>
    public const int MaxPushes = 3;

    public const float PushUnits = 300;

    /// <summary>Seconds a patient run may find neither a hand nor a move of its own (a popup it cannot close).</summary>
    public const double IdleMoveSeconds = 120;

    private static int Level(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return PlayerPersistence.Instance?.directorLevel.Value ?? 0;
    }

    private string Stuck(Runtime runtime, string how)
    {
        var open = driver.Lessons.Open().FirstOrDefault((ProgressionEvent)(-1));
        var where =
            open >= 0 ? $"the lesson {open} started and never ended"
            : driver.Lessons.Unended().FirstOrDefault((ProgressionEvent)(-1)) is var next
            && next >= 0
                ? $"the lesson {next} never started"
            : "no lesson is left";
        var last = Steps.Count > 0 ? $"step {Steps.Count}: {Steps[^1]}" : "no step yet";
        return string.Create(
                CultureInfo.InvariantCulture,
                $"follow-hands: {where} {how}; ended: {string.Join(", ", driver.Lessons.All.Where(r => r.End).Select(r => r.Lesson))}; the last hand followed: {last}; "
            ) + ScreenReport.TappableLine(runtime);
    }

    /// <summary>
    /// What the screen asks for now, if anything: a tap on a bubble that blocks the game and waits for one (or a
    /// wait while it types), else the top hand's gesture, else a hand a feature shows on its own button.
    /// </summary>
    public static HandMove? NextMove(Runtime runtime)
    {
        // One walk over what is shown finds the bubbles, the lessons' hands and the features' own hands together;
        // a node's place in it is its place in drawing order.
        var nodes = Targets.ActiveNodes(runtime);
        DialogueBubble? bubble = null;
        PointingHand? top = null;
        var topIndex = -1;
        Node? featureHand = null;
        PointingHand? hidden = null;
        for (var index = 0; index < nodes.Count; index++)
        {
            var node = nodes[index];
            foreach (var component in node.Components)
            {
                if (component.IsDestroyed)
                    continue;
                if (
                    component is DialogueBubble b
                    && bubble is null
                    && b.smallConvoButton.Node.ActiveInHierarchy
                )
                    bubble = b;
                // A hand over what takes no tap only shows where to look; the dialogue moves on by itself or by a tap.
                else if (
                    component is PointingHand hand
                    && hand.IsPointing
                    && Receiver(hand.Target!) is not null
                    && (top is null || Above(hand.Node, index, top.Node, topIndex))
                )
                    (top, topIndex) = (hand, index);
                else if (component is PointingHand { WaitsUnderPopUp: true } waiting)
                    hidden ??= waiting;
            }
            if (
                featureHand is null
                && IsFeatureHand(node)
                && node.Parent is { } holder
                && Targets.Receiver(holder) is not null
            )
                featureHand = node;
        }
        // A bubble's surface covers the whole game: while it shows, only it can be answered, or a hand on what lies
        // over it (the name panel over the opening dialogue).
        var surface = bubble is null
            ? null
            : new HandMove(
                bubble.handTap?.Node.Name ?? "bubble",
                HandGesture.Tap,
                bubble.smallConvoButton.Node,
                null,
                Waits: !bubble.TapReady
            );
        if (surface is { Waits: false })
            return surface;
        if (top is not null)
        {
            var pointed = new HandMove(top.Node.Name, top.Gesture, top.Target!, top.DragTo);
            if (surface is null || Unreachable(runtime, pointed) is null)
                return pointed;
        }
        if (surface is not null)
            return surface;
        if (hidden is not null && Dismissal(runtime, hidden) is { } close)
            return close;
        // A building's lesson calls with a ring round its page dot: the dot is what to tap.
        foreach (var hint in runtime.FindAll<PageHint>())
            if (hint.ring.ActiveInHierarchy && RingedDot(hint) is { } dot)
                return new HandMove(hint.Node.Name, HandGesture.Tap, dot, null);
        // A hand a feature shows on its own button (a child of what it points at).
        return featureHand is null
            ? null
            : new HandMove(
                featureHand.Name,
                HandGesture.Tap,
                Targets.Receiver(featureHand.Parent!)!,
                null
            );
    }

    /// <summary>
    /// The button that closes what popped up over a waiting hand's target (a level-up over a held button), as a
    /// player closes it to see the hand again; null while it is still revealing or offers none.
    /// </summary>
    private static HandMove? Dismissal(Runtime runtime, PointingHand hand)
    {
        var hit = runtime.Services.Get<InputRouter>().HitTest(PointingHand.CentreOf(hand.Target!));
        for (var window = hit; window?.Parent is { Parent: not null }; window = window.Parent)
            foreach (var name in PatientPlayer.Dismissals)
            foreach (var button in Targets.Find(runtime, name))
            {
                if (!button.ActiveInHierarchy || !Inside(button, window))
                    continue;
                var move = new HandMove(
                    "closing what covers " + hand.Node.Name,
                    HandGesture.Tap,
                    button,
                    null
                );
                if (Unreachable(runtime, move) is null)
                    return move;
            }
        return null;
    }

    private static bool Inside(Node node, Node window)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n == window)
                return true;
        return false;
    }

    /// <summary>The page dot a hint rings: the button beside it in the dot's slot.</summary>
    private static Node? RingedDot(PageHint hint) =>
        hint.Node.Parent?.Children.FirstOrDefault(n =>
            n != hint.Node && n.ActiveInHierarchy && Targets.Receiver(n) == n
        );

    /// <summary>Why a finger following the move would not reach what the hand points at; null when it would.</summary>
    public static string? Unreachable(Runtime runtime, HandMove move)
    {
        // The player's finger lands where the hand points: on the target, or on whatever covers it.
        var hit = runtime.Services.Get<InputRouter>().HitTest(InputRouter.TapPoint(move.Target));
        if (hit is not null && Receiver(hit) == Receiver(move.Target))
            return null;
        return $"{move.Hand} points at {Targets.Describe(move.Target)} ({move.Target.Path}), "
            + (
                hit is null
                    ? "where nothing takes the tap"
                    : $"but {Targets.Describe(hit)} ({hit.Path}) covers it"
            );
    }

    private void Play(HandMove move)
    {
        var runtime = driver.Game!.Runtime;
        // A screen still sliding or fading in may cover the target for a moment; a finger waits for it too.
        // A target in a list, below its fold, is pushed into view as a finger would.
        var pushes = 0;
        for (var waited = 0.0; Unreachable(runtime, move) is { } problem; waited += LookSeconds)
        {
            if (waited >= SettleSeconds)
            {
                if (
                    pushes++ >= MaxPushes
                    || move.Target.GetComponentInParent<ScrollView>() is not { } list
                )
                    throw new PlaytestFailure("follow-hands: " + problem);
                Say(
                    $"push {Targets.Describe(list.Node)} up to reach {Targets.Describe(move.Target)}"
                );
                var centre = InputRouter.TapPoint(list.Node);
                driver.PressAt(centre, DragSeconds, centre + new Vector2(0, PushUnits));
                waited = 0;
            }
            driver.Wait(LookSeconds);
        }
        var at = InputRouter.TapPoint(move.Target);
        switch (move.Gesture)
        {
            case HandGesture.Hold:
                Say($"hold {Describe(move)}");
                driver.PressAt(at, HoldSeconds, at);
                break;
            case HandGesture.Drag when move.DragTo is not null:
                Say($"drag {Describe(move)} to {Targets.Describe(move.DragTo)}");
                driver.PressAt(at, DragSeconds, InputRouter.TapPoint(move.DragTo));
                break;
            default:
                Say($"tap {Describe(move)}");
                driver.PressAt(at, 0, at);
                break;
        }
        // A hand on an empty text field asks for words: the player types a name of their own.
        if (move.Target.GetComponent<TextField>() is { IsFocused: true, Value: "" })
        {
            Say($"type {TypedName}");
            driver.Type(TypedName);
        }
    }

    /// <summary>What the follower types where a hand points at an empty text field.</summary>
    public const string TypedName = "Robin";

    private static string Describe(HandMove move)
    {
        var p = DesignPoint.FromCanvas(InputRouter.TapPoint(move.Target));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Targets.Describe(move.Target)} at {p.X:0} {p.Y:0} ({move.Hand})"
        );
    }

    private void Say(string line)
    {
        Steps.Add(line);
        output.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"step {Steps.Count}: {line}")
        );
    }

    private void Report(string line) => output.WriteLine(line);

    /// <summary>What takes the finger at a node: the nearest node up its tree that answers a press or a drag.</summary>
    private static Node? Receiver(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            foreach (var component in n.Components)
                if (component is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler)
                    return n;
        return null;
    }

    private static bool IsFeatureHand(Node node) =>
        node.Name.StartsWith("hand", StringComparison.OrdinalIgnoreCase)
        && node.GetComponent<PointingHand>() is null
        && node.GetComponentInParent<PointingHand>() is null
        && node.GetComponentInChildren<Graphic>() is { IsActiveAndEnabled: true };

    /// <summary>Whether <paramref name="a"/> draws over <paramref name="b"/>: by lift first, then later in the tree.</summary>
    private static bool Above(Node a, int aIndex, Node b, int bIndex)
    {
        var (la, lb) = (SortingLayer.EffectiveOrder(a), SortingLayer.EffectiveOrder(b));
        return la != lb ? la > lb : aIndex > bIndex;
    }
}

/// <summary>
/// One move of a hand: the gesture, what it is made on and, for a drag, where it ends. A move that
/// <see cref="Waits"/> is a bubble still typing: nothing is to be done but wait for it.
/// </summary>
public sealed record HandMove(
    string Hand,
    HandGesture Gesture,
    Node Target,
    Node? DragTo,
    bool Waits = false
);
