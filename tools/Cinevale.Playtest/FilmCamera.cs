using System.Globalization;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Playtest;

/// <summary>
/// Watches a run frame by frame and writes a numbered picture whenever something new shows: a lesson's line once it
/// is typed, a popup or screen, a reward flying, and otherwise one every few game seconds. Each picture is checked
/// (<see cref="FrameChecks"/>) and kept small for the minute's contact sheet.
/// </summary>
public sealed class FilmCamera
{
    /// <summary>Game seconds between two pictures while nothing new shows.</summary>
    public const double EverySeconds = 4;

    /// <summary>Game seconds a new moment gets to land (a popup's pop-in, a line's bubble) before it is taken.</summary>
    public const double LandSeconds = 0.5;

    private readonly PlaytestDriver driver;
    private readonly string folder;
    private readonly DateTime start;
    private readonly ContactSheets sheets;
    private readonly StreamWriter index;
    private Moment moment;
    private string? pending;
    private DateTime pendingAt;
    private DateTime lastShot = DateTime.MinValue;

    public FilmCamera(PlaytestDriver driver, string folder)
    {
        this.driver = driver;
        this.folder = folder;
        Directory.CreateDirectory(folder);
        start = driver.Clock.UtcNow;
        sheets = new ContactSheets(folder);
        index = new StreamWriter(Path.Combine(folder, "frames.txt"));
    }

    /// <summary>Pictures written so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Every check a picture failed, naming the picture.</summary>
    public List<string> Problems { get; } = [];

    public TimeSpan Played => driver.Clock.UtcNow - start;

    /// <summary>Looks at the frame just run; takes a picture when a moment has landed or the interval is up.</summary>
    public void Look()
    {
        var now = driver.Clock.UtcNow;
        var seen = Moment.Of(driver.Game!.Runtime);
        if (seen.NewSince(moment) is { } cause)
        {
            // A moment that a newer one cuts short is taken as it stands, so none goes unseen.
            if (pending is { } earlier)
                Shoot(earlier);
            pending = cause;
            pendingAt = now;
            // A line is taken the moment it is whole: the player may tap it away at once.
            if (seen.NewLine(moment))
                pendingAt = now - TimeSpan.FromSeconds(LandSeconds);
        }
        moment = seen;
        if (pending is { } why && (now - pendingAt).TotalSeconds >= LandSeconds)
            Shoot(why);
        else if ((now - lastShot).TotalSeconds >= EverySeconds)
            Shoot("every " + EverySeconds.ToString(CultureInfo.InvariantCulture) + " s");
    }

    /// <summary>Writes the frame as it stands, with <paramref name="why"/> in the index.</summary>
    public void Shoot(string why)
    {
        pending = null;
        lastShot = driver.Clock.UtcNow;
        var runtime = driver.Game!.Runtime;
        var number = ++Frames;
        var name = $"frame-{number:00000}.png";
        var minute = (int)Played.TotalMinutes;
        using (
            var bitmap = Snapshot.Render(
                runtime,
                Snapshots.DefaultWidth,
                Snapshots.DefaultHeight,
                SKColors.Black
            )
        )
        {
            File.WriteAllBytes(Path.Combine(folder, name), Snapshot.Png(bitmap));
            sheets.Add(minute, bitmap, $"{number} {Clock(Played)}");
        }
        var found = FrameChecks.Problems(runtime);
        foreach (var problem in found)
            Problems.Add($"{name}: {problem}");
        index.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{name} {Clock(Played)} {why}")
                + (found.Count == 0 ? "" : " | " + string.Join(" | ", found))
        );
    }

    /// <summary>Ends the film: the last contact sheet and the index are written out.</summary>
    public void Finish()
    {
        sheets.Flush();
        index.Dispose();
    }

    public IReadOnlyList<string> Sheets => sheets.Written;

    private static string Clock(TimeSpan played) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(int)played.TotalMinutes:00}:{played.Seconds:00}.{played.Milliseconds / 100}"
        );
}
