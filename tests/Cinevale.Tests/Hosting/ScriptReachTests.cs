/*
 * Runs whole playtest scripts through Program.Run and judges them by exit code, printed output or
 * the PlaytestFailure thrown. Play feeds a script written in the test through the reader and drops
 * its output, while PlayFile runs a file of the Reach folder, on a save made first where one is
 * asked for, and hands back the text. Each run has its own temporary data folder, so no test sees
 * another's save. Tests that need broken content spoil a scratch copy of the content folder and
 * pass it with --content.
 */
using System.Globalization;
using Cinevale.Playtest;
using Cinevale.Tests.Content;

namespace Cinevale.Tests.Hosting;

/// <summary>States a script must be able to reach: errors the game is meant to log, and screens that wait at start.</summary>
public sealed class ScriptReachTests
{
    /// <summary>
    /// The dash in place of a file name makes the command read the script from the reader. As the
    /// output is dropped, callers can check only the exit code or a thrown PlaytestFailure.
    /// </summary>
    private static int Play(string script, params string[] options)
    {
        using var data = new TempFolder();
        return Program.Run(
            ["script", "-", "--data", data.Path, .. options],
            new StringReader(script),
            TextWriter.Null
        );
    }

    /// <summary>A script of the Reach folder beside these tests.</summary>
    internal static string ReachScript(string name) =>
        Path.Combine(
            ContentFolders.Repository,
            "tests",
            "Cinevale.Tests",
            "Hosting",
            "Reach",
            name
        );

    /// <summary>
    /// Plays a script file from the save a recipe makes (none for a new save) and returns what it printed; a
    /// script that fails throws its failure.
    /// </summary>
    private static string PlayFile(string name, string from, params string[] options)
    {
        using var data = new TempFolder();
        // Any name but "new" goes to the save command as a recipe, which writes into the same
        // folder the script then plays from. Its exit code is checked here, so a save that could
        // not be made is not taken for a fault of the script.
        if (from != "new")
            Assert.Equal(
                0,
                Program.Run(["save", from, "--data", data.Path], TextReader.Null, TextWriter.Null)
            );
        // Only the script writes here; the recipe's own output was dropped above, so it cannot
        // satisfy a caller's search by accident.
        var output = new StringWriter();
        Assert.Equal(
            0,
            Program.Run(
                ["script", ReachScript(name), "--data", data.Path, .. options],
                TextReader.Null,
                output
            )
        );
        return output.ToString();
    }

    /// <summary>The values a script's <c>get</c> printed for a key, in order.</summary>
    private static List<string> Printed(string output, string key) =>
        [
            .. output
                .Split('\n')
                .Where(l => l.StartsWith(key + "=", StringComparison.Ordinal))
                .Select(l => l[(key.Length + 1)..].TrimEnd('\r')),
        ];

