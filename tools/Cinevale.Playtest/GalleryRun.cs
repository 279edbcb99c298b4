using Cinevale.Engine;
using Cinevale.Gallery;

namespace Cinevale.Playtest;

/// <summary>
/// Photographs every gallery page in each of its faces, each in a game of its own, side by side on every core, and
/// fails on what would look broken to a player: an error in the log, text that does not fit its box, or what the
/// frame checks (<see cref="FrameChecks"/>) find on a page, which is also listed after the pictures, one line each,
/// and written to <c>frame-checks.txt</c> beside them. A driven page (<see cref="GalleryDrives"/>) is the running
/// game on a save, driven by the player's input to its face; a sheet (<see cref="GalleryPages"/>) shows pieces
/// alone.
/// </summary>
public sealed class GalleryRun(PlaytestOptions options, TextWriter output)
{
    public const string SceneName = "Gallery";

    /// <summary>The device clock of every save the gallery makes, so that its pictures come out the same each run.</summary>
    public static readonly DateTime StartTime = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Games photographed at once; each runs on a thread of its own (the engine's runtime is per thread).</summary>
    public int Parallel { get; init; } = Environment.ProcessorCount;

    /// <summary>The driven faces to photograph; all of them unless a caller picks some.</summary>
    public IReadOnlyList<GalleryDrive> Drives { get; init; } = GalleryDrives.All;

    /// <summary>The sheets to photograph; all of them unless a caller picks some.</summary>
    public IReadOnlyList<GalleryPage> Sheets { get; init; } = GalleryPages.All;

    private sealed record Shot(string Page, string Face, GalleryPage? Sheet, GalleryDrive? Drive);

    /// <summary>Writes one PNG per page and face into <paramref name="folder"/>; throws listing every problem.</summary>
    public IReadOnlyList<string> Run(string folder)
    {
        Directory.CreateDirectory(folder);
        // Sheets first, then the drives by their save, so that no core waits long for a save still being made.
        var shots = Sheets
            .SelectMany(page => page.Faces.Select(face => new Shot(page.Name, face, page, null)))
            .Concat(
                Drives
                    .OrderBy(d => GalleryDrive.Saves.ToList().IndexOf(d.From))
                    .Select(d => new Shot(d.Page, d.Face, null, d))
            )
            .ToList();
        var saves = GalleryDrive.Saves.ToDictionary(
            name => name,
            name => new Lazy<string?>(
                () => MakeSave(name),
                LazyThreadSafetyMode.ExecutionAndPublication
            )
        );
        var found = new List<string>[shots.Count];
        var framed = new List<string>[shots.Count];
        try
        {
            ShootAll(shots, folder, saves, found, framed);
        }
        finally
        {
            silent?.Stop();
            silent = null;
            down?.Dispose();
            down = null;
            backendDown = null;
        }
        // The report keeps the pages' order, whichever finished first.
        var problems = new List<string>();
        var written = new List<string>();
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            var file = File(folder, shot);
            problems.AddRange(found[i].Select(p => $"{shot.Page} ({shot.Face}): {p}"));
            written.Add(file);
            output.WriteLine($"wrote {file}");
        }
        var findings = shots
            .SelectMany((shot, i) => framed[i].Select(p => $"{shot.Page} ({shot.Face}): {p}"))
            .ToList();
        foreach (var finding in findings)
            output.WriteLine("frame check: " + finding);
        System.IO.File.WriteAllLines(Path.Combine(folder, "frame-checks.txt"), findings);
        output.WriteLine(
            $"{shots.Count(s => s.Drive is not null)} driven faces, {shots.Count(s => s.Sheet is not null)} sheet faces"
        );
        output.WriteLine($"{findings.Count} frame check findings");
        problems.AddRange(findings);
        if (problems.Count > 0)
            throw new PlaytestFailure("gallery: " + string.Join("; ", problems));
        return written;
    }

