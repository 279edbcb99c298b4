/*
 * Checks the router's survey of tappable buttons on a scene with a free button, two covered ones
 * and a list with one item scrolled out of view, then confirms with a real tap that a covered
 * button gets no click.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Widgets;

namespace Cinevale.Engine.Tests.Input;

public sealed class TapSurveyTests
{
    [Fact]
    public void Only_buttons_that_a_tap_would_reach_count_as_tappable()
    {
        var stage = new Stage();
        stage.Add(Stage.ButtonBox("Free", -300, 600, 200, 100, out _));
        stage.Add(Stage.ButtonBox("Covered", 300, 600, 200, 100, out var covered));
        // Sticker is much smaller than the button, 50 by 50 over 200 by 100, but it sits on the
        // centre, and that is enough to make Covered untappable.
        var sticker = stage.Add(Stage.Box("Sticker", 300, 600, 50, 50));
        stage.Add(Stage.ButtonBox("UnderPopup", 0, 300, 200, 100, out var underPopup));
        var popup = stage.Add(new Node("Popup").Place(0, 300, 600, 300));
        popup.Add(InputBlocker.Backdrop());
        var list = ScrollFixture.VerticalList(stage);
        list.Node.AnchoredPosition = new Vector2(0, -500);
        ScrollFixture.ItemAt(list.Content!, 100, "Shown").AddComponent(new Button());
        ScrollFixture.ItemAt(list.Content!, 1500, "ScrolledAway").AddComponent(new Button());
        stage.Frame();

        // The popup's backdrop takes taps itself, so it is listed too.
        Assert.Equal(
            ["Free", "Blocker", "Shown"],
            stage.Input.WhatCanBeTapped().Select(n => n.Name)
        );
        Assert.Equal(sticker, stage.Input.WhatCovers(covered.Node));
        Assert.Equal("Blocker", stage.Input.WhatCovers(underPopup.Node)?.Name);

        var clicks = 0;
        underPopup.Clicked += () => clicks++;
        stage.Tap(InputRouter.TapPoint(underPopup.Node));
        Assert.Equal(0, clicks);
    }
}
