/*
 * Follows a cloud failure from the backend to what the player sees. The first two tests run a
 * SaveGame without screens and compare the save's Cloud status with the list of notices told. The
 * last drives the real screens through PopUpStage, where the notice has to open, close on Okay and
 * leave the profile's status line changed. Failures come from CloudBackend, either as a bad copy
 * or as an exception set in Failure.
 */
using Cinevale.Engine.Localisation;
using Cinevale.Tests.Shell.Popups;
using Galvorn.FSM;

namespace Cinevale.Tests.Save;

/// <summary>A backend that is down, answers rubbish or fails: the player hears it once, and the status line says it.</summary>
public sealed class CloudReachTests
{
    private const string GoodCopy = "{\"Ver_\":0,\"player/revenue\":\"5\"}";

    [Theory]
    [InlineData(GoodCopy, false, CloudReach.Reached, null)]
    [InlineData("", false, CloudReach.Reached, null)]
    [InlineData("not json at all", false, CloudReach.Unreadable, GameNoticeTerms.CloudUnreadable)]
    [InlineData("{\"Ver_\":7}", false, CloudReach.Unreadable, GameNoticeTerms.CloudUnreadable)]
    [InlineData(
        "{\"Ver_\":0,\"../x\":\"1\"}",
        false,
        CloudReach.Unreadable,
        GameNoticeTerms.CloudUnreadable
    )]
    [InlineData(GoodCopy, true, CloudReach.Unreachable, GameNoticeTerms.CloudUnreachable)]
    public void A_copy_refused_or_a_server_that_fails_is_told_once_and_leaves_the_status_failing(
        string copy,
        bool serverFails,
        CloudReach reach,
        string? told
    )
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        // With Failure set, the backend answers with the exception and never hands over the copy,
        // so the last case fails although its copy is good.
        GameServiceManager.Of(game.Runtime).Backend = new CloudBackend
        {
            Copy = copy,
            Failure = serverFails ? new HttpRequestException("500 Internal Server Error") : null,
        };
        game.Boot();

        // The developer options may download again; the player is still told only once.
        SaveWinnerTests.Download(game);
        SaveWinnerTests.Download(game);

        // The status keeps describing the latest download, while the notice list must not grow
        // with the second one.
        Assert.Equal(reach, game.Save!.Cloud.Reach);
        Assert.Equal(told is not null, game.Save!.Cloud.IsFailing);
        var notices = GameNotices.Of(game.Runtime).Told;
        if (told is null)
            Assert.Empty(notices);
        else
            Assert.Equal(TextTable.Of(game.Runtime).Get(told), Assert.Single(notices).Text);
    }

    [Fact]
    public void Uploads_that_start_failing_mid_run_are_told_once_and_one_that_goes_through_clears_the_status()
    {
        using var folder = new DataFolder();
        var (game, cloud) = UploadTests.Started(folder, "");
        using var _ = game;

        // Set only after the game has started, so the start itself meets a working server.
        cloud.Failure = new TimeoutException("the server did not answer");
        GlobalGameEvent.OnSendCloudBuyStore();
        Settle(game);
        // A different event triggers the second failing upload: one notice has to cover both.
        GlobalGameEvent.OnSendCloudLevelUp();
        Settle(game);
        Assert.Equal(CloudReach.Unreachable, game.Save!.Cloud.Reach);
        Assert.Single(GameNotices.Of(game.Runtime).Told);

        cloud.Failure = null;
        GlobalGameEvent.OnSendCloudBuyStore();
        Settle(game);
        Assert.False(game.Save!.Cloud.IsFailing);
        // Recovery is silent: the count stays at one, with no notice added for the upload that
        // went through.
        Assert.Single(GameNotices.Of(game.Runtime).Told);
    }

    [Fact]
    public void Over_the_city_the_notice_opens_once_and_the_profile_reads_the_cloud_as_out_of_reach()
    {
        using var stage = new PopUpStage();
        var status = stage.Get(() => ProfilePanelPresenter.Instance!.view);
        // Fills the status text while the stage's first backend is still in place, giving a known
        // value to compare with after the failure.
        stage.Do(status.CheckLogin);
        Assert.Equal("Connected", stage.Get(() => status.googlePlayLoginStatusText.Content));

        // The backend is swapped and the download begun in one step, so no frame runs between them
        // with the new backend idle.
        stage.Do(() =>
        {
            GameServiceManager.Instance.Backend = new CloudBackend
            {
                Failure = new HttpRequestException("Connection refused"),
            };
            PersistenceManager.Instance.DownloadUserData(null);
        });
        stage.Driver.ExpectError("Download data fail");
        stage.Driver.Wait(1);

        Assert.True(stage.Get(() => stage.Fsm.current is GameNoticePresenter), stage.Shown);
        Assert.Contains(
            "Your save on this computer is kept",
            stage.Get(() => GameNoticePresenter.Instance!.view.infoText.Content)
        );
        stage.Driver.Tap("Okay");
        stage.Driver.Wait(1);
        // Checked a second after the tap, so a notice that reopened at once would be caught too.
        Assert.False(stage.Get(() => stage.Fsm.current is GameNoticePresenter));

        // CheckLogin is not called by the test this time: the text must already be up to date once
        // the panel is shown.
        stage.Do(() =>
            stage.Fsm.PushState(ProfilePanelPresenter.Instance!, TransitionType.SidePanel)
        );
        stage.Driver.Wait(1);
        Assert.Equal(
            "Cloud save out of reach",
            stage.Get(() => status.googlePlayLoginStatusText.Content)
        );
    }

    /// <summary>
    /// Gives an upload real time to finish and the game frames to take in its result: ten rounds
    /// come to at least 50 ms of waiting but only 0.1 s of game time.
    /// </summary>
    private static void Settle(SaveGame game)
    {
        for (var i = 0; i < 10; i++)
        {
            Thread.Sleep(5);
            game.Frame(0.01f);
        }
    }
}
