using System.Globalization;
using Cinevale.Playtest;
using Cinevale.Tests.Content;

namespace Cinevale.Tests.Hosting;

/// <summary>States a script must be able to reach: errors the game is meant to log, and screens that wait at start.</summary>
public sealed class ScriptReachTests
{
    private static int Play(string script, params string[] options)
    {
        using var data = new TempFolder();
        return Program.Run(
            ["script", "-", "--data", data.Path, .. options],
            new StringReader(script),
            TextWriter.Null
        );
    }

    [Fact]
    public void Start_stops_at_a_start_up_notice_that_waits_for_the_player()
    {
        // An old save's gems owed: the data-wipe notice holds the start-up until it is answered.
        Assert.Equal(
            0,
            Play("put compensate/tempGem 50\nstart\ntap Okay\nuntil \"Dot Studio\" 5\nquit\n")
        );
    }

    [Theory]
    [InlineData("", "the game logged an error: The social pages")]
    [InlineData("expect-error \"The social pages\"\n", null)]
    [InlineData(
        "expect-error \"The social pages\"\nexpect-error \"Never said\"\n",
        "the expected error \"Never said\" was never logged"
    )]
    public void A_script_names_the_errors_it_expects_and_fails_on_any_other(
        string expectations,
        string? failure
    )
    {
        using var content = new ScratchFolder();
        TempFolder.CopyTree(ContentFolders.Content, content.Path);
        File.WriteAllText(Path.Combine(content.Path, "settings", "social.json"), "{ not json");
        var script = expectations + "start\nquit\n";
        if (failure is null)
            Assert.Equal(0, Play(script, "--content", content.Path));
        else
            Assert.Contains(
                failure,
                Assert
                    .Throws<PlaytestFailure>(() => Play(script, "--content", content.Path))
                    .Message
            );
    }

    [Fact]
    public void A_made_save_ends_at_the_machine_clock_so_a_window_counts_the_time_away_from_now()
    {
        using var data = new TempFolder();
        var before = DateTime.UtcNow;
        Assert.Equal(
            0,
            Program.Run(["save", "middle", "--data", data.Path], TextReader.Null, TextWriter.Null)
        );
        var output = new StringWriter();
        Program.Run(
            ["script", "-", "--data", data.Path],
            new StringReader("get player/lastlogin\n"),
            output
        );
        var line = output.ToString().Split('\n').Single(l => l.StartsWith("player/lastlogin="));
        var lastLogin = DateTime.Parse(
            line["player/lastlogin=".Length..],
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
        );
        Assert.InRange(lastLogin, before.AddHours(-1), DateTime.UtcNow);
    }
}