    /// <summary>
    /// Photographs every shot, side by side, each into its own slot of the findings. The games run on threads of
    /// their own, not the thread pool's: a face holds its thread for seconds on end, and the pool is left free for
    /// the work the games hand it (a backend's answers above all), which would otherwise wait for the pool to grow.
    /// </summary>
    private void ShootAll(
        List<Shot> shots,
        string folder,
        Dictionary<string, Lazy<string?>> saves,
        List<string>[] found,
        List<string>[] framed
    )
    {
        var next = -1;
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var workers = Enumerable
            .Range(0, Math.Max(1, Math.Min(Parallel, shots.Count)))
            .Select(_ => new Thread(() =>
            {
                for (
                    int i;
                    (i = Interlocked.Increment(ref next)) < shots.Count && failures.IsEmpty;

                )
                    try
                    {
                        var shot = shots[i];
                        var file = File(folder, shot);
                        (found[i], framed[i]) = shot.Sheet is { } sheet
                            ? Photograph(sheet, shot.Face, file)
                            : Photograph(shot.Drive!, saves[shot.Drive!.From], file);
                    }
                    catch (Exception e)
                    {
                        failures.Enqueue(e);
                    }
            }))
            .ToList();
        foreach (var worker in workers)
            worker.Start();
        foreach (var worker in workers)
            worker.Join();
        if (!failures.IsEmpty)
            throw new AggregateException(failures);
    }

    private static string File(string folder, Shot shot) =>
        Path.Combine(folder, $"{shot.Page}-{shot.Face}.png");

    /// <summary>Plays a save recipe once for every face that starts from it; null for a save that starts empty.</summary>
    private string? MakeSave(string name)
    {
        if (name == GalleryDrive.NewPlayer || SaveRecipe.Text(name) is not { } recipe)
            return null;
        var folder = Path.Combine(options.DataFolder, "gallery-saves", name);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        using var driver = new PlaytestDriver(
            options with
            {
                DataFolder = folder,
                StartTime = StartTime,
            }
        );
        SaveRecipe.Make(driver, recipe);
        return folder;
    }

    private (List<string> Problems, List<string> Framed) Photograph(
        GalleryDrive drive,
        Lazy<string?> save,
        string file
    )
    {
        var data = Path.Combine(options.DataFolder, "gallery", drive.Page, drive.Face);
        string? made;
        try
        {
            made = save.Value;
        }
        catch (PlaytestFailure failure)
        {
            return ([$"the {drive.From} save: {failure.Message}"], []);
        }
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        if (made is not null)
            CopyFolder(made, data, except: Cinevale.Engine.Hosting.InstanceLock.FileName);
        if (drive.With.Damaged is { } key)
        {
            var entry = Cinevale.Engine.Storage.StorageKey.FilePath(
                Path.Combine(data, PersistenceManager.VersionString),
                key
            );
            if (!System.IO.File.Exists(entry))
                return ([$"damaged: the {drive.From} save has no entry '{key}'"], []);
            System.IO.File.WriteAllBytes(entry, DamagedBytes);
        }
        if (drive.With.NoVideos)
        {
            var preferences = new Cinevale.Engine.Preferences.DevicePreferences();
            preferences.Open(data, new Cinevale.Engine.Log());
            preferences.SetInt(DesktopVideoAds.UnavailableKey, 1);
            preferences.Save();
        }
        using var driver = new PlaytestDriver(
            options with
            {
                DataFolder = data,
                StartTime = StartTime,
                NewPlayer = drive.From == GalleryDrive.NewPlayer,
                Debug = drive.With.Debug,
                Scene = drive.With.Scene,
                BackendFile =
                    drive.With.BackendDown ? BackendDown()
                    : drive.With.BackendSilent ? BackendSilent()
                    : options.BackendFile,
                BackendAnswers = drive.With.BackendDown,
                ContentFolder = drive.With.BrokenTable is { } table
                    ? BrokenContent(table)
                    : options.ContentFolder,
            }
        );
        return Shoot(
            driver,
            file,
            () =>
            {
                SaveRecipe.Play(driver, drive.Script, drive.Line);
                if (!driver.IsRunning)
                    throw new PlaytestFailure(
                        "the drive leaves the game stopped: nothing to photograph"
                    );
            }
        );
    }