    /// <summary>
    /// Scripts that play the faults found by playing the game from outside to their mended end. Each row names what
    /// the output must hold: a text on screen, a printed entry, or "same A B" where every value printed for A and B is
    /// one and the same. Every script runs under the ledger and fails on any error it does not expect.
    /// </summary>
    [Theory]
    [InlineData("show-collect-at-start.playtest", "late", "", "player/coin=")]
    [InlineData(
        "rows-at-start.playtest",
        "new",
        "",
        "same player/coin player/revenue",
        "same player/gem player/totalgem"
    )]
    [InlineData(
        "ninety-seconds-away.playtest",
        "new",
        "",
        "texts: \"0\", \"1.51 K\", \"0\", \"0\", \"1\"\n",
        "\"While you were away for 1 minute, your shows earned:\", \"182\""
    )]
    [InlineData("mentor-farewell.playtest", "new", "", "\"$2.99\"", "Mentor/0/id=mentor_00")]
    [InlineData(
        "naming-holds-the-city.playtest",
        "new",
        "--new-player",
        "tappable: TapSurface at 540 960, AskNamePanel \"What's your name, director?\" at 540 1640, NameField \"Your name\" at 540 1620, NameConfirm \"That's me!\" at 540 1757\n",
        "player/name=Ava"
    )]
    [InlineData(
        "talent-at-the-last-cap.playtest",
        "late",
        "",
        "\"Level 1000\"",
        "\"Every milestone reached\""
    )]
    [InlineData("huge-balances.playtest", "new", "", "CoinPill \"50.0 ab\"", "GemPill \"1.00 dr\"")]
    [InlineData(
        "achievement-tiers.playtest",
        "new",
        "",
        "\"250/10\", \"5\"",
        "\"250/50\", \"10\"",
        "\"250/200\", \"20\"",
        "\"250/1.00 K\", \"35\""
    )]
    [InlineData(
        "settings-answers.playtest",
        "new",
        "",
        "There are no other games to show here.",
        "Nothing to restore: all is in your studio."
    )]
    [InlineData(
        "damaged-balance.playtest",
        "middle",
        "",
        "\"Save restored\"",
        "read: your coins.",
        "same player/coin"
    )]
    [InlineData(
        "debug-panel-names.playtest",
        "new",
        "--debug",
        "\"Coin Amount\"",
        "\"Gem Amount\"",
        "\"Star Point Amount\"",
        "\"Golden Ticket Amount\""
    )]
    public void A_fault_found_from_outside_plays_to_its_mended_end(
        string script,
        string from,
        string option,
        params string[] expected
    )
    {
        // An empty option has to become no argument at all, since an empty string would still
        // reach Program.Run as an argument of its own.
        var output = PlayFile(script, from, option.Length > 0 ? [option] : []);
        Assert.Contains("ok:", output);
        foreach (var want in expected)
            if (want.StartsWith("same ", StringComparison.Ordinal))
            {
                // For "same player/coin player/revenue" the first five characters are dropped,
                // which leaves two keys whose printed values go into one list. With a single key,
                // as in "same player/coin", the script must print it at least twice. Fewer than
                // two values prove nothing and fail. Values are compared as text, so 5 and 5.0
                // would differ.
                var values = want[5..].Split(' ').SelectMany(key => Printed(output, key)).ToList();
                Assert.True(
                    values.Count > 1 && values.Distinct().Count() == 1,
                    $"{want}: {string.Join(", ", values)}"
                );
            }
            else
                Assert.Contains(want, output);
    }

    [Fact]
    public void A_backend_that_answers_nothing_is_told_once_over_the_city_and_named_in_the_profile()
    {
        using var settings = new TempFolder();
        var file = Path.Combine(settings.Path, "backend.json");
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // plain JSON. The settings are complete and readable, which leaves the dead port as the
        // reason the backend gives no answer.
        File.WriteAllText(
            file,
            $$"""{"name":"closed","server":"http://127.0.0.1:{{ClosedPort()}}/parse","appId":"app","dotNetKey":"key"}"""
        );
        var output = PlayFile("cloud-out-of-reach.playtest", "new", "--backend", file);
        Assert.Contains("The cloud save cannot be reached right now.", output);
        Assert.Contains("\"Cloud save out of reach\"", output);
    }

