/*
 * Drives the toast presenter on a simulated stage and reads positions, words and visibility after
 * set stretches of time. Shown prepares what the toast tests share: an FSM, the presenter with its
 * panels, and the boost progress taken from the stage's services. A plain toast leaves after a
 * fixed time, while a skill toast stays until its boost ends; each has its own panel under one
 * view node. The last test covers BubbleView, which needs only a bare stage.
 */
using Cinevale.Engine;
using Cinevale.Tests.Shell.Bar;

namespace Cinevale.Tests.Shell.Toasts;

public sealed class ToastTests
{
    private sealed class Shown
    {
        public readonly BarStage Stage = new();
        public readonly ToastPresenter Presenter;
        public readonly FSM Fsm;
        public readonly BoostProgress Boosts;

        /// <summary>
        /// The FSM joins the stage before the presenter, and one step runs last, so tests begin on
        /// a stage that has already ticked once.
        /// </summary>
        public Shown()
        {
            Fsm = Stage.Add<FSM>(new Node("FSM").With(new FSM()));
            Presenter = Stage.Add<ToastPresenter>(ToastPanels.Build());
            Boosts = Stage.Runtime.Services.Get<BoostProgress>();
            Stage.Run(BarStage.Step);
        }

        public ToastItemView View => Presenter.toasts.view;
    }

    [Fact]
    public void A_second_plain_toast_gets_its_own_four_seconds_and_the_plain_panel_leaving_keeps_a_boost_up()
    {
        var shown = new Shown();
        Assert.False(shown.View.Node.ActiveSelf);

        shown.Stage.Do(() =>
        {
            // Progress 1 of 60 and no finish flag keep the boost going for the whole test, so the
            // skill panel has no reason of its own to leave.
            shown.Boosts.TapBonusProgress.Value = 1;
            shown.Presenter.ShowSkill(
                "Tap boost",
                "x2",
                0,
                60,
                "Icon/Bonus/bonus_00",
                BoostProgress.Tap
            );
            shown.Presenter.Show("First", "Coins", "Icon/Currency/coin");
        });
        shown.Stage.Run(1.05f);
        Assert.Equal(ToastLayout.RestY, shown.View.rootView.AnchoredPosition.Y, 2);
        shown.Stage.Run(1f);
        // Shown at 2.05 s. The next check, at 4.1 s plus one hide time, comes after the first
        // toast would have sunk away. The last, at 6.1 s plus two hide times, comes after the
        // second one's end at 6.05 s plus one.
        shown.Stage.Do(() => shown.Presenter.Show("Second", "More", "Icon/Currency/coin"));
        Assert.Equal("Second", shown.View.titleTxt.Content);

        // Past the first toast's end: the second one is still fully up.
        shown.Stage.Run(2.05f + ToastLayout.HideSeconds);
        Assert.Equal(ToastLayout.RestY, shown.View.rootView.AnchoredPosition.Y, 2);

        shown.Stage.Run(2f + ToastLayout.HideSeconds);
        Assert.False(shown.View.rootView.ActiveSelf);
        // ActiveInHierarchy also proves that the shared view node stayed on; switching it off with
        // the plain panel would hide the boost too.
        Assert.True(shown.View.skillRootView.ActiveInHierarchy);
    }

    [Fact]
    public void A_toast_shown_again_while_it_sinks_rises_and_stays()
    {
        var shown = new Shown();
        shown.Stage.Do(() => shown.Presenter.Show("First", "Coins", "Icon/Currency/coin"));
        // Stops halfway through the sinking. If the second Show did not cancel it, the old sinking
        // would end within the next run and switch the panel off.
        shown.Stage.Run(ToastLayout.PlainShownSeconds + ToastLayout.HideSeconds / 2);
        shown.Stage.Do(() => shown.Presenter.Show("Again", "Coins", "Icon/Currency/coin"));
        shown.Stage.Run(ToastLayout.HideSeconds + 0.1f);
        Assert.True(shown.View.rootView.ActiveInHierarchy);
        Assert.Equal(ToastLayout.RestY, shown.View.rootView.AnchoredPosition.Y, 2);

        shown.Stage.Run(ToastLayout.PlainShownSeconds);
        Assert.False(shown.View.Node.ActiveSelf);
    }

