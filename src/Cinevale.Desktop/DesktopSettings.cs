/*
 * Turns the command line, environment variables and a JSON file into one checked settings record
 * for the desktop game. Program.Main asks WantsHelp first, then calls Read, which checks the
 * option names, finds the data folder, layers the three sources and parses each value. A bad
 * option, path or value ends in a HostFailure, which Main shows to the player before returning 1.
 * An empty value counts as not set.
 */
using System.Globalization;
using Cinevale.Engine.Hosting;
using Microsoft.Extensions.Configuration;

namespace Cinevale.Desktop;

public enum SurfaceChoice
{
    /// <summary>OpenGL when the machine has it, else the window's software surface.</summary>
    Auto,
    /// <summary>
    /// Skips the OpenGL attempt in GameWindow.Open altogether.
    /// </summary>
    Software,
}

/// <summary>The window's settings: the command line over the environment over the data folder's settings.json.</summary>
public sealed record DesktopSettings(
    string DataFolder,
    string ContentFolder,
    SurfaceChoice Surface,
    int? Seed
)
{
    /// <summary>The backend server's settings file; null plays offline.</summary>
    public string? BackendFile { get; init; }

    /// <summary>Turns on the developer's start-up menus and the debug panel.</summary>
    public bool Debug { get; init; }

    /// <summary>A test scene to open in place of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>How many times faster than the machine's the game's clock runs; 1 plays in real time.</summary>
    public double ClockSpeed { get; init; } = 1;

    /// <summary>
    /// The configuration provider strips this prefix and ignores case, so CINEVALE_SEED is read as
    /// the key "seed".
    /// </summary>
    public const string EnvironmentPrefix = "CINEVALE_";
    public const string SettingsFile = "settings.json";

    public static readonly string Help = $"""
        Usage: {CinevaleGame.Title} [options]

        Options:
          --data DIR         keep the save and settings in DIR (default: the user's data folder)
          --content DIR      read the game's content from DIR (default: beside the game)
          --surface NAME     auto (OpenGL when present) or software
          --seed N           start the game's randomness from N
          --backend FILE     sign in to the backend server that FILE names (default: play offline)
          --debug            turn on the developer's menus and the debug panel
          --scene NAME       open a developer's test scene in place of the game
          --clock-speed N    run the game's clock N times faster than real time (for watching long play)
          --help             show this list

        Every option can also be set as an environment variable ({EnvironmentPrefix}DATA, {EnvironmentPrefix}SURFACE, ...)
        or in {SettingsFile} in the data folder; the command line wins, then the environment.
        """;

    /// <summary>
    /// Names without their dashes, matching the keys that Read looks up. A new option needs an
    /// entry here as well as in Read and Help, or CheckOptions refuses it.
    /// </summary>
    private static readonly string[] Known =
    [
        "data",
        "content",
        "surface",
        "seed",
        "backend",
        "debug",
        "scene",
        "clock-speed",
    ];

    /// <summary>Options that stand alone, without a value.</summary>
    private static readonly string[] Switches = ["debug"];

    /// <summary>
    /// Must be asked before Read: "--help" is not in Known, so CheckOptions would refuse it.
    /// </summary>
    public static bool WantsHelp(IEnumerable<string> args) =>
        args.Any(a => a is "--help" or "-h" or "/?");

    /// <summary>Reads the settings; a wrong option throws <see cref="HostFailure"/> naming it.</summary>
    public static DesktopSettings Read(string[] args)
    {
        CheckOptions(args);
        // The command-line provider takes the argument after a bare option as its value, so
        // "--debug --seed 5" would lose the seed. Writing "--debug=true" prevents that; an
        // explicit "--debug=false" passes through unchanged.
        args =
        [
            .. args.Select(a =>
                Switches.Any(s => a.Equals("--" + s, StringComparison.OrdinalIgnoreCase))
                    ? a + "=true"
                    : a
            ),
        ];
        // The settings file lies in the data folder, so the folder must be known before the file
        // can be read. It therefore comes from the command line or environment alone.
        var early = new ConfigurationBuilder()
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(args)
            .Build();
        var dataFolder = DataFolders.ForCurrentUser(CinevaleGame.Title, early["data"]);
        var settingsPath = Path.Combine(dataFolder, SettingsFile);
        IConfiguration config;
        try
        {
            // Later sources override earlier ones, so the order of these calls is the precedence.
            // A missing file is no error.
            config = new ConfigurationBuilder()
                .AddJsonFile(settingsPath, optional: true, reloadOnChange: false)
                .AddEnvironmentVariables(EnvironmentPrefix)
                .AddCommandLine(args)
                .Build();
        }
        catch (Exception ex)
            when (ex
                    is FormatException
                        or InvalidDataException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            throw new HostFailure($"The settings file {settingsPath} cannot be read: {ex.Message}");
        }
        // A relative path is resolved against the current directory.
        var content = config["content"] is { Length: > 0 } c
            ? Path.GetFullPath(c)
            : GameOptions.DefaultContentFolder;
        if (!Directory.Exists(content))
            throw new HostFailure($"The content folder {content} does not exist.");
        var backend = config["backend"] is { Length: > 0 } b ? Path.GetFullPath(b) : null;
        if (backend is not null && !File.Exists(backend))
            throw new HostFailure($"The backend settings file {backend} does not exist.");
        var scene = config["scene"] is { Length: > 0 } named ? named : null;
        if (scene is not null && !Scenes.Tests.TestScenes.Has(scene))
            throw new HostFailure(
                $"No test scene is named '{scene}': {string.Join(", ", Scenes.Tests.TestScenes.All.Select(s => s.Name))}."
            );
        // Debug ignores case because a JSON true is read as "True"; other values, such as "1",
        // leave it off.
        return new DesktopSettings(
            dataFolder,
            content,
            ParseSurface(config["surface"]),
            ParseSeed(config["seed"])
        )
        {
            BackendFile = backend,
            Debug = string.Equals(config["debug"], "true", StringComparison.OrdinalIgnoreCase),
            Scene = scene,
            ClockSpeed = ParseClockSpeed(config["clock-speed"]),
        };
    }

    /// <summary>
    /// Checks names and the presence of values on the command line only. Without it a misspelt
    /// option would become a key that nothing reads.
    /// </summary>
    private static void CheckOptions(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                throw new HostFailure($"Unexpected argument '{arg}'. --help lists the options.");
            // Cuts at the first "=", so "--data=a=b" gives "data".
            var name = arg[2..].Split('=', 2)[0];
            if (!Known.Contains(name, StringComparer.OrdinalIgnoreCase))
                throw new HostFailure($"Unknown option '{arg}'. --help lists the options.");
            // A switch takes no following value: in "--debug true" the "true" is refused as an
            // unexpected argument.
            if (Switches.Contains(name, StringComparer.OrdinalIgnoreCase))
                continue;
            // Without "=", the increment steps over the value, so "--seed -5" passes and -5 is not
            // tested as an option. A final "--seed" runs past the end and throws.
            if (!arg.Contains('=', StringComparison.Ordinal) && ++i >= args.Length)
                throw new HostFailure($"The option '{arg}' needs a value.");
        }
    }

    private static SurfaceChoice ParseSurface(string? value) =>
        value?.ToLowerInvariant() switch
        {
            null or "" or "auto" or "gl" => SurfaceChoice.Auto,
            "software" => SurfaceChoice.Software,
            _ => throw new HostFailure($"Unknown surface '{value}': use auto or software."),
        };

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine. "0.5", "NaN" and "Infinity" are
    /// refused.
    /// </summary>
    private static double ParseClockSpeed(string? value) =>
        value is null or "" ? 1
        : double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed)
        && speed >= 1
        && double.IsFinite(speed)
            ? speed
        : throw new HostFailure($"The clock speed '{value}' is not a number of 1 or more.");

    /// <summary>
    /// Negative seeds are accepted; "1.5" and numbers beyond the int range, such as 3000000000, are
    /// refused.
    /// </summary>
    private static int? ParseSeed(string? value) =>
        value is null or "" ? null
        : int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? seed
        : throw new HostFailure($"The seed '{value}' is not a whole number.");
}
