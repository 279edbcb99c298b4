namespace Cinevale.Playtest;

/// <summary>
/// <c>autoplay (--minutes M | --level L | --days D) [--seed N] [--data DIR]</c>: plays the save in DIR as it is (a new
/// player's when it is empty) and prints the run's timeline.
/// </summary>
public static class AutoplayVerb
{
    public const string Name = "autoplay";

    public static int Run(PlaytestOptions options, AutoplaySettings settings, TextWriter output)
    {
        var goals =
            (settings.Minutes is null ? 0 : 1)
            + (settings.Level is null ? 0 : 1)
            + (settings.Days is null ? 0 : 1);
        if (goals != 1)
            throw new PlaytestFailure(
                "autoplay needs exactly one of --minutes M, --level L, --days D"
            );
        // The save is played as it lies: nothing is put past the opening for it.
        using var scratch = new AutoplayScratch(options.DataFolder);
        using var driver = new PlaytestDriver(
            options with
            {
                DataFolder = scratch.Folder,
                NewPlayer = true,
            }
        );
        var run = new AutoplayRun(driver, settings, output);
        run.Run();
        output.WriteLine("ok: autoplay");
        return 0;
    }
}
