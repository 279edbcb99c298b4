using System.Globalization;
using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// A player who presses anything: random taps, holds, drags, wheel turns, keys and typing, minimising, quitting and
/// killing (each followed by a new start on the same save), until the device clock has moved the given game time.
/// After every move it checks the log, the amounts and that the player can still get out of what is on screen; the
/// first fault ends the run with the seed and the last moves as a script that replays them.
/// </summary>
public sealed class MonkeyRun(PlaytestDriver driver, int seed, TextWriter output)
{
    /// <summary>Moves printed with a failure.</summary>
    public const int ShownMoves = 30;

    /// <summary>How long a lock may last before it counts: lessons, popups and a rewarded video take a while to go.</summary>
    public const double LockGraceSeconds = 10;

    private const double GraceStepSeconds = 0.5;

    /// <summary>The run of prominence covers the screen this long by design, its claim popup coming only at the end.</summary>
    private const double ProminenceRunSeconds =
        PrestigeEffect.FlashDelay
        + PrestigeEffect.WalkDelay
        + PrestigeEffect.LoadingSeconds
        + PrestigeEffect.CloudSeconds;

    private const float Left = 0,
        Top = 0,
        Right = Canvas.Width,
        Bottom = Canvas.Height;

    // The back key twice over: it is the way out a player tries first.
    private static readonly string[] Keys =
    [
        "Escape",
        "Escape",
        "Backspace",
        "Enter",
        "Tab",
        "Space",
        "Delete",
        "Left",
        "Right",
    ];
    private const string Letters = "abcdefghijklmnopqrstuvwxyz ABCXYZ0123456789-'é";

    private readonly DeterministicRandom random = new(seed);
    private readonly ScriptRunner runner = new(driver, TextWriter.Null);

    /// <summary>Every move made, in order, as script lines.</summary>
    public List<MonkeyAction> Moves { get; } = [];

    /// <summary>Game time the run has played so far.</summary>
    public TimeSpan Played { get; private set; }

