using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial.Buildings;

/// <summary>What a player does besides the move the screen asks for, after each move.</summary>
public enum TapExtra
{
    /// <summary>Nothing: only the moves, one a beat.</summary>
    None,

    /// <summary>The same place again 0.05 s later.</summary>
    Twice,

    /// <summary>A tap a finger's width beside the move's place.</summary>
    Beside,

    /// <summary>The middle of the screen 0.3 s later, while the next line pops in or types.</summary>
    Middle,

    /// <summary>While a line shows, one of the screen's own controls: the strip's close, the back key, the city, a panel.</summary>
    Buttons,

    /// <summary>With nothing asked, the last move's place again instead of the middle: a button pressed on and on.</summary>
    Again,
}

/// <summary>
/// A player who taps at a pace of their own through a building lesson: every <paramref name="every"/> seconds they
/// make the move the screen asks for (a hand's gesture, a read bubble's tap), or, with nothing asked, tap the middle
/// of the screen (while a line types, a popup opens or a box plays); <paramref name="extra"/> adds what they do
/// besides. The moves go through the game's own input, as a finger's would.
/// </summary>
internal sealed class TapPace(PlaytestDriver driver, double every, TapExtra extra)
{
    /// <summary>Game seconds the paced player plays before the hands alone must finish the lesson.</summary>
    public const double PaceSeconds = 90;

    /// <summary>Game seconds a screen may keep the player stuck before the pace counts it a trap.</summary>
    public const double StuckSeconds = 6;

    private static readonly Vector2 Middle = DesignPoint.ToCanvas(540, 960);

    /// <summary>A finger's width beside a place, in canvas units.</summary>
    private static readonly Vector2 BesideBy = new(90, -70);

    private int buttons;
    private Vector2? last;

    public List<string> Moves { get; } = [];

    /// <summary>
    /// Plays the pace until <paramref name="lesson"/> has ended or <see cref="PaceSeconds"/> have passed; returns
    /// what kept the player stuck for <see cref="StuckSeconds"/> on the way, or null.
    /// </summary>
    public string? Play(ProgressionEvent lesson)
    {
        var start = driver.Clock.UtcNow;
        var stuckSince = (DateTime?)null;
        while (!Ended(lesson) && (driver.Clock.UtcNow - start).TotalSeconds < PaceSeconds)
        {
            var problems = Lockouts.Problems(Runtime);
            if (problems.Count == 0)
                stuckSince = null;
            else
            {
                stuckSince ??= driver.Clock.UtcNow;
                if ((driver.Clock.UtcNow - stuckSince.Value).TotalSeconds > StuckSeconds)
                    return $"stuck {StuckSeconds} s: {string.Join("; ", problems)}";
            }
            Beat();
            driver.Wait(every);
        }
        return null;
    }

    public bool Ended(ProgressionEvent lesson) => Ends(lesson) > 0;

    public int Ends(ProgressionEvent lesson) =>
        driver.Lessons.All.Count(r => r.Lesson == lesson && r.End);

    private Runtime Runtime => driver.Game!.Runtime;

    private void Beat()
    {
        HandMove? move;
        using (Runtime.Enter())
            move = HandFollower.NextMove(Runtime);
        if (move is not { Waits: false })
        {
            if (extra == TapExtra.Buttons && LineShows())
                PressAControl();
            else
            {
                var spot = extra == TapExtra.Again ? last ?? Middle : Middle;
                Note(extra == TapExtra.Again ? "again" : "middle");
                driver.PressAt(spot, 0, spot);
            }
            return;
        }
        var at = InputRouter.TapPoint(move.Target);
        last = at;
        var shown = LineShows();
        switch (move.Gesture)
        {
            case HandGesture.Hold:
                Note("hold " + move.Target.Name);
                driver.PressAt(at, HandFollower.HoldSeconds, at);
                break;
            case HandGesture.Drag when move.DragTo is not null:
                Note("drag " + move.Target.Name);
                driver.PressAt(at, HandFollower.DragSeconds, InputRouter.TapPoint(move.DragTo));
                break;
            default:
                Note("tap " + move.Target.Name);
                driver.PressAt(at, 0, at);
                break;
        }
        switch (extra)
        {
            case TapExtra.Twice:
                driver.Wait(0.05);
                driver.PressAt(at, 0, at);
                break;
            case TapExtra.Beside:
                driver.Wait(0.05);
                driver.PressAt(at + BesideBy, 0, at + BesideBy);
                break;
            case TapExtra.Middle:
                driver.Wait(0.3);
                driver.PressAt(Middle, 0, Middle);
                break;
            case TapExtra.Buttons when shown || LineShows():
                PressAControl();
                break;
        }
    }

    private bool LineShows() => Runtime.FindAll<DialogueBubble>().Any(b => b.IsShown);

    /// <summary>One of the controls a curious player presses while a line shows, in turn; a panel opened is closed by its own button.</summary>
    private void PressAControl()
    {
        switch (buttons++ % 6)
        {
            case 0:
                TapIfThere("Close Icon");
                break;
            case 1:
                Note("back key");
                driver.Key("Escape");
                // At the city the back key asks whether to leave: the player stays.
                driver.Wait(0.6);
                TapIfThere("Stay");
                break;
            case 2:
                Note("the city");
                driver.TapAt(540, 480);
                break;
            case 3:
                if (TapIfThere("Settings"))
                {
                    driver.Wait(0.8);
                    TapIfThere("Back");
                }
                break;
            case 4:
                Note("swipe the strip");
                driver.Drag(900, 1500, 200, 1500, 0.3);
                break;
            default:
                if (TapIfThere("Encyclopedia"))
                {
                    driver.Wait(0.8);
                    TapIfThere("Back");
                }
                break;
        }
    }

    private bool TapIfThere(string target)
    {
        if (!driver.CanTap(target))
            return false;
        Note("tap " + target);
        driver.Tap(target);
        return true;
    }

    private void Note(string move) =>
        Moves.Add(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{driver.Clock.UtcNow:mm:ss.ff} {move} (strip {(Runtime.Find<FSM>() is { isMenuSection.Value: true } ? "open" : "shut")})"
            )
        );

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"every {every} s, {extra}");
}
