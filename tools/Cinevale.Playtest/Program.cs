/*
 * Turns a playtest command line into one run against the game and turns its outcome into an exit
 * code. Main hands the console's streams to Run, which answers a call for help itself, has
 * ParseArguments build the settings of the verbs in one pass, and then picks the runner for the
 * verb. A runner reports failure either by returning a nonzero code or by throwing, and Main maps
 * what is thrown to 1 or 2. Without --data, ParseArguments creates a temporary data folder and Run
 * removes it after the verb, whether that returned or threw.
 */
using System.Globalization;
using Cinevale.Engine.Hosting;

namespace Cinevale.Playtest;

/// <summary>
/// <c>playtest VERB [--data DIR] [--content DIR] [--seed N] [--backend FILE] [--debug] [--new-player] [--scene NAME]</c>. Verbs: <c>script FILE</c> (<c>-</c> reads the
/// standard input), <c>gallery DIR</c> and <c>check</c>. Exits 0 when every step did what it said, 1 otherwise.
/// </summary>
public static class Program
{
    /// <summary>
    /// Plain text with nothing interpolated, so the defaults quoted here (400 steps, 20 idle
    /// seconds, 45 film minutes and so on) do not follow the constants and settings records that
    /// hold them. A changed default, verb or flag has to be edited here by hand as well.
    /// </summary>
    public const string Usage = """
        Usage: playtest VERB [--data DIR] [--content DIR] [--seed N] [--backend FILE] [--debug] [--new-player] [--scene NAME]

        Verbs:
          script FILE    run a script, one command a line (FILE '-' reads standard input)
          gallery DIR    write a picture of every gallery page and face into DIR, side by side on every core (the
                         running game driven from a save to the face, or a page posed by its recipe), and list what
                         the frame checks find on them (also in DIR/frame-checks.txt)
          film DIR       film a new player's first game minutes into DIR, from the comic by the lessons' hands and
                         then by the autoplay player: a numbered frame at every lesson line, popup, screen and
                         reward and every few seconds, a contact sheet a minute; fails when a frame breaks a check
                         (text over text, a lesson's widget over what it shows, cut or clipped text ...):
                         --minutes M  game minutes (45)
          check          check the content (tables, texts, pictures) with the game's own loader
          save NAME      make the middle or late save of the monkey's recipes in --data, for the window to open
          follow-hands   start the game and do what the lessons' hands show, step by step, printing each:
                         --until saved:KEY | shows:TARGET | says:TEXT | ended:LESSON|all  stop there (else once no
                         hand shows for --idle S, 20); says: once a lesson's line holding TEXT is typed; waiting for a lesson's end, it plays on patiently while no hand shows;
                         with --new-player and no --until: the whole first run, comic to first prominence
                         --steps N  fail after N steps without reaching the condition (400)
          bench          measure a late game at 540x960 beside a floor of Skia alone; prints 'name value' lines and
                         fails when a limit is broken: --rounds N (5), --frames N a round (1200),
                         --report-only  print the figures and never fail on them; --shot FILE  a picture of it
          monkey         press anything at random (taps, holds, drags, wheel, keys, typing, minimising, quitting,
                         killing) and check after every move the log, the amounts and that the player can get out:
                         --minutes M  game time of each run (required); the clock runs ahead while minimised
                         --from new|middle|late  the save to start from (new)
                         --seeds K  K runs, seeds N, N+1, ... (1); a failure prints its seed and last moves
          autoplay       play from the save in --data (a new game when empty) as a free player, by taps only, printing
                         the game time of each level, unlock and prominence, the longest wait and time without news,
                         and the late purse; fails when stuck:
                         --minutes M  M game minutes | --level L  until director level L |
                         --days D  D days of four ten-minute visits, the game closed between them, and at each
                                   day's last visit its purse, income a minute and dearest purchase on offer;
                         --trace  print every move

        Script commands:
          start [S] | quit | kill | away S | wait S   (start S: only the start-up's first S seconds, answering nothing)
          curtain S   after start S: run the start-up on until the opening curtain hangs, then S seconds more
          tap TARGET | tap X Y | hold TARGET S | drag X1 Y1 X2 Y2 S | wheel X Y LINES | type TEXT | key NAME | until TARGET [S]
          get KEY | put KEY VALUE | delete KEY | screen | shot FILE [W H]
          follow-hands [CONDITION|-] [STEPS]   as the verb, in the running game
        TARGET is a widget's name or the text it shows; double quotes hold spaces.
        Positions are design units from the top left (1080 x 1920), y down.
        Without --data a fresh folder is used, so no real save is touched; it is removed at the end.
        --backend names the backend server's settings file; --debug turns on the developer's menus and panel;
        --scene opens a developer's test scene in place of the game.
        A new save starts past the opening (the story comic and the naming of the director); --new-player starts
        it as a new player's, from the comic.
        """;

