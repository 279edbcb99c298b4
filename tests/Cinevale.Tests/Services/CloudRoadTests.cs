/*
 * Plays whole game runs against a Parse server, where an install is a named folder under one
 * temporary root and starting again on that folder means the same device restarted. A run signs in
 * through the dialog, stores a revenue entry and uploads it on Close; a later run, or a separate
 * ParseClient, then shows what the server holds. In the upload test a CuttingProxy sits between
 * game and server and drops saves on demand. When the fixture reports no server, the tests are
 * skipped.
 */
using System.Globalization;
using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Tests.Parse;

namespace Cinevale.Tests.Services;

/// <summary>The cloud save as players meet it: one account carried from one install to another by its code.</summary>
[Collection(ParseServerCollection.Name)]
public sealed class CloudRoadTests(ParseServerFixture server) : IDisposable
{
    private const string Revenue = "player/revenue";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share installs, and
    /// Dispose removes them with the root.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("cinevale-road-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Install(string name) => Path.Combine(root, name);

    [SkippableFact]
    public void A_second_install_that_enters_the_code_continues_the_first_installs_game()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        string code;
        string objectId;
        using (var a = new OnlineRun(Install("a"), server.Settings))
        {
            a.Start(run =>
            {
                run.Press(SignInDialogView.NewName);
                run.Press(SignInDialogView.StartName);
            });
            code = a.Services.GameService.ServerAuthCode;
            var user = a.Services.Parse.CurrentUser!;
            objectId = user.ObjectId;
            SaveEntries.Save(a.Runtime, Revenue, 123456.5);
            // Close comes before the file checks and before the second install starts, because it
            // is the close that sends the save and leaves the files in their final state.
            a.Close();
            // The code lives only in the game service's own file; the session token in no file in the clear.
            Assert.DoesNotContain(
                code,
                FilesText(Path.Combine(a.Folder, CinevaleGame.SaveFolderName)) + LogText(a)
            );
            // The whole install folder is searched for the token, while the code is searched for
            // in the save folder alone.
            Assert.DoesNotContain(user.SessionToken, FilesText(a.Folder) + LogText(a));
        }