    /// <summary>What a damaged entry's file holds: no kind line, bytes that are no text.</summary>
    private static readonly byte[] DamagedBytes = [0xFF, 0x00, 0x9C, 0x0A, 0x7B, 0x22, 0xC3];

    private readonly Lock gate = new();
    private readonly Dictionary<string, string> brokenContent = [];
    private System.Net.Sockets.Socket? down;
    private string? backendDown;
    private System.Net.Sockets.TcpListener? silent;

    /// <summary>
    /// The settings of a backend on a loopback port that nothing listens on: every call is refused at once, as when
    /// the server is down, and the start-up meets the questions and notices of a game with a backend. The port stays
    /// bound, never listening, for the run's length, so that no listener opened meanwhile (a silent backend's, a
    /// test's) can take it and leave the calls hanging.
    /// </summary>
    private string BackendDown()
    {
        lock (gate)
        {
            if (down is null)
            {
                down = new System.Net.Sockets.Socket(
                    System.Net.Sockets.AddressFamily.InterNetwork,
                    System.Net.Sockets.SocketType.Stream,
                    System.Net.Sockets.ProtocolType.Tcp
                );
                down.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
                backendDown = BackendSettings(
                    "down",
                    ((System.Net.IPEndPoint)down.LocalEndPoint!).Port
                );
            }
            return backendDown!;
        }
    }

    /// <summary>
    /// The settings of a backend that takes every connection and never answers, for the run's length: the start-up's
    /// calls wait on it as on a server that hangs.
    /// </summary>
    private string BackendSilent()
    {
        lock (gate)
        {
            if (silent is null)
            {
                silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
                silent.Start();
            }
            return BackendSettings("silent", ((System.Net.IPEndPoint)silent.LocalEndpoint).Port);
        }
    }

    private string BackendSettings(string name, int port)
    {
        var file = Path.Combine(options.DataFolder, $"gallery-backend-{name}.json");
        System.IO.File.WriteAllText(
            file,
            $$"""{"name":"{{name}}","server":"http://127.0.0.1:{{port}}/parse","appId":"app","dotNetKey":"key"}"""
        );
        return file;
    }

    /// <summary>A copy of the content, made once a run, whose table <paramref name="table"/> cannot be read.</summary>
    private string BrokenContent(string table)
    {
        lock (gate)
        {
            if (brokenContent.TryGetValue(table, out var folder))
                return folder;
            folder = Path.Combine(options.DataFolder, "gallery-content", table);
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            CopyFolder(options.ContentFolder, folder);
            System.IO.File.WriteAllText(Path.Combine(folder, "tables", table), "[ {not json");
            brokenContent[table] = folder;
            return folder;
        }
    }

    private static void CopyFolder(string from, string to, string? except = null)
    {
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, path);
            if (relative == except)
                continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            System.IO.File.Copy(path, target);
        }
    }

    private (List<string> Problems, List<string> Framed) Photograph(
        GalleryPage page,
        string face,
        string file
    )
    {
        var data = Path.Combine(options.DataFolder, "gallery", page.Name, face);
        using var driver = new PlaytestDriver(options with { DataFolder = data });
        return Shoot(
            driver,
            file,
            () =>
            {
                driver.Start();
                var runtime = driver.Game!.Runtime;
                runtime.Scenes.Register(SceneName, scene => page.Build(scene, face));
                using (runtime.Enter())
                    runtime.Scenes.Load(SceneName);
            }
        );
    }

    /// <summary>Brings the game to its face, lets it settle, photographs it and checks what it shows.</summary>
    private static (List<string> Problems, List<string> Framed) Shoot(
        PlaytestDriver driver,
        string file,
        Action reach
    )
    {
        var problems = new List<string>();
        try
        {
            reach();
            for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
                driver.Step();
            driver.Shot(file);
        }
        catch (PlaytestFailure failure)
        {
            problems.Add(failure.Message);
        }
        if (driver.Game is not { } game)
            return (problems, []);
        problems.AddRange(GalleryChecks.Problems(game.Runtime, driver.Expects));
        var framed = FrameChecks.Problems(game.Runtime, overflow: false);
        driver.Kill();
        return (problems, framed);
    }
}
