/*
 * Checks the monkey, which plays the game with seeded random moves, and the two checks used beside
 * it: Lockouts, for a player left with nothing to do, and AmountCheck, for impossible numbers in
 * the save. One test goes through the command line, the others drive a PlaytestDriver or an
 * EntryStore directly. All work in a temporary folder that is removed after each test.
 */
using Cinevale.Playtest;

namespace Cinevale.Tests.Hosting;

public sealed class MonkeyTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("new")]
    [InlineData("late")]
    public void A_short_run_from_a_save_ends_clean(string from)
    {
        var output = new StringWriter();
        var code = Program.Run(
            ["monkey", "--minutes", "3", "--seed", "7", "--from", from, "--data", data.Path],
            TextReader.Null,
            output
        );

        Assert.Equal(0, code);
        Assert.Contains("seed 7:", output.ToString());
    }

    [Fact]
    public void A_fault_names_the_seed_and_the_moves_that_replay_it()
    {
        var options = new PlaytestOptions { DataFolder = data.Path, StartTime = Start };
        // The first driver only creates a save and spoils it. It quits before Put, because entries
        // change only while the game is stopped, and is disposed before the second driver opens
        // the same folder.
        using (var setup = new PlaytestDriver(options))
        {
            setup.Start();
            setup.Quit();
            setup.Put("player/coin", "-5");
        }
        using var driver = new PlaytestDriver(options);
        var monkey = new MonkeyRun(driver, 11, TextWriter.Null);

        var failure = Assert.Throws<PlaytestFailure>(() => monkey.Run(TimeSpan.FromMinutes(5)));

        Assert.Contains("monkey seed 11, move 1", failure.Message);
        Assert.Contains("the player's coins is -5", failure.Message);
        // The negative balance is found on move 1, so the moves to replay end with the start
        // itself.
        Assert.EndsWith("\nstart", failure.Message);
    }

    [Fact]
    public void Prominence_is_no_trap_through_its_run_and_its_claim()
    {
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        // The late save has to be in the folder before Start loads it.
        SaveRecipe.Make(driver, SaveRecipe.Text("late")!);
        driver.Start();
        driver.Wait(3);
        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
            PrestigePresenter.Instance!.OnPrestige();

        // Stops halfway through the loading, where the player has to wait and Lockouts must still
        // report nothing.
        driver.Wait(PrestigeEffect.WalkDelay + PrestigeEffect.LoadingSeconds / 2);
        Assert.Empty(Lockouts.Problems(runtime));
        // Together the two waits last half a loading longer than walk, loading and clouds, so the
        // claim is up by now.
        driver.Wait(PrestigeEffect.LoadingSeconds + PrestigeEffect.CloudSeconds);
        Assert.True(driver.CanTap("Claim"));
        Assert.Empty(Lockouts.Problems(runtime));

        driver.Tap("Claim");
        driver.Wait(3);
        using (runtime.Enter())
            Assert.Equal(GameStatus.NORMAL, PlayerPersistence.Instance!.gameStatus);
    }

    /// <summary>
    /// 1E+300 is huge but finite, so it passes, and -Ana- begins with a minus but is no number.
    /// </summary>
    [Theory]
    [InlineData("player/coin", "-0.5", true)]
    [InlineData("player/gem", "NaN", true)]
    [InlineData("player/exp", "Infinity", true)]
    [InlineData("player/coin", "1E+300", false)]
    [InlineData("player/name", "-Ana-", false)]
    public void The_amount_check_finds_negative_and_non_finite_numbers_in_the_save(
        string key,
        string text,
        bool bad
    )
    {
        using var save = new Engine.Storage.EntryStore(
            data.Path,
            new Engine.Log(),
            applyInBackground: false
        );
        save.Write(key, text);

        // Passes null for the first argument, so the problems can come only from the save.
        Assert.Equal(bad, AmountCheck.Problems(null, save).Count > 0);
    }
}
