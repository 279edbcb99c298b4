/*
 * Drives the profile panel, the CV, the notification badges and the sign-in on a running stage.
 * Each test starts its own PopUpStage, acts on it through Do, reads it through Get, and lets game
 * time pass with Driver.Wait where an effect is delayed. The waits are part of what is checked:
 * they lie on either side of a delay, or leave room for a transition to end.
 */
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;
using Cinevale.Tests.Shell.Popups;
using Galvorn.FSM;

namespace Cinevale.Tests.Movies.Profile;

public sealed class ProfileTests
{
    /// <summary>
    /// Looks the instance up on each call, so a test that restarts the game gets the presenter of
    /// the new run and not one kept from before.
    /// </summary>
    private static ProfileDetailPresenter Cv(PopUpStage stage) =>
        stage.Get(() => ProfileDetailPresenter.Instance!);

    /// <summary>
    /// Several views can carry the badge; one shown is enough to count as lit.
    /// </summary>
    private static bool BadgeLit(PopUpStage stage) =>
        stage.Get(() => CVNotifPresenter.Instance!.view.Any(v => v.IsShown));

    [Fact]
    public void A_mark_made_before_the_cv_is_built_lights_the_badge_survives_a_restart_and_clears_a_second_after_opening()
    {
        using var stage = new PopUpStage();
        // Marking "Store" must reach both the badge and the save, where it is held as "1" under
        // the key of its director entry, dir_12. The restart below can light the badge again only
        // from that stored value.
        stage.Do(() => Cv(stage).UnlockNotif("Store"));
        Assert.True(BadgeLit(stage));
        Assert.Equal("1", stage.Driver.Get(CvKeys.NotifPrefix + "dir_12"));

        stage.Driver.Quit();
        stage.Driver.Start();
        stage.Driver.Wait(0.5);
        Assert.True(BadgeLit(stage));

        // The two waits bracket the one-second delay: the badge is still lit at 0.5 seconds and
        // gone at 1.2. The stored mark must turn to "0" as well, or the next start would light the
        // badge again.
        stage.Do(() => Cv(stage).Open());
        stage.Driver.Wait(0.5);
        Assert.True(BadgeLit(stage));
        stage.Driver.Wait(0.7);
        Assert.False(BadgeLit(stage));
        Assert.Equal("0", stage.Driver.Get(CvKeys.NotifPrefix + "dir_12"));
    }

    [Fact]
    public void The_panel_shows_the_current_level_beside_the_next_reward_above_the_highest_ever_reached()
    {
        using var stage = new PopUpStage();
        var panel = stage.Get(() => ProfilePanelPresenter.Instance!);
        var view = panel.view;

        // After prominence: the level is back at 3, while levels up to 18 were reached once.
        stage.Do(() => panel.WriteLevels(3, 18));
        // The first number of WriteLevels is the level shown, the second the highest ever reached.
        // The next reward is sought above 18 and so lies at 19; sought above 3, it would offer a
        // reward already collected.
        Assert.Equal(
            ("3", "19", "RESEARCH"),
            stage.Get(() =>
                (
                    view.CurrentLevel.Content,
                    view.NextRewardLevel.Content,
                    view.NextRewardTitleText.Content
                )
            )
        );
        Assert.Equal("Icon/Director/dir_15", stage.Get(() => view.NextRewardIcon.Picture));
        Assert.True(stage.Get(() => view.reachLevelTitle.ActiveSelf));

        // No reward lies above level 69, so the panel falls back to its "Max" texts and icon.
        stage.Do(() => panel.WriteLevels(69, 69));
        Assert.Equal(
            ("Max", "Every reward collected"),
            stage.Get(() => (view.NextRewardLevel.Content, view.NextRewardTitleText.Content))
        );
        Assert.Equal(ProfileTerms.MaxIcon, stage.Get(() => view.NextRewardIcon.Picture));
        // "Max" is no level to reach: its caption goes, and comes back with the next reward.
        Assert.False(stage.Get(() => view.reachLevelTitle.ActiveSelf));
        stage.Do(() => panel.WriteLevels(3, 18));
        Assert.True(stage.Get(() => view.reachLevelTitle.ActiveSelf));
    }

    [Fact]
    public void The_top_bar_opens_the_panel_its_cv_replaces_it_and_leaving_closes_both()
    {
        using var stage = new PopUpStage();
        var panel = stage.Get(() => ProfilePanelPresenter.Instance!);
        stage.Do(() => stage.Fsm.PushState(panel, TransitionType.SidePanel));
        // The waits of 0.8 seconds give the side panel time to finish its transition before its
        // nodes are read.
        stage.Driver.Wait(0.8);
        Assert.True(stage.Get(() => panel.view.Node.ActiveInHierarchy));

        // The CV takes the place of the panel's own view, although the panel stays the state on
        // the stack. That is why a single PopState further down has to close both.
        stage.Do(() => panel.OpenProfile());
        stage.Driver.Wait(0.8);
        Assert.False(stage.Get(() => panel.view.Node.ActiveSelf));
        Assert.True(stage.Get(() => panel.profile.Node.ActiveInHierarchy));
        // The CV builds one entry for each row of the director level table; empty slots in the
        // array are not counted.
        Assert.Equal(
            stage.Get(() => Database.DirectorLevel.Count),
            stage.Get(() => Cv(stage).cvView.Count(e => e is not null))
        );

        stage.Do(() => stage.Fsm.PopState(TransitionType.SidePanel));
        stage.Driver.Wait(0.8);
        Assert.False(stage.Get(() => panel.profile.Node.ActiveSelf));
        Assert.False(stage.Get(() => panel.view.Node.ActiveSelf));

        // Left with the achievements open, the panel takes that tab away too.
        stage.Do(() => stage.Fsm.PushState(panel, TransitionType.SidePanel));
        stage.Driver.Wait(0.8);
        stage.Do(() => panel.OpenAchievement());
        stage.Driver.Wait(0.8);
        // The tab's node is fetched while it is open and kept, so that the check after the pop
        // looks at the very same node.
        var tab = stage.Get(() => ((AchievementView)AchievementPresenter.Instance!.view!).Shown);
        Assert.True(stage.Get(() => tab.ActiveInHierarchy));
        stage.Do(() => stage.Fsm.PopState(TransitionType.SidePanel));
        stage.Driver.Wait(0.8);
        Assert.False(stage.Get(() => tab.ActiveSelf));
    }

