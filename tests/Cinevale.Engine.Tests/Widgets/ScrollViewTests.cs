/*
 * Drives a scroll view with simulated drags and wheel turns and checks where its content comes to
 * rest. xUnit makes a new instance for each test, so the constructor's stage, list and first frame
 * are never shared between tests. Tests send input through the stage, let frames pass and then
 * read Y: 0 with the content at its top, Travel at its bottom, negative when pulled down past the
 * top. The last test leaves that list alone and stages a derived view that does its own gliding.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Input;

namespace Cinevale.Engine.Tests.Widgets;

public sealed class ScrollViewTests
{
    /// <summary>The list's content is 2000 high in an 800 high view: it travels 1200 from top to bottom.</summary>
    private const float Travel = 1200;

    private readonly Stage stage = new();
    private readonly ScrollView list;
    private readonly Node content;

    public ScrollViewTests()
    {
        list = ScrollFixture.VerticalList(stage);
        content = list.Content!;
        stage.Frame();
    }

    private float Y => content.AnchoredPosition.Y;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_flung_list_glides_on_slows_down_and_stops_even_while_the_game_is_paused(
        float timeScale
    )
    {
        // At a scale of 0 the glide must still run its full course, so the list cannot move by
        // scaled game time.
        stage.Runtime.Time.TimeScale = timeScale;
        stage.Drag(new Vector2(0, -200), new Vector2(0, -50), steps: 5);
        var released = Y;

        stage.Run(0.5f);
        Assert.True(Y > released + 100, $"glided only to {Y} from {released}");

        // Five seconds are enough for the glide to die out. The half second after that must not
        // change Y at all, which is why the comparison has no tolerance.
        stage.Run(5f);
        var rest = Y;
        stage.Run(0.5f);
        Assert.Equal(Vector2.Zero, list.Velocity);
        Assert.Equal(rest, Y);
        Assert.InRange(rest, 0, Travel);
    }

    [Fact]
    public void Pulled_past_its_end_it_stretches_less_than_the_finger_and_springs_back()
    {
        // The finger goes 300 down while the list is already at its top. Following one to one
        // would give -300, so the range shows both that the content stretches and that it lags
        // behind the finger.
        stage.Drag(new Vector2(0, 100), new Vector2(0, -200), release: false);
        Assert.InRange(Y, -299, -1);

        stage.Input.PointerUp(Stage.Finger, new Vector2(0, -200));
        stage.Run(1f);

        Assert.Equal(0, Y, ScrollView.SnapDistance);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void A_drag_cut_short_by_the_window_ends_and_the_list_springs_back()
    {
        var ended = 0;
        list.DragEnded += _ => ended++;
        stage.Drag(new Vector2(0, 100), new Vector2(0, -200), release: false);

        // No PointerUp is sent here: dropping the held pointers must itself end the drag, and
        // exactly once.
        stage.Input.ReleaseAll();
        stage.Run(1f);

        Assert.Equal(1, ended);
        Assert.False(list.IsDragging);
        Assert.Equal(0, Y, ScrollView.SnapDistance);
    }

    [Fact]
    public void A_clamped_list_does_not_go_past_its_end()
    {
        list.Movement = ScrollMovement.Clamped;

        stage.Drag(new Vector2(0, 100), new Vector2(0, -200), release: false);

        Assert.Equal(0, Y);
    }

    /// <summary>
    /// The list spans -300 to 300 across, so a wheel at x 600 misses it. One line up at the top has
    /// nowhere to go, two lines down move two wheel units, and a hundred stop at Travel.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -2, 2 * ScrollView.DefaultWheelUnitsPerLine)]
    [InlineData(0, -100, Travel)]
    [InlineData(600, -2, 0)]
    public void The_wheel_over_the_list_scrolls_it_within_its_ends(
        float x,
        float lines,
        float expected
    )
    {
        // The button's box is centred at y 300, right under the wheel at x 0, so the turn has to
        // get past the button to reach the list.
        ScrollFixture.ItemAt(content, 100).AddComponent(new Button());
        stage.Frame();

        stage.Input.Wheel(new Vector2(x, 300), lines);
        stage.Frame();

        Assert.Equal(expected, Y);
    }

    [Fact]
    public void A_blocker_laid_over_the_content_keeps_drags_and_the_wheel_from_the_list()
    {
        // The blocker is a child of the content, so input it let through to its parents would
        // reach the list.
        content.Add(InputBlocker.Backdrop());
        stage.Frame();

        stage.Drag(new Vector2(0, -200), new Vector2(0, 100));
        stage.Input.Wheel(new Vector2(0, 0), -3);
        stage.Run(0.5f);

        Assert.Equal(0, Y);
        Assert.False(list.IsDragging);
    }

    [Fact]
    public void The_normalised_position_reads_and_moves_the_view_along_the_content()
    {
        var told = new List<Vector2>();
        list.ValueChanged += told.Add;
        Assert.Equal(1, list.NormalizedPosition.Y);

        // The vertical position counts from the bottom, 1 being the top, so 0.25 leaves three
        // quarters of the travel above: 900 of 1200.
        list.NormalizedPosition = new Vector2(0.5f, 0.25f);
        stage.Frame();

        Assert.Equal(0.75f * Travel, Y, 0.01f);
        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.Equal(0.25f, Assert.Single(told).Y, 0.0001f);
    }

    /// <summary>Lets go onto the nearest multiple of 400, gliding there by itself: what a pager does.</summary>
    private sealed class SnappingView : ScrollView
    {
        public float? Goal { get; private set; }

        public override void OnBeginDrag(PointerEventData e)
        {
            Goal = null;
            base.OnBeginDrag(e);
        }

        public override void OnEndDrag(PointerEventData e)
        {
            // The base class ends the drag first; the velocity is then zeroed so that its own
            // glide does not compete with the goal. A release at 250 gives 0.625, rounded to 1, so
            // the goal is 400.
            base.OnEndDrag(e);
            Velocity = Vector2.Zero;
            Goal = MathF.Round(ContentPosition.Y / 400) * 400;
        }

        protected override void Settle(float seconds)
        {
            // A frame covers a share of the remaining way, 40% for 0.02 seconds. The cap at 1
            // keeps a frame longer than 0.05 seconds from overshooting.
            base.Settle(seconds);
            if (Goal is { } goal)
                ContentPosition = new Vector2(
                    0,
                    float.Lerp(ContentPosition.Y, goal, MathF.Min(1, seconds * 20))
                );
        }
    }

    [Fact]
    public void A_derived_view_can_take_over_the_end_of_a_drag_and_glide_by_itself()
    {
        var pager = ScrollFixture.View("Pages", 600, 400, 600, 1600, horizontal: false);
        pager.Node.Destroy();
        var snapping = new SnappingView { Content = pager.Content };
        var node = Stage.Box("Snapper", 0, 0, 600, 400).With(new RectMask());
        node.Add(pager.Content!);
        node.AddComponent(snapping);
        stage.Add(node);
        stage.Frame();

        stage.Drag(new Vector2(300, 0), new Vector2(300, 250));
        stage.Run(1f);

        Assert.Equal(400, snapping.ContentPosition.Y, 0.01f);
    }
}
