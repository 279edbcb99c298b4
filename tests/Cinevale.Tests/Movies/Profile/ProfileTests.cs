using Cinevale.Tests.Shell.Popups;
using Galvorn.FSM;

namespace Cinevale.Tests.Movies.Profile;

public sealed class ProfileTests
{
    private static ProfileDetailPresenter Cv(PopUpStage stage) =>
        stage.Get(() => ProfileDetailPresenter.Instance!);

    private static bool BadgeLit(PopUpStage stage) =>
        stage.Get(() => CVNotifPresenter.Instance!.view.Any(v => v.IsShown));

    [Fact]
    public void A_mark_made_before_the_cv_is_built_lights_the_badge_survives_a_restart_and_clears_a_second_after_opening()
    {
        using var stage = new PopUpStage();
        stage.Do(() => Cv(stage).UnlockNotif("Store"));
        Assert.True(BadgeLit(stage));
        Assert.Equal("1", stage.Driver.Get(CvKeys.NotifPrefix + "dir_07"));

        stage.Driver.Quit();
        stage.Driver.Start();
        stage.Driver.Wait(0.5);
        Assert.True(BadgeLit(stage));

        stage.Do(() => Cv(stage).Open());
        stage.Driver.Wait(0.5);
        Assert.True(BadgeLit(stage));
        stage.Driver.Wait(0.7);
        Assert.False(BadgeLit(stage));
        Assert.Equal("0", stage.Driver.Get(CvKeys.NotifPrefix + "dir_07"));
    }

    [Fact]
    public void The_panel_shows_the_current_level_beside_the_next_reward_above_the_highest_ever_reached()
    {
        using var stage = new PopUpStage();
        var panel = stage.Get(() => ProfilePanelPresenter.Instance!);
        var view = panel.view;

        // After prominence: the level is back at 3, while levels up to 14 were reached once.
        stage.Do(() => panel.WriteLevels(3, 14));
        Assert.Equal(
            ("3", "15", "RESEARCH"),
            stage.Get(() =>
                (
                    view.CurrentLevel.Content,
                    view.NextRewardLevel.Content,
                    view.NextRewardTitleText.Content
                )
            )
        );
        Assert.Equal("Icon/Director/dir_15", stage.Get(() => view.NextRewardIcon.Picture));

        stage.Do(() => panel.WriteLevels(60, 60));
        Assert.Equal(
            ("Max", "Every reward collected"),
            stage.Get(() => (view.NextRewardLevel.Content, view.NextRewardTitleText.Content))
        );
        Assert.Equal(ProfileTerms.MaxIcon, stage.Get(() => view.NextRewardIcon.Picture));
    }

    [Fact]
    public void The_top_bar_opens_the_panel_its_cv_replaces_it_and_leaving_closes_both()
    {
        using var stage = new PopUpStage();
        var panel = stage.Get(() => ProfilePanelPresenter.Instance!);
        stage.Do(() => stage.Fsm.PushState(panel, TransitionType.SidePanel));
        stage.Driver.Wait(0.8);
        Assert.True(stage.Get(() => panel.view.Node.ActiveInHierarchy));

        stage.Do(() => panel.OpenProfile());
        stage.Driver.Wait(0.8);
        Assert.False(stage.Get(() => panel.view.Node.ActiveSelf));
        Assert.True(stage.Get(() => panel.profile.Node.ActiveInHierarchy));
        Assert.Equal(
            stage.Get(() => Database.DirectorLevel.Count),
            stage.Get(() => Cv(stage).cvView.Count(e => e is not null))
        );

        stage.Do(() => stage.Fsm.PopState(TransitionType.SidePanel));
        stage.Driver.Wait(0.8);
        Assert.False(stage.Get(() => panel.profile.Node.ActiveSelf));
        Assert.False(stage.Get(() => panel.view.Node.ActiveSelf));
    }
}