    [Fact]
    public void The_manual_backend_sign_in_reports_a_failure_once_in_five_seconds_and_always_lifts_its_cover()
    {
        using var stage = new PopUpStage();
        var panel = stage.Get(() => ProfilePanelPresenter.Instance!);
        var error = stage.Get(() => stage.Fsm.statePopUpError!);

        // This game has no backend: the sign-in answers at once, and the next fixed step acts on it.
        stage.Do(() => panel.loginGooglePlayServices());
        // The cover goes up within the call itself, before any answer has been handled, and is
        // lifted when the answer is acted on.
        Assert.True(stage.Get(() => panel.LoadingScreen!.ActiveSelf));
        stage.Driver.Wait(0.1);
        Assert.False(stage.Get(() => panel.LoadingScreen!.ActiveSelf));
        Assert.Equal([error], stage.Get(() => stage.Fsm.Stack.ToList()));
        Assert.True(stage.Get(() => panel.error.Value));

        // A refused game-service answer fails too, but no second popup comes while the first is held.
        stage.Do(() => stage.Fsm.PopState(TransitionType.PopUp));
        // Popping the popup does not reset panel.error, and that flag is what holds the next popup
        // back. It drops about five seconds after the failure, and then the same refusal brings
        // the popup again. The false logindone shows that the refusal was handled and not left
        // pending.
        stage.Do(() => panel.signInCloud(GSCode.NOT_LOGINED, ""));
        stage.Driver.Wait(0.1);
        Assert.DoesNotContain(error, stage.Get(() => stage.Fsm.Stack.ToList()));
        Assert.False(stage.Get(() => panel.logindone));
        stage.Driver.Wait(5);
        Assert.False(stage.Get(() => panel.error.Value));
        stage.Do(() => panel.signInCloud(GSCode.NOT_LOGINED, ""));
        stage.Driver.Wait(0.1);
        Assert.Equal(error, stage.Get(() => stage.Fsm.current));
    }

    /// <summary>
    /// An account that is already logged in counts as a successful sign-in, so both answers must
    /// take the same path to the cloud record.
    /// </summary>
    [Theory]
    [InlineData(PFCode.SUCCESS)]
    [InlineData(PFCode.USER_ALREADY_LOGIN)]
    public void A_signed_in_account_fetches_the_cloud_record_with_no_error(PFCode answer)
    {
        using var stage = new PopUpStage();
        var panel = stage.Get(() => ProfilePanelPresenter.Instance!);
        var error = stage.Get(() => stage.Fsm.statePopUpError!);

        stage.Do(() => panel.onLoginGpDone(answer, 0, ""));
        // The answer only raises fetchdata; a later step picks it up and clears it, which is why
        // the flag is read once before the wait and once after.
        Assert.True(stage.Get(() => panel.fetchdata));
        stage.Driver.Wait(0.1);

        Assert.False(stage.Get(() => panel.fetchdata || panel.logindone || panel.error.Value));
        Assert.DoesNotContain(error, stage.Get(() => stage.Fsm.Stack.ToList()));
    }

    [Fact]
    public void With_no_cv_mark_a_waiting_achievement_reward_lights_badge_0_when_the_badges_are_refreshed()
    {
        using var stage = new PopUpStage();
        var achievements = stage.Get(() => AchievementPresenter.Instance!);
        stage.Do(() => achievements.achievements[0].claimAble.Value = true);
        // Nothing else has told the achievements presenter: the refresh itself must ask it.
        stage.Do(() => achievements.Notification = false);

        stage.Do(() => CVNotifPresenter.Instance!.CheckNotif());

        Assert.True(stage.Get(() => CVNotifPresenter.Instance!.view[0].IsShown));
    }

    [Fact]
    public void The_sign_in_button_reads_in_either_look_and_back_again()
    {
        using var stage = new PopUpStage();
        var view = stage.Get(() => ProfilePanelPresenter.Instance!.view);
        var label = view.googlePlayBtnText;

        // Both looks are applied to the same label, one after the other, so the second must put
        // back the outline the first took away as well as the colour.
        stage.Do(view.GooglePlayIsConnected);
        Assert.Equal(
            (Cinevale.Ui.ButtonStyle.Quiet.Label, 0f),
            stage.Get(() => (label.Color, label.OutlineWidth))
        );
        stage.Do(view.GooglePlayIsDisconnected);
        Assert.Equal(
            (Cinevale.Ui.ButtonStyle.Primary.Label, Cinevale.Ui.Theme.TextOutline),
            stage.Get(() => (label.Color, label.OutlineWidth))
        );
    }
}