    [Fact]
    public void A_toast_rests_above_an_open_menu_strip_and_drops_back_when_it_closes()
    {
        var shown = new Shown();
        shown.Stage.Do(() =>
        {
            // A strip 400 high gives a resting place of 415, which is 15 above it. Height and open
            // state are both set before Show, so the toast rises straight to that place.
            shown.View.SetMenuHeight(400);
            shown.Fsm.isMenuSection.Value = true;
            shown.Presenter.Show("Drone", "Free coins", "Icon/Currency/coin");
        });
        shown.Stage.Run(1.05f);
        Assert.Equal(415, shown.View.rootView.AnchoredPosition.Y, 2);

        shown.Stage.Do(() => shown.Fsm.isMenuSection.Value = false);
        shown.Stage.Run(ToastLayout.FollowSeconds + 0.02f);
        Assert.Equal(ToastLayout.RestY, shown.View.rootView.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// The strip opening or closing while a toast still rises: once up, the toast goes on to the strip's new state
    /// instead of resting where the strip was when it was shown, over the open strip's buttons.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toast_shown_as_the_strip_opens_or_closes_comes_to_rest_where_the_strip_is_now(
        bool openAtFirst
    )
    {
        var shown = new Shown();
        shown.Stage.Do(() =>
        {
            shown.View.SetMenuHeight(400);
            shown.Fsm.isMenuSection.Value = openAtFirst;
            shown.Presenter.Show("Drone", "Free coins", "Icon/Currency/coin");
        });
        shown.Stage.Run(ToastLayout.ShowSeconds / 2);
        shown.Stage.Do(() => shown.Fsm.isMenuSection.Value = !openAtFirst);
        // The toast finishes its rise before it follows the strip, so the wait is the other half
        // of the rise, one whole follow move and a small margin.
        shown.Stage.Run(ToastLayout.ShowSeconds / 2 + ToastLayout.FollowSeconds + 0.05f);
        Assert.Equal(
            openAtFirst ? ToastLayout.RestY : 415,
            shown.View.rootView.AnchoredPosition.Y,
            2
        );
    }

    [Fact]
    public void A_skill_toast_follows_its_boost_and_leaves_when_the_boost_ends()
    {
        var shown = new Shown();
        shown.Stage.Do(() =>
        {
            shown.Boosts.TapBonusProgress.Value = 15;
            shown.Presenter.ShowSkill(
                "Tap boost",
                "x2",
                0,
                60,
                "Icon/Bonus/bonus_00",
                BoostProgress.Tap
            );
        });
        // Progress 15 of 60 is a quarter: the bar is a quarter of 625 wide, and the line stands at
        // 0.25 * 619.6 - 242.1 = -87.2. The text shows what is left, 60 - 15 = 45.
        Assert.Equal(156.25f, shown.View.progressBar.SizeDelta.X, 3);
        Assert.Equal(15f / 60 * 619.6f - 242.1f, shown.View.progressLine.LocalPosition.X, 3);
        Assert.Equal(DurationText.ToTime(45), shown.View.timeText.Content);

        // No Run follows: the new progress itself must rewrite the text, to 60 - 16.5 = 43.5.
        shown.Stage.Do(() => shown.Boosts.TapBonusProgress.Value = 16.5f);
        Assert.Equal(DurationText.ToTime(43.5f), shown.View.timeText.Content);

        // Ten seconds would have ended a plain toast; a skill toast does not leave on that timer.
        shown.Stage.Run(10);
        Assert.True(shown.View.skillRootView.ActiveInHierarchy);
        shown.Stage.Do(() =>
        {
            shown.Boosts.tapBonusFinish = true;
            shown.Boosts.TapBonusProgress.Value = 0;
        });
        // Only the hide time is waited for, so the toast must start to leave as soon as its boost
        // is over.
        shown.Stage.Run(ToastLayout.HideSeconds + 0.05f);
        Assert.False(shown.View.skillRootView.ActiveSelf);
        Assert.False(shown.View.Node.ActiveSelf);
    }

    [Fact]
    public void A_skill_toast_of_an_unknown_kind_shows_its_words_and_never_leaves_by_itself()
    {
        var shown = new Shown();
        // The kind "Other" is tied to no boost, so no progress can end this toast, and 30 s of
        // waiting does not either.
        shown.Stage.Do(() =>
            shown.Presenter.ShowSkill("Odd", "Kind", 0, 60, "Icon/Bonus/bonus_00", "Other")
        );
        shown.Stage.Run(30);
        Assert.Equal("Odd", shown.View.skillTitle.Content);
        Assert.True(shown.View.skillRootView.ActiveInHierarchy);
    }

    [Fact]
    public void A_bubble_shown_twice_stays_five_seconds_after_the_second_line()
    {
        var stage = new BarStage();
        var bubble = new Node("Bubble");
        var words = new Node("Words");
        var arrow = new Node("Arrow");
        bubble.Add(words);
        bubble.Add(arrow);
        var view = bubble.AddComponent(
            new BubbleView { text = words.AddComponent<Text>(), arrow = arrow }
        );
        stage.Add<BubbleView>(bubble);
        stage.Do(view.Initialize);

        stage.Do(() => view.Show("One"));
        stage.Run(3);
        // The second line, at 3 s, starts the five seconds anew: the bubble is still up at 7.9 s
        // and gone at 8.1 s. Without the restart it would have gone at 5 s.
        stage.Do(() => view.Show("Two"));
        stage.Run(4.9f);
        Assert.True(bubble.ActiveSelf);
        stage.Run(0.2f);
        Assert.False(bubble.ActiveSelf);
    }
}
