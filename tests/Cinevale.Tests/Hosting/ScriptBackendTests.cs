using System.Text.Json;
using System.Text.RegularExpressions;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;
using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Parse;

namespace Cinevale.Tests.Hosting;

/// <summary>
/// Scripts that meet the errors the game is meant to log against the real backend: a sign-in declined, and a build
/// older than the server's live version. Each names the one error it expects and fails on any other.
/// </summary>
[Collection(ParseServerCollection.Name)]
public sealed class ScriptBackendTests(ParseServerFixture server)
{
    [SkippableTheory]
    [InlineData("declined-sign-in.playtest", "1.0.0", null)]
    [InlineData("update-gate.playtest", "0.9.0", null)]
    // The declined sign-in's script does not expect the update gate's error, so it fails on it.
    [InlineData(
        "declined-sign-in.playtest",
        "0.9.0",
        "the game logged an error: Error : Needs update from user"
    )]
    public void A_script_meets_the_error_it_expects_and_no_other(
        string script,
        string buildVersion,
        string? failure
    )
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var data = new TempFolder();
        using var content = new ScratchFolder();
        TempFolder.CopyTree(ContentFolders.Content, content.Path);
        var app = Path.Combine(content.Path, "settings", "app.json");
        File.WriteAllText(app, File.ReadAllText(app).Replace("\"1.0.0\"", $"\"{buildVersion}\""));
        var output = new StringWriter();
        int Play() => Run(script, data.Path, output, "--content", content.Path);
        if (failure is not null)
        {
            Assert.Contains(failure, Assert.Throws<PlaytestFailure>(() => Play()).Message);
            return;
        }
        Assert.Equal(0, Play());
        if (script == "update-gate.playtest")
            // The notice stands over the loading screen, whose line names the step that stopped.
            Assert.Contains("\"Checking for a new cut...\"", output.ToString());
        else
            Assert.Contains("player/coin=", output.ToString());
    }

    [SkippableFact]
    public void A_new_account_made_at_the_first_start_keeps_its_code_on_disk_only_enciphered()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var data = new TempFolder();
        var output = new StringWriter();
        Assert.Equal(0, Run("new-account.playtest", data.Path, output));
        var shown = Regex.Match(output.ToString(), "\"([0-9a-f]{4}(-[0-9a-f]{4}){7})\"");
        Assert.True(shown.Success, output.ToString());
        var code = AccountCode.Normalise(shown.Groups[1].Value)!;
        var file = File.ReadAllText(
            Path.Combine(data.Path, "save", "services", LocalGameService.FileName)
        );
        Assert.DoesNotContain(code, file, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(shown.Groups[1].Value, file, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Plays a script of the Reach folder on a save in <paramref name="folder"/>, against the real backend.</summary>
    private int Run(string script, string folder, TextWriter output, params string[] options)
    {
        var backend = Path.Combine(folder, "backend.json");
        File.WriteAllText(backend, JsonSerializer.Serialize(server.Settings, ParseJson.Files));
        return Program.Run(
            [
                "script",
                ScriptReachTests.ReachScript(script),
                "--data",
                Path.Combine(folder, "save"),
                "--backend",
                backend,
                .. options,
            ],
            TextReader.Null,
            output
        );
    }
}
