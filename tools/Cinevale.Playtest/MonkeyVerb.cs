/*
 * Plays the monkey runs one after another, each with its own driver, folder and seed, and sums
 * their game time and ledger counts for one closing line. A failure in a run is thrown straight
 * out, so later seeds are not played and that line is not written.
 */
using System.Globalization;

namespace Cinevale.Playtest;

/// <summary>
/// <c>monkey --minutes M [--seed N] [--seeds K] [--from new|middle|late]</c>: K runs (seeds N, N+1, ...), each on
/// its own copy of the chosen save, each playing M minutes of game time.
/// </summary>
public static class MonkeyVerb
{
    public sealed record Settings(double Minutes, int Seeds, string From);

    public static int Run(PlaytestOptions options, Settings settings, TextWriter output)
    {
        if (settings.Minutes <= 0)
            throw new PlaytestFailure("monkey needs --minutes M, the game time of each run");
        var recipe = SaveRecipe.Text(settings.From);
        var total = TimeSpan.Zero;
        var (checks, moves) = (0, 0);
        for (var i = 0; i < settings.Seeds; i++)
        {
            var seed = options.Seed + i;
            // With a first seed of 5 and the middle save, the third run (i = 2) plays seed 7 in
            // "middle-7".
            var folder = Path.Combine(
                options.DataFolder,
                string.Create(CultureInfo.InvariantCulture, $"{settings.From}-{seed}")
            );
            // Without a recipe the opening is left to be played; with one, each launch marks it as
            // seen.
            var run = options with { DataFolder = folder, Seed = seed, NewPlayer = recipe is null };
            using var driver = new PlaytestDriver(run);
            if (recipe is not null)
                SaveRecipe.Make(driver, recipe);
            var monkey = new MonkeyRun(driver, seed, output);
            monkey.Run(TimeSpan.FromMinutes(settings.Minutes));
            total += monkey.Played;
            // The totals span every restart; the driver's current ledger covers only the latest
            // start.
            checks += driver.LedgerTotals.Checks;
            moves += driver.LedgerTotals.Moves;
        }
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"ok: {settings.Seeds} seeds from the {settings.From} save, {total.TotalHours:0.00} game hours; the ledger checked {checks} frames and {moves} balance moves"
            )
        );
        return 0;
    }
}