        var culture = CultureInfo.CurrentCulture;
        // German writes 123456.5 as "123456,5", so a save or cloud copy formatted or parsed by the
        // current culture would come back as another number.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var b = new OnlineRun(
                Install("b"),
                server.Settings,
                new DateTime(2026, 3, 2, 23, 30, 0, DateTimeKind.Utc)
            );
            b.Start(run =>
            {
                run.Press(SignInDialogView.EnterName);
                // The code is typed grouped and in capitals, so the dialog has to accept a form
                // other than the one ServerAuthCode gives.
                run.Dialog!.Submit(AccountCode.Grouped(code).ToUpperInvariant());
            });
            Assert.Equal(objectId, b.Services.Parse.CurrentUser?.ObjectId);
            Assert.Equal(123456.5, SaveEntries.Load(b.Runtime, Revenue, 0.0));
        }
        finally
        {
            // Restored even when an assertion fails, so that later work on this thread does not
            // run in German.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [SkippableFact]
    public async Task A_server_dying_in_the_middle_of_an_upload_loses_neither_save()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        // One proxy outlives all three runs, so they share an address, and its switch can be
        // turned between them.
        using var proxy = new CuttingProxy(server.Settings);
        var folder = Install("a");
        string objectId;
        string session;
        using (var a = new OnlineRun(folder, proxy.Settings))
        {
            a.Start(run =>
            {
                run.Press(SignInDialogView.NewName);
                run.Press(SignInDialogView.StartName);
            });
            objectId = a.Services.Parse.CurrentUser!.ObjectId;
            // Kept past the run, since CloudRevenue needs it to read the server as this user.
            session = a.Services.Parse.CurrentUser!.SessionToken;
            SaveEntries.Save(a.Runtime, Revenue, 1000.0);
            a.Close();
        }

        // Turned on after the first close, so the 1000 went up whole and the 2000 of the next run
        // is what gets cut.
        proxy.CutUploads = true;
        using (var a = new OnlineRun(folder, proxy.Settings))
        {
            a.Start(_ => { });
            AssertDownloaded(a);
            SaveEntries.Save(a.Runtime, Revenue, 2000.0);
            a.Close();
            // Without a cut upload the server's 1000 would prove nothing, as nothing might have
            // been sent.
            Assert.True(proxy.Cut > 0, "no upload went out to be cut: " + LogTail(a));
            Assert.Equal(2000.0, SaveEntries.Load(a.Runtime, Revenue, 0.0));
        }
        // The server still holds the whole copy sent before.
        Assert.Equal(1000, await CloudRevenue(session));

        // Back up: the richer device save wins and reaches the server.
        proxy.CutUploads = false;
        using (var a = new OnlineRun(folder, proxy.Settings))
        {
            a.Start(_ => { });
            AssertDownloaded(a);
            Assert.Equal(2000.0, SaveEntries.Load(a.Runtime, Revenue, 0.0));
            a.Close();
        }
        Assert.Equal(2000, await CloudRevenue(session));
    }

    /// <summary>The revenue in the save the server holds for the user of that session, read as that user.</summary>
    private async Task<double> CloudRevenue(string session)
    {
        // Talks to the server directly and not through the proxy, so the proxy's state cannot
        // affect the reading.
        using var reader = new Cinevale.Platform.Parse.ParseClient(
            server.Settings,
            new MemorySessionStore()
        );
        // The session has to be taken on first, as the fetch and CurrentUser below depend on it.
        await reader.BecomeAsync(session);
        await reader.FetchUserAsync();
        var copy = System.Text.Json.Nodes.JsonNode.Parse(
            reader.CurrentUser!.GetString(GlobalConfigurationData.CloudSaveDataKey)!
        )!;
        // ToString gives a JSON number's digits or a JSON string's content without quotes, so both
        // forms parse; the decimal sign is a point in either case.
        return double.Parse(copy[Revenue]!.ToString(), CultureInfo.InvariantCulture);
    }

    [SkippableFact]
    public void A_cancelled_question_plays_offline_and_text_that_is_no_code_signs_nothing_in()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var run = new OnlineRun(Install("cancel"), server.Settings);
        run.Start(r =>
        {
            r.Press(SignInDialogView.EnterName);
            r.Dialog!.Submit("1234-not-a-code");
            // Text that is no code keeps the question open with a word why.
            Assert.NotNull(r.Dialog);
            Assert.NotEmpty(r.Dialog!.Problem!.Content);
            // Two steps are needed: Back leaves the code entry for the question, and Cancel then
            // closes the question itself.
            r.Press(SignInDialogView.BackName);
            r.Press(SignInDialogView.CancelName);
        });
        Assert.False(run.Services.Parse.IsAuthenticated);
        Assert.False(run.Services.GameService.IsSignedIn);
    }

    // The game uploads only after the start has downloaded the cloud copy, so a run without it sends nothing.
    private static void AssertDownloaded(OnlineRun run) =>
        Assert.True(
            run.Runtime.Find<PersistenceManager>()?.Cloud.IsCloudDataDownloaded,
            "the start did not download the cloud copy, so the close would upload nothing: "
                + LogTail(run)
        );

    private static string LogTail(OnlineRun run) =>
        string.Join(" | ", run.Runtime.Log.Recent.TakeLast(8).Select(e => e.Message));

    private static string LogText(OnlineRun run) =>
        string.Join("\n", run.Runtime.Log.Recent.Select(e => e.Message));

    /// <summary>
    /// Latin-1 turns each byte into one character, so binary files can be searched for ASCII text
    /// without decoding errors.
    /// </summary>
    private static string FilesText(string folder) =>
        string.Concat(
            Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(f)))
        );
}
