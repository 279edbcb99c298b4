/*
 * Drives the input router with presses, moves and releases and checks which node hears of them and
 * in what order. Recorders on the boxes write to one shared log, so it holds the order across
 * nodes as well as within one. Input calls queue events and Stage.Frame delivers them, so a test
 * must run a frame before it reads the log.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Widgets;

namespace Cinevale.Engine.Tests.Input;

public sealed class PointerRoutingTests
{
    private readonly Stage stage = new();
    private readonly List<string> log = [];

    private Node Recorded(Node node)
    {
        node.AddComponent(new Recorder(log));
        return node;
    }

    private List<string> Presses() =>
        log.Where(l => !l.EndsWith("enter") && !l.EndsWith("exit")).ToList();

    /// <summary>
    /// Back covers -200 to 200 on both axes and Front, added later and so on top, covers 0 to 200.
    /// (150, 150) lies in both, (-150, -150) and (150, -150) in Back alone.
    /// </summary>
    private void OverlappingPair()
    {
        stage.Add(Recorded(Stage.Box("Back", 0, 0, 400, 400)));
        stage.Add(Recorded(Stage.Box("Front", 100, 100, 200, 200)));
    }

    [Theory]
    [InlineData(150, 150, "Front")]
    [InlineData(-150, -150, "Back")]
    [InlineData(150, -150, "Back")]
    [InlineData(500, 500, null)]
    public void A_tap_clicks_only_the_topmost_box_under_it(float x, float y, string? clicked)
    {
        OverlappingPair();

        stage.Tap(new Vector2(x, y));

        Assert.Equal(
            clicked is null ? [] : [clicked + ":down", clicked + ":up", clicked + ":click"],
            Presses()
        );
    }

    /// <summary>
    /// At (-150, -150) the release lands on Back, which still hears nothing: the up goes to the
    /// handler that took the press. (900, 0) is over no box, (120, 120) still over Front.
    /// </summary>
    [Theory]
    [InlineData(-150, -150, "Front:down Front:up")]
    [InlineData(900, 0, "Front:down Front:up")]
    [InlineData(120, 120, "Front:down Front:up Front:click")]
    public void The_click_comes_only_when_the_release_lands_on_the_pressed_handler(
        float releaseX,
        float releaseY,
        string expected
    )
    {
        OverlappingPair();
        var start = new Vector2(150, 150);
        var end = new Vector2(releaseX, releaseY);
        stage.Input.PointerDown(Stage.Finger, start);
        stage.Frame();
        // A jump, not a slide: nothing here drags, so only where it ends counts.
        stage.Input.PointerUp(Stage.Finger, end);
        stage.Frame();

        Assert.Equal(expected.Split(' '), Presses());
    }

    [Fact]
    public void A_press_whose_release_was_lost_ends_unclicked_and_the_next_press_counts()
    {
        OverlappingPair();
        stage.Input.PointerDown(InputRouter.MousePointerId, new Vector2(-150, -150));
        // The same pointer goes down again with no up between, so the router has to close the
        // press on Back itself, with an up and no click, before it starts the one on Front.
        stage.Input.PointerDown(InputRouter.MousePointerId, new Vector2(150, 150));
        stage.Input.PointerUp(InputRouter.MousePointerId, new Vector2(150, 150));
        stage.Frame();

        Assert.Equal(["Back:down", "Back:up", "Front:down", "Front:up", "Front:click"], Presses());
    }

    [Fact]
    public void Events_wait_for_the_next_frame()
    {
        OverlappingPair();
        stage.Input.PointerDown(Stage.Finger, new Vector2(150, 150));
        stage.Input.PointerUp(Stage.Finger, new Vector2(150, 150));
        Assert.Empty(log);

        stage.Frame();

        Assert.Contains("Front:click", log);
    }

    [Fact]
    public void The_mouse_enters_and_leaves_nested_boxes_without_leaving_the_outer_one_early()
    {
        var inner = Recorded(Stage.Box("Inner", 0, 0, 100, 100));
        stage.Add(Recorded(Stage.Box("Outer", 0, 0, 400, 400)).With(new CanvasGroup()));
        // Inner becomes a child of Outer, the first root. Hovering a child keeps its parent
        // hovered, so moving inward logs no Outer:exit.
        stage.Scene.Roots[0].Add(inner);
        var mouse = InputRouter.MousePointerId;

        stage.Input.PointerMove(mouse, new Vector2(150, 0));
        stage.Frame();
        Assert.Equal(["Outer:enter"], log);

        stage.Input.PointerMove(mouse, new Vector2(10, 0));
        stage.Frame();
        Assert.Equal(["Outer:enter", "Inner:enter"], log);

        // The box slides away from under a still mouse.
        inner.AnchoredPosition = new Vector2(-150, 0);
        // Inner now spans x -200 to -100 while the mouse rests at 10. No move was sent, so the
        // frame itself must test the hover again.
        stage.Frame();
        Assert.Equal(["Outer:enter", "Inner:enter", "Inner:exit"], log);

        stage.Input.PointerMove(mouse, new Vector2(800, 0));
        stage.Frame();
        Assert.Equal(["Outer:enter", "Inner:enter", "Inner:exit", "Outer:exit"], log);
    }

    [Fact]
    public void A_mouse_that_left_hovers_nothing_until_it_comes_back()
    {
        OverlappingPair();
        var mouse = InputRouter.MousePointerId;
        stage.Input.PointerMove(mouse, new Vector2(150, 150));
        stage.Frame();
        log.Clear();

        stage.Input.PointerLeft();
        stage.Frame();
        Assert.Equal(["Front:exit"], log);

        // The box sliding away from the spot it left uncovers the one behind, which does not light up.
        stage.Scene.Roots[1].AnchoredPosition = new Vector2(900, 900);
        // With Front gone, (150, 150) lies over Back alone. A router that kept testing the last
        // position would log Back:enter here.
        stage.Frame();
        stage.Frame();
        Assert.Equal(["Front:exit"], log);

        stage.Input.PointerMove(mouse, new Vector2(150, 150));
        stage.Frame();
        Assert.Equal(["Front:exit", "Back:enter"], log);
    }

    [Fact]
    public void Losing_the_pointer_lets_every_press_go_without_a_click()
    {
        OverlappingPair();
        stage.Input.PointerDown(InputRouter.MousePointerId, new Vector2(150, 150));
        stage.Input.PointerDown(2, new Vector2(-150, -150));
        stage.Frame();
        log.Clear();

        stage.Input.ReleaseAll();
        // The press has already ended, so this late release must not produce a click.
        stage.Input.PointerUp(InputRouter.MousePointerId, new Vector2(150, 150));
        stage.Frame();

        // Sorted, so the check does not depend on which pointer is let go first.
        Assert.Equal(["Back:exit", "Back:up", "Front:exit", "Front:up"], log.Take(4).Order());
        Assert.DoesNotContain(log, l => l.EndsWith("click"));
        Assert.False(stage.Input.IsPointerDown(InputRouter.MousePointerId));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(60, false)]
    public void A_drag_inside_a_scroll_view_takes_the_gesture_from_the_button_it_began_on(
        float distance,
        bool clicks
    )
    {
        var view = ScrollFixture.VerticalList(stage);
        var content = view.Content!;
        var button = Recorded(ScrollFixture.ItemAt(content, 100));
        button.AddComponent(new Button());
        stage.Frame();
        var start = InputRouter.TapPoint(button);

        // The 60 unit drag moves 10 units a frame and is taken by the view; the 5 unit one stays a
        // tap. Item hears one up in both cases.
        stage.Drag(start, start + new Vector2(0, distance));

        Assert.Equal(clicks, log.Contains("Item:click"));
        Assert.Equal(1, log.Count(l => l == "Item:up"));
        // Let go, the list may glide on, never back.
        Assert.True(
            clicks ? content.AnchoredPosition.Y == 0 : content.AnchoredPosition.Y >= distance - 0.5f
        );
        Assert.False(view.IsDragging);
    }

    [Fact]
    public void A_slide_over_something_that_cannot_drag_still_clicks()
    {
        stage.Add(Recorded(Stage.Box("Lone", 0, 0, 300, 300)));

        // This is further than the 60 units that cost the scroll view's button its click, but no
        // view claims the drag here, and x 80 is still inside the box, which ends at 150.
        stage.Drag(Vector2.Zero, new Vector2(80, 0));

        Assert.Contains("Lone:click", log);
    }

    [Theory]
    [InlineData(200, 10, true)]
    [InlineData(10, 200, false)]
    public void A_swipe_goes_to_the_nearest_view_that_scrolls_along_it(
        float dx,
        float dy,
        bool pagerTakesIt
    )
    {
        var pagerView = ScrollFixture.View("Pager", 1000, 1000, 3000, 1000, horizontal: true);
        var listView = ScrollFixture.View("List", 800, 800, 800, 3000, horizontal: false);
        stage.Add(pagerView.Node);
        pagerView.Content!.Add(listView.Node);
        stage.Frame();

        // The press is held because IsDragging is read in mid-gesture. The list is nested in the
        // pager and so nearer: 200 across against 10 down must pass it by, 10 against 200 must
        // stop at it.
        stage.Drag(Vector2.Zero, new Vector2(-dx, -dy), release: false);

        Assert.Equal(pagerTakesIt, pagerView.IsDragging);
        Assert.Equal(!pagerTakesIt, listView.IsDragging);
    }

    [Theory]
    [InlineData(true, "Back:down Front:down Front:up Front:click Back:up Back:click")]
    [InlineData(false, "Back:down Back:up Back:click")]
    public void A_second_finger_presses_only_while_multi_touch_is_on(
        bool multiTouch,
        string expected
    )
    {
        OverlappingPair();
        stage.Input.MultiTouchEnabled = multiTouch;
        stage.Input.PointerDown(Stage.Finger, new Vector2(-150, -150));
        stage.Input.PointerDown(Stage.Finger + 1, new Vector2(150, 150));
        stage.Frame();
        // With multi-touch off this finger's down was dropped, so its up must do nothing either.
        // With it on, Front completes its click while Back is still held.
        stage.Input.PointerUp(Stage.Finger + 1, new Vector2(150, 150));
        stage.Input.PointerUp(Stage.Finger, new Vector2(-150, -150));
        stage.Frame();

        Assert.Equal(expected.Split(' '), Presses());
    }
}