    /// <summary>A loopback port that nothing listens on: a connection to it is refused at once.</summary>
    private static int ClosedPort()
    {
        // Port 0 asks the system for a free port, and its number can be read only once the
        // listener has started. Stopping the listener before returning gives the port up, so a
        // later connection finds no one there.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    [Fact]
    public void Start_stops_at_every_start_up_screen_of_the_debug_build_and_each_takes_its_tap()
    {
        var output = PlayFile("debug-start-screens.playtest", "new", "--debug");
        // The newline at the end belongs to the check: it makes the list stop after Next, so a
        // third tappable thing on this screen would fail the test.
        Assert.Contains(
            "tappable: UI/DEBUGGER_CLEAR \"Clear data\" at 540 983, UI/DEBUGGER_NEXT \"Next\" at 540 1131\n",
            output
        );
        Assert.Contains("PrivacyAccept \"Sounds good\"", output);
        // The choice of save stands over the loading screen, not over the half-built city.
        Assert.Contains("UI/DEBUG_CLOUD_AUTO \"Auto\"", output);
        Assert.Contains("\"Sorting the film cans...\"", output);
    }

    [Fact]
    public void Start_stops_at_the_notice_of_a_table_that_cannot_be_read()
    {
        using var content = new ScratchFolder();
        TempFolder.CopyTree(ContentFolders.Content, content.Path);
        // The brace is opened and never closed, so this one table cannot be parsed. The edit goes
        // to the copy, which leaves the repository's content whole for other tests.
        File.WriteAllText(
            Path.Combine(content.Path, "tables", "directorLevel.json"),
            "[ {not json"
        );
        var output = PlayFile("broken-table.playtest", "new", "--content", content.Path);
        Assert.Contains("\"Cinevale cannot start\"", output);
        Assert.Contains("tappable: Okay \"Quit\"", output);
    }

    /// <summary>
    /// The put line comes before start, so the entry is already in the save when the start-up looks
    /// at it. After the tap, reaching "Dot Studio" shows that the start-up went on.
    /// </summary>
    [Fact]
    public void Start_stops_at_a_start_up_notice_that_waits_for_the_player()
    {
        // An old save's gems owed: the data-wipe notice holds the start-up until it is answered.
        Assert.Equal(
            0,
            Play("put compensate/tempGem 50\nstart\ntap Okay\nuntil \"Dot Studio\" 5\nquit\n")
        );
    }

    /// <summary>
    /// A number after start limits how long it plays, so it returns with the privacy question still
    /// open. The short limit of 0.1 demands that the question is up by then or almost at once,
    /// while the larger 20 leaves room for the rest of the start-up, which has to move on while
    /// until waits.
    /// </summary>
    [Fact]
    public void A_start_of_some_seconds_leaves_the_privacy_question_open_and_the_start_up_goes_on_in_later_frames()
    {
        Assert.Equal(
            0,
            Play(
                "start 1\nuntil PrivacyAccept 0.1\ntap PrivacyAccept\nuntil \"Dot Studio\" 20\nquit\n"
            )
        );
    }

    /// <summary>
    /// The same broken settings file is used in all three rows, so only the expectations differ. An
    /// expectation is a demand and not just a permission: the last row fails although its first
    /// error did appear, because the second one never did.
    /// </summary>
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
        // The expectations stand before start, so they are in place by the time the broken file is
        // met.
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
        // Taken before the save is made, so the save's end can be held between this moment and the
        // check below.
        var before = DateTime.UtcNow;
        Assert.Equal(
            0,
            Program.Run(["save", "middle", "--data", data.Path], TextReader.Null, TextWriter.Null)
        );
        var output = new StringWriter();
        // The script has no start line: get reads the entry straight from the save, and no play
        // can move the time on first.
        Program.Run(
            ["script", "-", "--data", data.Path],
            new StringReader("get player/lastlogin\n"),
            output
        );
        // Single also fails the test if the entry is printed twice or not at all.
        var line = output.ToString().Split('\n').Single(l => l.StartsWith("player/lastlogin="));
        // Text without an offset is read as UTC, and the result stays in UTC. Otherwise it would
        // be turned into local time, and the comparison with UtcNow would be off by the machine's
        // offset.
        var lastLogin = DateTime.Parse(
            line["player/lastlogin=".Length..],
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
        );
        // For a test begun at 12:00 this accepts a last login from 11:00 up to the present moment,
        // and none in the future.
        Assert.InRange(lastLogin, before.AddHours(-1), DateTime.UtcNow);
    }
}
