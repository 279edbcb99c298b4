using System.Globalization;
using System.Reflection;

namespace Cinevale.Playtest;

/// <summary>
/// Makes a save by playing it: a recipe is a playtest script whose extra lines credit what a player earns, through
/// the player record's own operations (so levels unlock their rows and totals count as in play):
/// <c>exp N</c>, <c>coin N</c>, <c>gem N</c>, <c>star N</c>, <c>ticket N</c>. The recipes the monkey starts
/// from live beside this file, in <c>saves/</c>.
/// </summary>
public static class SaveRecipe
{
    public static readonly IReadOnlyList<string> Names = ["new", "middle", "late"];

    /// <summary>The recipe's text; the new save has none (a new player's first start).</summary>
    public static string? Text(string name)
    {
        if (!Names.Contains(name))
            throw new PlaytestFailure(
                $"--from '{name}' is not a save (known: {string.Join(", ", Names)})"
            );
        if (name == "new")
            return null;
        using var stream =
            Assembly
                .GetExecutingAssembly()
                .GetManifestResourceStream($"Cinevale.Playtest.saves.{name}.txt")
            ?? throw new PlaytestFailure($"the recipe of the {name} save is missing");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Plays the recipe into the options' data folder so that its clock ends at the machine's own time: a window
    /// opened on the save counts the time away from its last quit, not from hours the recipe spent ahead. The recipe
    /// is first played in a scratch folder to learn how much time it lets pass.
    /// </summary>
    public static void MakeEndingNow(PlaytestOptions options, string text)
    {
        var scratch = Directory.CreateTempSubdirectory("cinevale-recipe-").FullName;
        TimeSpan elapsed;
        try
        {
            using var trial = new PlaytestDriver(options with { DataFolder = scratch });
            var start = trial.Clock.UtcNow;
            Make(trial, text);
            elapsed = trial.Clock.UtcNow - start;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        using var driver = new PlaytestDriver(
            options with
            {
                StartTime = DateTime.UtcNow - elapsed,
            }
        );
        Make(driver, text);
    }

    /// <summary>Plays the recipe into the driver's data folder and leaves the game stopped.</summary>
    public static void Make(PlaytestDriver driver, string text)
    {
        Play(driver, text);
        if (driver.IsRunning)
            driver.Quit();
    }

    /// <summary>
    /// Runs the lines of a recipe, script commands and credits alike, and leaves the game as they leave it. Every
    /// line is checked before the first runs; a failing line is named by its number.
    /// </summary>
    public static void Play(PlaytestDriver driver, string text, int firstLine = 1)
    {
        var runner = new ScriptRunner(driver, TextWriter.Null);
        foreach (var (line, verb, amount, command) in Steps(text, firstLine))
            try
            {
                if (command is null)
                    Credit(driver, verb, amount);
                else
                    runner.Execute(command);
            }
            catch (PlaytestFailure failure)
            {
                throw new PlaytestFailure(
                    $"line {line} ({command?.ToString() ?? verb}): {failure.Message}"
                );
            }
        if (driver.ExpectedErrorsNotSeen.FirstOrDefault() is { } missing)
            throw new PlaytestFailure($"the expected error \"{missing}\" was never logged");
    }

    /// <summary>Checks every line of a recipe without running it; a bad line is named by its number.</summary>
    public static void Check(string text, int firstLine = 1) => Steps(text, firstLine);

    private static List<(int Line, string Verb, double Amount, ScriptCommand? Command)> Steps(
        string text,
        int firstLine
    )
    {
        var steps = new List<(int Line, string Verb, double Amount, ScriptCommand? Command)>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            var number = firstLine + i;
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 2 && IsCredit(words[0]))
            {
                if (!double.IsFinite(Amount(words[1])) || Amount(words[1]) < 0)
                    throw new PlaytestFailure(
                        $"line {number}: {words[0]}: the amount must be a number, 0 or more"
                    );
                steps.Add((number, words[0], Amount(words[1]), null));
            }
            else
                steps.Add((number, "", 0, ScriptParser.ParseLine(line, number)));
        }
        return steps;
    }

    private static bool IsCredit(string verb) =>
        verb is "exp" or "coin" or "gem" or "star" or "ticket";

    private static double Amount(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : double.NaN;

    private static void Credit(PlaytestDriver driver, string verb, double amount)
    {
        var runtime = (driver.Game ?? throw new PlaytestFailure($"{verb}: start first")).Runtime;
        using (runtime.Enter())
        {
            var player =
                PlayerPersistence.Instance
                ?? throw new PlaytestFailure($"{verb}: the game has no player record");
            switch (verb)
            {
                case "exp":
                    player.AddExp(amount);
                    break;
                case "coin":
                    player.AddCoin(amount, ItemTypes.EXTRA, null);
                    break;
                case "gem":
                    player.AddGem(amount);
                    break;
                case "star":
                    player.AddStarpoint(amount, ItemTypes.EXTRA, null);
                    break;
                case "ticket":
                    player.AddGoldenTicket(amount, ItemTypes.EXTRA, null);
                    break;
            }
        }
        driver.Step();
    }
}
