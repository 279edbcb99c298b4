/*
 * Maps each script verb to a call on the playtest driver, and writes what the query and picture
 * commands print to the given output. Run takes a whole script in order and adds the line and
 * command to a failure; Execute does one command and leaves that to its caller, as SaveRecipe does
 * when it mixes commands with credits. Argument counts and number formats are expected to have
 * been checked by ScriptParser.
 */
using System.Globalization;

namespace Cinevale.Playtest;

/// <summary>Runs parsed script commands against a driver, writing what they print; stops at the first failure.</summary>
public sealed class ScriptRunner(PlaytestDriver driver, TextWriter output)
{
    public void Run(IEnumerable<ScriptCommand> commands)
    {
        foreach (var command in commands)
        {
            try
            {
                Execute(command);
            }
            catch (PlaytestFailure failure)
            {
                throw new PlaytestFailure($"line {command.Line} ({command}): {failure.Message}");
            }
        }
        // Checked only after the last command, since an expected error may be logged by a later
        // one. The first one missing is named.
        if (driver.ExpectedErrorsNotSeen.FirstOrDefault() is { } missing)
            throw new PlaytestFailure($"the expected error \"{missing}\" was never logged");
    }

    /// <summary>
    /// Must be given a parsed command: a missing argument or a malformed number would surface here
    /// as an ordinary exception, not as a PlaytestFailure, and so without its line number.
    /// </summary>
    public void Execute(ScriptCommand c)
    {
        switch (c.Verb)
        {
            // The guarded case has to stand before the plain one, which would otherwise take every
            // start and drop its number.
            case "start" when c.Has(0):
                driver.StartFor(c.Number(0));
                break;
            case "start":
                driver.Start();
                break;
            case "curtain":
                driver.Curtain(c.Number(0));
                break;
            case "expect-error":
                driver.ExpectError(c.Text(0));
                break;
            case "quit":
                driver.Quit();
                break;
            case "kill":
                driver.Kill();
                break;
            case "away":
                driver.Away(c.Number(0));
                break;
            case "wait":
                driver.Wait(c.Number(0));
                break;
            // The argument count alone decides: "tap 270 480" taps a point, while "tap 270" looks
            // for a target called 270.
            case "tap" when c.Args.Count == 2:
                driver.TapAt((float)c.Number(0), (float)c.Number(1));
                break;
            case "tap":
                driver.Tap(c.Text(0));
                break;
            case "hold":
                driver.Hold(c.Text(0), c.Number(1));
                break;
            case "drag":
                driver.Drag(
                    (float)c.Number(0),
                    (float)c.Number(1),
                    (float)c.Number(2),
                    (float)c.Number(3),
                    c.Number(4)
                );
                break;
            case "wheel":
                driver.Wheel((float)c.Number(0), (float)c.Number(1), (float)c.Number(2));
                break;
            case "type":
                driver.Type(c.Text(0));
                break;
            case "key":
                driver.Key(c.Text(0));
                break;
            case "until":
                driver.Until(
                    c.Text(0),
                    c.Has(1) ? c.Number(1) : PlaytestDriver.DefaultTimeoutSeconds
                );
                break;
            case "get":
                var key = c.Text(0);
                output.WriteLine(driver.Get(key) is { } value ? $"{key}={value}" : $"{key} absent");
                break;
            case "put":
                driver.Put(c.Text(0), c.Text(1));
                break;
            case "delete":
                driver.Delete(c.Text(0));
                break;
            case "screen":
                output.WriteLine(driver.Screen());
                break;
            case "shot":
                // Width and height fall back separately, so "shot a.png 270" gives 270 by 960. The
                // casts drop any fraction.
                driver.Shot(
                    c.Text(0),
                    c.Has(1) ? (int)c.Number(1) : Snapshots.DefaultWidth,
                    c.Has(2) ? (int)c.Number(2) : Snapshots.DefaultHeight
                );
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wrote {c.Text(0)}"));
                break;
            case "follow-hands":
                // A null condition means none was asked for: "follow-hands" and "follow-hands -
                // 50" both give null, the second with 50 steps in place of the default.
                var until =
                    c.Has(0) && c.Text(0) != ScriptParser.NoCondition
                        ? FollowCondition.Parse(c.Text(0))
                        : null;
                new HandFollower(driver, output)
                {
                    // The pattern also fails on null, so without a condition Patient is false.
                    Patient = until is { WaitsForLessons: true },
                }.Run(until, c.Has(1) ? (int)c.Number(1) : HandFollower.DefaultSteps);
                break;
            default:
                throw new PlaytestFailure($"'{c.Verb}' cannot run here");
        }
    }
}