    public void Run(TimeSpan gameTime)
    {
        var start = driver.Clock.UtcNow;
        if (!driver.IsRunning)
            Do(MonkeyAction.Of($"start"));
        while ((Played = driver.Clock.UtcNow - start) < gameTime)
            Do(Next());
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"seed {seed}: {Moves.Count} moves, {Played.TotalHours:0.00} game hours, clean; {Standing()}"
            )
        );
    }

    private void Do(MonkeyAction action)
    {
        Moves.Add(action);
        try
        {
            foreach (var command in ScriptParser.Parse(action.Line))
                runner.Execute(command);
            if (driver.IsRunning)
                Check();
        }
        catch (PlaytestFailure failure)
        {
            throw new PlaytestFailure(FailureReport(failure.Message));
        }
        catch (Exception ex)
        {
            throw new PlaytestFailure(FailureReport("the game threw " + ex));
        }
    }

    private void Check()
    {
        var game = driver.Game!;
        var amounts = AmountCheck.Problems(PlayerOf(game.Runtime), game.Save);
        if (amounts.Count > 0)
            throw new PlaytestFailure(string.Join("; ", amounts));
        var locks = LockProblems(game.Runtime);
        // A lesson or a popup may be on its way in or out; only a lock that stays is a trap.
        var grace = LockGraceSeconds + (ProminenceRuns(game.Runtime) ? ProminenceRunSeconds : 0);
        var waited = 0.0;
        for (; locks.Count > 0 && waited < grace; waited += GraceStepSeconds)
        {
            driver.Wait(GraceStepSeconds);
            locks = LockProblems(game.Runtime);
        }
        // The grace is game time the next moves start from, so the printed script must wait it too to replay them.
        if (waited > 0)
            Moves.Add(MonkeyAction.Of($"wait {waited:0.0}"));
        if (locks.Count > 0)
            throw new PlaytestFailure("the player is locked in: " + string.Join("; ", locks));
    }

    private static bool ProminenceRuns(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return PrestigeEffect.Instance is { Running: true };
    }

    // Where the run left the studio, to tell a run that played from one that only tapped the sky.
    private string Standing() =>
        PlayerOf(driver.Game!.Runtime) is { } p
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"director level {p.directorLevel.Value}, {p.movieCount.Value} movies, {p.coin.Value:0} coins, status {p.gameStatus}, {Hand()}"
            )
            : "no player record";

    private string Hand() =>
        HandFollower.NextMove(driver.Game!.Runtime) is { } move
            ? $"{move.Hand} shows {Targets.Describe(move.Target)}"
            : "no hand shows";

    private static PlayerPersistence? PlayerOf(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return PlayerPersistence.Instance;
    }

    private static List<string> LockProblems(Runtime runtime)
    {
        var problems = Lockouts.Problems(runtime);
        if (!runtime.Services.Get<InputRouter>().WhatCanBeTapped().Any())
            problems.Add("nothing on screen takes a tap");
        return problems;
    }

    private MonkeyAction Next()
    {
        // A player who has a text field's focus mostly types into it.
        if (driver.TextFocused && random.NextDouble() < 0.5)
            return MonkeyAction.Of($"type \"{Typed()}\"");
        var roll = random.NextDouble();
        var (x, y) = (random.Range(Left, Right), random.Range(Top, Bottom));
        return roll switch
        {
            < 0.15 when HandShown() is { } shown => shown,
            < 0.30 when Tappable() is { } aimed => MonkeyAction.Of($"tap {aimed.X:0} {aimed.Y:0}"),
            < 0.40 => MonkeyAction.Of($"tap {x:0} {y:0}"),
            < 0.48 => MonkeyAction.Of(
                $"drag {x:0} {y:0} {x:0} {y:0} {random.Range(0.4f, 2.5f):0.0}"
            ),
            < 0.58 => MonkeyAction.Of(
                $"drag {x:0} {y:0} {random.Range(Left, Right):0} {random.Range(Top, Bottom):0} {random.Range(0.1f, 1f):0.0}"
            ),
            < 0.62 => MonkeyAction.Of($"wheel {x:0} {y:0} {random.Range(-5, 6)}"),
            < 0.70 => MonkeyAction.Of($"key {random.Pick(Keys)}"),
            < 0.84 => MonkeyAction.Of($"wait {random.Range(0.5f, 20f):0.0}"),
            < 0.94 => MonkeyAction.Of($"away {AwaySeconds():0}"),
            < 0.97 => MonkeyAction.Of($"quit\nstart"),
            _ => MonkeyAction.Of($"kill\nstart"),
        };
    }

    // Now and then the monkey does what a lesson's hand shows, as a player half following the lessons would.
    private MonkeyAction? HandShown()
    {
        if (HandFollower.NextMove(driver.Game!.Runtime) is not { Waits: false } move)
            return null;
        var at = DesignPoint.FromCanvas(InputRouter.TapPoint(move.Target));
        return move.Gesture switch
        {
            HandGesture.Hold => MonkeyAction.Of(
                $"drag {at.X:0} {at.Y:0} {at.X:0} {at.Y:0} {HandFollower.HoldSeconds:0.0}"
            ),
            HandGesture.Drag when move.DragTo is { } to => MonkeyAction.Of(
                $"drag {at.X:0} {at.Y:0} {DesignPoint.FromCanvas(InputRouter.TapPoint(to)).X:0} {DesignPoint.FromCanvas(InputRouter.TapPoint(to)).Y:0} {HandFollower.DragSeconds:0.0}"
            ),
            _ => MonkeyAction.Of($"tap {at.X:0} {at.Y:0}"),
        };
    }

    // Most presses land on something that takes them, as a curious player's do, and mostly on what was pressed least
    // so far: that is what leads into the screens behind the screens. The moves stay plain positions, so the printed
    // script replays them without this choice.
    private System.Numerics.Vector2? Tappable()
    {
        var nodes = driver.Game!.Runtime.Services.Get<InputRouter>().WhatCanBeTapped().ToList();
        if (nodes.Count == 0)
            return null;
        var node =
            random.NextDouble() < NoveltyShare
                ? nodes.MinBy(n => pressed.GetValueOrDefault(n.Path))!
                : random.Pick(nodes);
        pressed[node.Path] = pressed.GetValueOrDefault(node.Path) + 1;
        return DesignPoint.FromCanvas(InputRouter.TapPoint(node));
    }

    private const double NoveltyShare = 0.7;
    private readonly Dictionary<string, int> pressed = new(StringComparer.Ordinal);

    // Mostly a glance away, sometimes an evening, now and then a night: game time runs ahead of real time here.
    private double AwaySeconds() =>
        random.NextDouble() switch
        {
            < 0.8 => random.Range(5f, 120f),
            < 0.97 => random.Range(120f, 1200f),
            _ => random.Range(1200f, 2f * 3600),
        };

    private string Typed()
    {
        var chars = new char[random.Range(1, 14)];
        for (var i = 0; i < chars.Length; i++)
            chars[i] = Letters[random.Range(0, Letters.Length)];
        return new string(chars);
    }

    private string FailureReport(string what)
    {
        var last = Moves.Skip(Math.Max(0, Moves.Count - ShownMoves));
        return string.Create(
                CultureInfo.InvariantCulture,
                $"monkey seed {seed}, move {Moves.Count}, {Played.TotalHours:0.00} game hours in: {what}\n"
            )
            + $"last moves (a script from move {Math.Max(1, Moves.Count - ShownMoves + 1)}):\n"
            + string.Join("\n", last.Select(m => m.Line));
    }
}
