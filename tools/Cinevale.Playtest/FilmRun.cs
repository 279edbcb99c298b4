using System.Globalization;

namespace Cinevale.Playtest;

/// <summary>
/// A new player's first minutes on film: from the story comic the lessons' hands are followed, and once the
/// hands hand over (<see cref="FirstRun.HandOver"/>) the autoplay player plays on. Every picture
/// <see cref="FilmCamera"/> takes is checked; the run fails listing each frame that broke a check.
/// </summary>
public sealed class FilmRun(PlaytestOptions options, double minutes, TextWriter output)
{
    public const double DefaultMinutes = 45;

    /// <summary>Films into <paramref name="folder"/>; returns the problems found, frame by frame.</summary>
    public IReadOnlyList<string> Run(string folder)
    {
        using var driver = new PlaytestDriver(
            FirstRun.Options(options.DataFolder, options.Seed) with
            {
                ContentFolder = options.ContentFolder,
            }
        );
        driver.Start();
        var camera = new FilmCamera(driver, folder);
        bool Over() => camera.Played.TotalMinutes >= minutes;
        driver.Stepped += () =>
        {
            camera.Look();
            if (Over() && handsPlaying)
                throw new FilmOver();
        };
        camera.Shoot("the first frame");
        try
        {
            handsPlaying = true;
            new HandFollower(driver, output) { Patient = true }.Run(
                new FollowCondition(FollowCondition.Ended, FirstRun.HandOver.ToString()),
                FirstRun.MaxSteps
            );
            handsPlaying = false;
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"the autoplay player takes over at game minute {camera.Played.TotalMinutes:0.0}"
                )
            );
            if (!Over())
                new AutoplayRun(
                    driver,
                    new AutoplaySettings { Until = _ => Over(), KeepRunning = true },
                    output
                ).Run();
        }
        catch (FilmOver) { }
        camera.Shoot("the last frame");
        camera.Finish();
        output.WriteLine(
            $"{camera.Frames} frames and {camera.Sheets.Count} contact sheets in {folder}"
        );
        foreach (var problem in camera.Problems)
            output.WriteLine(problem);
        return camera.Problems;
    }

    private bool handsPlaying;

    // The film's time is up while the hands are being followed: the follower stops where it stands.
    private sealed class FilmOver : Exception;
}
