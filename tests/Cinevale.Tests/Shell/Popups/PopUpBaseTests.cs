/*
 * Drives the shared popup and side-panel presenters through the running game's state machine,
 * using small probe states that do little more than call the opening method under test. A test
 * adds a probe to the stage's popup layer and pushes it, so that the machine calls its OnEnter,
 * then checks scale, tappable nodes, sounds or close counts. The small frame, the dimmer and the
 * spinner are reached through static instances, so the tests look at the game's own ones.
 */
using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale.Tests.Shell.Popups;

public sealed class PopUpBaseTests
{
    private sealed class SmallProbe : PopUpSmallPresenter
    {
        public override void OnEnter(
            IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        ) => defaultThings!.OpenLeave();
    }

    private sealed class LargeProbe : PopUpLargePresenter
    {
        public override void OnEnter(
            IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        ) => defaultThings!.OpenEvolve();
    }

    private sealed class PanelView : Component, ISidePanelView
    {
        /// <summary>
        /// Belongs to no node at first: the test must add it to the view's node before the panel is
        /// pushed.
        /// </summary>
        public Button Back { get; } = new();

        /// <summary>
        /// Counts calls to Close, not changes of state, so closing a closed panel still adds one.
        /// </summary>
        public int Closes { get; private set; }

        public void Initialize() { }

        public void Open() { }

        public void Close() => Closes++;

        public Button PreviousBtn() => Back;

        public Node SceneObject() => Node;
    }

    /// <summary>
    /// Ties OpenView and CloseView to the state's enter and exit, so a push opens the panel and a
    /// pop closes it.
    /// </summary>
    private sealed class PanelProbe(PanelView view) : SidePanelPresenter, IGFSMState
    {
        public void OnEnter(
            IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        ) => OpenView(view);

        public void OnExit(TransitionCause cause, TransitionType type) => CloseView(view);
    }

    private static float GlowScale(PopUpStage stage) =>
        DefaultThingsSmallView.Instance!.whitebackground.LocalScale.X;

    [Fact]
    public void A_small_popup_pops_from_half_size_every_time_it_opens()
    {
        using var stage = new PopUpStage();
        var popup = stage.Add(new SmallProbe(), "Probe");
        stage.Do(() => Assert.Equal(PopUpScale.Start, GlowScale(stage)));

        // The second round catches a scale left at 1 by the first opening.
        for (var round = 0; round < 2; round++)
        {
            stage.Push(popup, TransitionType.PopUp);
            stage.Do(() => Assert.Equal(PopUpScale.Start, GlowScale(stage)));
            stage.Driver.Wait(0.1);
            // At 0.1 s the scale has overshot 1; after 0.3 s in all it must rest at exactly 1.
            stage.Do(() => Assert.InRange(GlowScale(stage), 1.15f, 1.2f));
            stage.Driver.Wait(0.2);
            stage.Do(() => Assert.Equal(1f, GlowScale(stage)));

            stage.Do(() => stage.Fsm.PopState(TransitionType.PopUp));
            // No wait separates the pop from this check: the pop itself must close the frame and
            // reset its scale.
            stage.Do(() =>
            {
                Assert.False(DefaultThingsSmallView.Instance!.IsOpen);
                Assert.Equal(PopUpScale.Start, GlowScale(stage));
            });
        }
    }

    [Fact]
    public void Nothing_under_an_open_popup_or_the_spinner_can_be_tapped()
    {
        using var stage = new PopUpStage();
        var small = stage.Add(new SmallProbe(), "Small");
        var large = stage.Add(new LargeProbe(), "Large");
        // Shows that something outside the layer can be tapped to begin with, or the later checks
        // would prove nothing.
        Assert.Contains(stage.Tappable(), node => !node.IsDescendantOf(stage.Layer));

        void OnlyThePopUpsLayer()
        {
            var reachable = stage.Tappable();
            // Assert.All passes on an empty list, so emptiness is ruled out first.
            Assert.NotEmpty(reachable);
            Assert.All(reachable, node => Assert.True(node.IsDescendantOf(stage.Layer), node.Name));
        }

        stage.Push(small, TransitionType.PopUp);
        OnlyThePopUpsLayer();
        stage.Do(() => stage.Fsm.PopState(TransitionType.PopUp));
        stage.Push(large, TransitionType.PopUp);
        OnlyThePopUpsLayer();
        stage.Do(() => stage.Fsm.PopState(TransitionType.PopUp));
        stage.Do(() => LoadingPopUpPresenter.Instance!.Open());
        OnlyThePopUpsLayer();

        stage.Do(() => LoadingPopUpPresenter.Instance!.Close());
        Assert.Contains(stage.Tappable(), node => !node.IsDescendantOf(stage.Layer));
    }

    [Fact]
    public void A_tap_on_the_dimmer_closes_a_side_panel_as_its_back_button_does()
    {
        using var stage = new PopUpStage();
        var view = stage.Add(new PanelView(), "PanelView");
        stage.Do(() => view.Node.AddComponent(view.Back));
        var panel = stage.Add(new PanelProbe(view), "Panel");
        var dimmer = stage.Get(() => BackgroundPanelView.Instance!);

        var below = stage.Shown;
        foreach (var closer in new[] { dimmer.button, view.Back })
        {
            stage.Push(panel, TransitionType.SidePanel);
            Assert.True(dimmer.IsOpen);
            // Marked after the push, so that sounds of opening are not counted.
            var mark = stage.SoundMark;

            stage.Do(closer.Click);

            Assert.Equal(below, stage.Shown);
            Assert.False(dimmer.IsOpen);
            // The panel and its dimmer each ask for the swish; in one frame it is heard once.
            Assert.Equal(["click", "swipe_out"], stage.SoundsSince(mark));
        }
        Assert.Equal(2, view.Closes);

        // A closed panel's buttons are unbound: a late click pops nothing more.
        stage.Do(view.Back.Click);
        Assert.Equal(below, stage.Shown);
        // Two closes in the loop and this direct call make 3, so the late click before it added
        // none.
        stage.Do(() => panel.CloseView(view));
        Assert.Equal(3, view.Closes);
    }
}
