using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Services;

/// <summary>A backend that never answers, or answers rubbish: the game still starts and plays, and keeps its save.</summary>
public sealed class BadBackendTests : IDisposable
{
    private const string Revenue = "player/revenue";

    private readonly string folder = Directory
        .CreateTempSubdirectory("cinevale-bad-backend-")
        .FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("silent")]
    [InlineData("rubbish")]
    public void The_game_starts_plays_and_keeps_its_save(string kind)
    {
        using (var offline = new OnlineRun(folder, ParseServerSettings.None))
        {
            offline.Start(_ => { });
            SaveEntries.Save(offline.Runtime, Revenue, 777.25);
            offline.Close();
        }
        using IDisposable server = kind == "silent" ? new SilentServer() : new RubbishServer();
        var settings = server is SilentServer s ? s.Settings : ((RubbishServer)server).Settings;
        using var run = new OnlineRun(folder, settings, answers: false);
        run.Start(r =>
        {
            // The device's account, signed in offline before, is offered again.
            r.Press(SignInDialogView.ContinueName);
        });
        Assert.Equal(777.25, SaveEntries.Load(run.Runtime, Revenue, 0.0));
        Assert.False(run.Services.Parse.IsAuthenticated);
        // Playing on: a credit lands in the save, and a pause neither hangs nor loses it.
        PlayerPersistence.Instance!.AddCoin(50, ItemTypes.EXTRA, null);
        run.Close();
        Assert.Equal(50, SaveEntries.Load(run.Runtime, "player/coin", 0.0), 3);
    }
}