    /// <summary>
    /// Exit codes: Run's own result when it returns, 1 for a PlaytestFailure or HostFailure, 2 for
    /// any other exception. Failures go to standard error, which keeps them apart from the report
    /// the verbs write to standard output.
    /// </summary>
    public static int Main(string[] args)
    {
        try
        {
            return Run(args, Console.In, Console.Out);
        }
        catch (Exception ex) when (ex is PlaytestFailure or HostFailure)
        {
            // An expected failure explains itself in its message, so no stack trace is printed;
            // the catch below prints the whole exception instead.
            Console.Error.WriteLine("FAILED " + ex.Message);
            return 1;
        }
        catch (Exception ex)
        {
            // A crash of the game is a failed playtest too, with everything needed to find it.
            Console.Error.WriteLine("FAILED with an unexpected " + ex);
            return 2;
        }
    }

    /// <summary>
    /// Takes its reader and writer as parameters and lets exceptions through, so a caller other
    /// than Main can feed it a script, capture the report and see the failure itself.
    /// </summary>
    public static int Run(string[] args, TextReader input, TextWriter output)
    {
        // The length is tested first, which keeps args[0] from being read on an empty command
        // line. Both cases print the usage, but asking for help succeeds with 0 while giving no
        // verb fails with 1.
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            output.WriteLine(Usage);
            return args.Length == 0 ? 1 : 0;
        }
        // Parsing stays outside the try because the finally needs its results: until it returns,
        // there is no known folder to remove.
        var (verb, argument, options, freshFolder, follow, bench, monkey, autoplay) =
            ParseArguments(args);
        try
        {
            // Verbs with settings of their own are matched here and everything else falls to
            // RunVerb, which also rejects unknown names. Film borrows monkey.Minutes because
            // --minutes is parsed once into a value that several verbs share.
            return verb switch
            {
                FollowVerb => FollowHands(options, follow, output),
                BenchVerb => new BenchRun(options, bench, output).Run(),
                MonkeyVerbName => MonkeyVerb.Run(options, monkey, output),
                AutoplayVerb.Name => AutoplayVerb.Run(options, autoplay, output),
                FilmVerb => Film(argument, options, monkey.Minutes, output),
                _ => RunVerb(verb, argument, options, input, output),
            };
        }
        finally
        {
            // A folder made for this run only is nobody's save; it goes with the run.
            if (freshFolder)
                TryDeleteFolder(options.DataFolder);
        }
    }

    /// <summary>
    /// Runs the verbs that need no more than the options and one argument. An unknown verb arrives
    /// here only if it came with an argument; without one, ParseArguments has already refused it.
    /// </summary>
    private static int RunVerb(
        string verb,
        string argument,
        PlaytestOptions options,
        TextReader input,
        TextWriter output
    )
    {
        switch (verb)
        {
            case "script":
                // The whole script is read and parsed before the driver is created, so a script
                // the parser rejects fails before any game is set up. The driver is disposed
                // before the "ok" line, which is not reached if a command throws.
                var text = argument == "-" ? input.ReadToEnd() : ReadScript(argument);
                var commands = ScriptParser.Parse(text);
                using (var driver = new PlaytestDriver(options))
                    new ScriptRunner(driver, output).Run(commands);
                output.WriteLine($"ok: {commands.Count} commands");
                return 0;
            case "gallery":
                var written = new GalleryRun(options, output).Run(argument);
                output.WriteLine($"ok: {written.Count} pictures");
                return 0;
            case "check":
                // Needs just the content folder and creates no driver here. The findings are
                // printed first, and ContentCheck.ExitCode then decides whether they fail the run.
                var findings = DevTools.ContentCheck.Run(options.ContentFolder);
                foreach (var finding in findings)
                    output.WriteLine(finding);
                output.WriteLine(
                    findings.Count == 0 ? "ok: the content passes" : $"{findings.Count} findings"
                );
                return DevTools.ContentCheck.ExitCode(findings);
            case "save":
                // A null recipe text stands for the new save, which is refused since there is
                // nothing to make. The save goes into the data folder, so it outlasts the run only
                // when --data names that folder.
                SaveRecipe.MakeEndingNow(
                    options,
                    SaveRecipe.Text(argument)
                        ?? throw new PlaytestFailure("save: a new save needs no making")
                );
                output.WriteLine($"ok: the {argument} save");
                return 0;
            default:
                throw new PlaytestFailure(
                    $"unknown verb '{verb}' (script, gallery, film, check, follow-hands, bench, monkey, autoplay); --help lists them"
                );
        }
    }

    /// <summary>
    /// Used both by Run's dispatch and by the list in ParseArguments of verbs that may go without
    /// an argument; the constant keeps the two in step.
    /// </summary>
    public const string FollowVerb = "follow-hands";

    /// <summary>
    /// Absent from the list of verbs without an argument, since it must be told the folder to write
    /// to.
    /// </summary>
    public const string FilmVerb = "film";

    /// <summary>
    /// Frame problems are a result here and not an exception: they give exit code 1 through the
    /// return value. Zero minutes means --minutes was not given, and FilmRun.DefaultMinutes
    /// applies.
    /// </summary>
    private static int Film(
        string folder,
        PlaytestOptions options,
        double minutes,
        TextWriter output
    )
    {
        var problems = new FilmRun(
            options,
            minutes > 0 ? minutes : FilmRun.DefaultMinutes,
            output
        ).Run(Path.GetFullPath(folder));
        output.WriteLine(
            problems.Count == 0
                ? "ok: every frame passes"
                : $"{problems.Count} problems in the frames"
        );
        return problems.Count == 0 ? 0 : 1;
    }

    public const string BenchVerb = "bench";
    /// <summary>
    /// A constant called MonkeyVerb would hide the class of that name in Run's call to
    /// MonkeyVerb.Run.
    /// </summary>
    public const string MonkeyVerbName = "monkey";

    /// <summary>How far a hand-following run goes.</summary>
    private sealed record FollowSettings(string? Until, int Steps, double IdleSeconds);

    /// <summary>
    /// Has two paths. A new player without a condition gets FirstRun's complete play-through;
    /// otherwise a HandFollower goes on until the condition, the step limit or the idle time ends
    /// it.
    /// </summary>
    private static int FollowHands(
        PlaytestOptions options,
        FollowSettings follow,
        TextWriter output
    )
    {
        // A new player with nowhere else to stop plays the whole first run.
        if (options.NewPlayer && follow.Until is null)
        {
            // FirstRun.Options supplies the settings for this path. The data folder, seed and
            // content folder are what is carried over from the command line, so a new option that
            // must count here has to be passed on explicitly.
            using var first = new PlaytestDriver(
                FirstRun.Options(options.DataFolder, options.Seed) with
                {
                    ContentFolder = options.ContentFolder,
                }
            );
            first.Start();
            var run = FirstRun.Play(first, output);
            // Checked while the driver is still open, because the problems are read from it. They
            // are joined into one failure, so a single run reports all that were found.
            if (FirstRun.Problems(first) is { Count: > 0 } problems)
                throw new PlaytestFailure("first run: " + string.Join("; ", problems));
            output.WriteLine($"ok: {run.Steps.Count} steps");
            return 0;
        }
        // Parsed before the driver exists, so a condition that is refused costs no game start.
        // Null means no condition, which also leaves Patient false below.
        var until = follow.Until is null ? null : FollowCondition.Parse(follow.Until);
        using var driver = new PlaytestDriver(options);
        driver.Start();
        var follower = new HandFollower(driver, output)
        {
            Patient = until is { WaitsForLessons: true },
        };
        follower.Run(until, follow.Steps, follow.IdleSeconds);
        output.WriteLine($"ok: {follower.Steps.Count} steps");
        return 0;
    }

    /// <summary>
    /// Called from a finally, where a new exception would replace the one that ended the run. A
    /// folder that is locked, denied or already gone is therefore left as it is, and the verb's own
    /// result stands.
    /// </summary>
    private static void TryDeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Reads all flags in one loop without regard to the verb, filling a settings record for each
    /// verb that has one. A repeated flag overwrites its earlier value, while a second plain
    /// argument is an error.
    /// </summary>
    private static (
        string Verb,
        string Argument,
        PlaytestOptions Options,
        bool FreshFolder,
        FollowSettings Follow,
        BenchSettings Bench,
        MonkeyVerb.Settings Monkey,
        AutoplaySettings Autoplay
    ) ParseArguments(string[] args)
    {
        // Null means the flag was not given, which is how a missing --data later leads to a fresh
        // folder and a missing --content to the default one.
        string? data = null,
            content = null,
            argument = null,
            backend = null,
            scene = null,
            until = null,
            from = "new";
        // Zero stands for "not given"; it cannot be confused with a typed value, because
        // PositiveNumber refuses 0.
        double minutes = 0;
        var seeds = 1;
        var debug = false;
        var newPlayer = false;
        var seed = 1;
        var steps = HandFollower.DefaultSteps;
        var idle = HandFollower.DefaultIdleSeconds;
        var bench = new BenchSettings();
        var autoplay = new AutoplaySettings();
        // Starts at 1 because args[0] is the verb.
        for (var i = 1; i < args.Length; i++)
        {
            // Moves the loop's own index onto the flag's value, so the loop does not see that
            // value again. For "bench --rounds 3", i goes from 1 to 2 and "3" is returned. If the
            // flag comes last, i reaches args.Length and args[i - 1] still names the flag for the
            // message.
            string Value() =>
                ++i < args.Length
                    ? args[i]
                    : throw new PlaytestFailure($"{args[i - 1]} needs a value");
            switch (args[i])
            {
                case "--data":
                    data = Value();
                    break;
                case "--content":
                    content = Value();
                    break;
                case "--backend":
                    backend = Path.GetFullPath(Value());
                    break;
                case "--scene":
                    scene = Value();
                    break;
                case "--debug":
                    debug = true;
                    break;
                case "--new-player":
                    newPlayer = true;
                    break;
                case "--until":
                    until = Value();
                    break;
                case "--steps":
                    // C# evaluates arguments from left to right, so args[i] is still the flag when
                    // it is read and Value() moves i afterwards; swapped, the error message would
                    // name the value. The cast drops any fraction: 2.9 becomes 2.
                    steps = (int)PositiveNumber(args[i], Value());
                    break;
                case "--rounds":
                    bench = bench with { Rounds = (int)PositiveNumber(args[i], Value()) };
                    break;
                case "--frames":
                    bench = bench with { Frames = (int)PositiveNumber(args[i], Value()) };
                    break;
                case "--shot":
                    bench = bench with { ShotFile = Path.GetFullPath(Value()) };
                    break;
                case "--report-only":
                    bench = bench with { ReportOnly = true };
                    break;
                case "--minutes":
                    minutes = PositiveNumber(args[i], Value());
                    break;
                case "--level":
                    autoplay = autoplay with { Level = (int)PositiveNumber(args[i], Value()) };
                    break;
                case "--trace":
                    autoplay = autoplay with { Trace = true };
                    break;
                case "--days":
                    autoplay = autoplay with { Days = (int)PositiveNumber(args[i], Value()) };
                    break;
                case "--seeds":
                    seeds = (int)PositiveNumber(args[i], Value());
                    break;
                case "--from":
                    from = Value();
                    break;
                case "--idle":
                    idle = PositiveNumber(args[i], Value());
                    break;
                case "--seed":
                    // Parsed apart from PositiveNumber because zero and negative seeds are valid:
                    // "--seed -5" gives -5, while "1.5" is refused.
                    var text = Value();
                    if (
                        !int.TryParse(
                            text,
                            NumberStyles.Integer,
                            CultureInfo.InvariantCulture,
                            out seed
                        )
                    )
                        throw new PlaytestFailure($"--seed '{text}' is not a whole number");
                    break;
                default:
                    // Only a double dash marks an unknown flag, so the lone "-" of "script -"
                    // passes as the argument and RunVerb reads standard input.
                    if (argument is not null || args[i].StartsWith("--", StringComparison.Ordinal))
                        throw new PlaytestFailure($"unexpected argument '{args[i]}'");
                    argument = args[i];
                    break;
            }
        }
        // Verbs outside this list must have an argument, and a misspelt verb without one stops
        // here too: "galery" alone is reported as needing an argument, not as unknown.
        if (
            argument is null
            && args[0]
                is not ("check" or FollowVerb or BenchVerb or MonkeyVerbName or AutoplayVerb.Name)
        )
            throw new PlaytestFailure($"'{args[0]}' needs an argument; --help shows how");
        // Built after the checks above, so a command line they reject leaves no temporary folder
        // behind.
        var options = new PlaytestOptions
        {
            DataFolder = data is null
                ? Directory.CreateTempSubdirectory("cinevale-playtest-").FullName
                : Path.GetFullPath(data),
            Seed = seed,
            BackendFile = backend,
            Debug = debug,
            NewPlayer = newPlayer,
            Scene = scene,
        };
        // The order must match the deconstruction in Run. "data is null" is what marks the folder
        // as this run's own and lets Run delete it, so it must never be true for a folder the user
        // named. Autoplay gets null for minutes not given, where the monkey and film see 0.
        return (
            args[0],
            argument ?? "",
            content is null ? options : options with { ContentFolder = Path.GetFullPath(content) },
            data is null,
            new FollowSettings(until, steps, idle),
            bench,
            new MonkeyVerb.Settings(minutes, seeds, from),
            autoplay with
            {
                Minutes = minutes > 0 ? minutes : null,
            }
        );
    }

    /// <summary>
    /// Uses the invariant culture, so "0.5" means one half whatever the machine's language.
    /// Exponents are accepted ("1e3" is 1000), thousands separators are not. NaN fails the
    /// comparison and is refused with zero and negatives.
    /// </summary>
    private static double PositiveNumber(string flag, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && value > 0
            ? value
            : throw new PlaytestFailure($"{flag} '{text}' is not a positive number");

    private static string ReadScript(string path)
    {
        try
        {
            // A missing file or folder raises an IOException, which becomes a PlaytestFailure so
            // that Main prints one line and exits with 1, not with the crash report and 2.
            return File.ReadAllText(path);
        }
        catch (IOException ex)
        {
            throw new PlaytestFailure($"cannot read the script {path}: {ex.Message}");
        }
    }
}
