/*
 * Tests the menu strip in a full city: how it opens and closes, how its row of menus follows the
 * page, and how it shares the screen with toasts and taps. CityStage supplies the game, the FSM
 * and the driver. Tests either tap as a player would or set isMenuSection inside Enter, then call
 * Settle to let slides finish. The strip rests at Y 0 when open and one strip height lower when
 * closed.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Tests.Shell.City;

namespace Cinevale.Tests.Shell.Buildings;

public sealed class MenuStripTests
{
    /// <summary>
    /// The search includes inactive nodes because a closed strip is switched off.
    /// </summary>
    private static MenuScrollSnap Strip(CityStage city) => city.Runtime.Find<MenuScrollSnap>(true)!;

    private static Node Panel(CityStage city) => Strip(city).view.Node;

    private static Node Icon(CityStage city) =>
        city.Runtime.Find<CloseMenuIcon>(includeInactive: true)!.Node;

    [Theory]
    [InlineData("Dot Studio")]
    [InlineData("Close Icon")]
    [InlineData("Header")]
    public void The_current_page_dot_opens_the_strip_and_each_way_of_closing_slides_it_away(
        string closer
    )
    {
        using var city = new CityStage();
        // This is the mixer's own growing list, not a snapshot, so the later looks at its last
        // entry see the newest sound.
        var played = Mixer.Of(city.Runtime).Played;
        // The strip settles closed at start with the same swish as any close.
        Assert.Equal(1, played.Count(play => play.Name == MenuScrollSnap.DefaultSwipeOut));
        city.Driver.Tap("Dot Studio");
        city.Settle();
        Assert.Equal(MenuScrollSnap.DefaultSwipeIn, played[^1].Name);
        Assert.True(city.Fsm.isMenuSection.Value);
        Assert.True(Panel(city).ActiveInHierarchy);
        Assert.Equal(0, Panel(city).AnchoredPosition.Y, 0.01f);
        Assert.Equal(CloseMenuIcon.OpenY, Icon(city).AnchoredPosition.Y, 0.01f);
        var lessons = Strip(city).view.tutorialContainer!;
        Assert.Equal(Panel(city).SizeDelta.Y, lessons.SizeDelta.Y);
        Assert.Same(Panel(city), lessons.Parent);
        // A toast now rests with its lower edge on the strip's top, clear of the building's name.
        var toast = city.Runtime.Find<ToastItemView>(includeInactive: true)!;
        var stripTop = CityDots.BarHeight + MenuStripLayout.Height;
        // menuHeight is the centre of the toast panel. Taking off half the panel's height gives
        // its lower edge, and taking off the gap as well gives the top of the strip.
        Assert.Equal(
            stripTop,
            toast.menuHeight - ToastLayout.MenuGap - ToastLayout.PanelHeight / 2,
            0.01f
        );

        city.Driver.Tap(closer);
        city.Settle();
        Assert.Equal(MenuScrollSnap.DefaultSwipeOut, played[^1].Name);
        Assert.False(city.Fsm.isMenuSection.Value);
        Assert.False(Panel(city).ActiveInHierarchy);
        Assert.Equal(-MenuStripLayout.Height, Panel(city).AnchoredPosition.Y, 0.01f);
        Assert.Equal(CloseMenuIcon.ClosedY, Icon(city).AnchoredPosition.Y, 0.01f);

        // The strip left the tree when it closed; its buttons still answer the next time it opens.
        city.Driver.Tap("Dot Studio");
        // The second round checks that the strip's controls still work after it has been switched
        // off and on once.
        city.Settle();
        city.Driver.Tap(closer);
        city.Settle();
        Assert.False(city.Fsm.isMenuSection.Value);
    }

    [Theory]
    [InlineData(BonusID.bonus_00, false)]
    [InlineData(BonusID.bonus_02, true)]
    public void A_toast_at_rest_lies_clear_of_the_closed_strip_s_dots_and_arrow_and_the_dot_under_it_takes_a_tap(
        BonusID bonus,
        bool skill
    )
    {
        // Trophy and Store are opened beside the studio, which puts three dots on the screen.
        using var city = new CityStage("Trophy", "Store");
        var view = city.Runtime.Find<ToastItemView>(includeInactive: true)!;
        // The drone's free coins raise the plain panel, its tap boost the skill panel.
        using (city.Enter())
            BonusPresenter.Instance!.Drone.SetBonus(bonus);
        city.Settle();
        var panel = skill ? view.skillRootView : view.rootView;
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(city.Fsm.isMenuSection.Value);

        using (city.Enter())
        {
            var toast = panel.CanvasBounds;
            // OfType also drops empty entries, so pages without a button or an arrow do not break
            // the query.
            var dots = city.Dots.buttons.OfType<Button>().Select(button => button.Node);
            var shown = dots.Concat(city.Dots.indicator.OfType<Node>())
                .Where(node => node.ActiveInHierarchy)
                .ToList();
            // Three dots, and the arrow over the current one.
            Assert.Equal(4, shown.Count);
            Assert.All(
                shown,
                node =>
                    Assert.False(
                        toast.Overlaps(node.CanvasBounds),
                        $"{node.Path} at {node.CanvasBounds} lies under the toast at {toast}"
                    )
            );
        }

        // Proves by use what the bounds suggest: the toast does not swallow the tap on the dot.
        city.Driver.Tap("Dot Studio");
        city.Settle();
        Assert.True(city.Fsm.isMenuSection.Value);
    }

    [Fact]
    public void Paging_moves_the_row_of_menus_1125_units_a_page_at_once()
    {
        using var city = new CityStage("Trophy", "Store");
        var row = Strip(city).view.container;
        // Page 3 is the row's zero, and its offset is (3 - page) × 1125: page 4 gives -1125 and
        // page 0 gives 3375. No frame runs between a page change and its check, so the row must
        // jump and not glide.
        Assert.Equal(0, row.AnchoredPosition.X);
        using (city.Enter())
            city.Rect.LerpToPage(4);
        Assert.Equal(-1125, row.AnchoredPosition.X);
        using (city.Enter())
            city.Rect.LerpToPage(3);
        Assert.Equal(0, row.AnchoredPosition.X);
        using (city.Enter())
            city.Rect.LerpToPage(0);
        Assert.Equal(3 * 1125, row.AnchoredPosition.X);
    }

    [Fact]
    public void Opening_again_during_the_close_slide_stops_it_and_slides_back_up()
    {
        using var city = new CityStage();
        using (city.Enter())
            city.Fsm.isMenuSection.Value = true;
        city.Settle();
        using (city.Enter())
            city.Fsm.isMenuSection.Value = false;
        // Short enough to catch the strip on its way down. The range check, one unit inside either
        // end, confirms that it is really between open and closed.
        city.Driver.Wait(0.15);
        var halfway = Panel(city).AnchoredPosition.Y;
        Assert.InRange(halfway, -MenuStripLayout.Height + 1, -1);
        using (city.Enter())
            city.Fsm.isMenuSection.Value = true;
        city.Settle();
        // A close slide that had not been stopped would switch the strip off at its end, even with
        // the section open again.
        Assert.True(Panel(city).ActiveInHierarchy);
        Assert.Equal(0, Panel(city).AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_press_on_the_city_raises_one_tap_however_long_it_is_held_and_its_click_opens_the_strip()
    {
        using var city = new CityStage();
        var taps = 0;
        // Kept in a variable so that the same delegate can be taken off the static event at the
        // end.
        TapAnywhereDelegate count = () => taps++;
        using (city.Enter())
            TapAnywherePresenter.onTapE += count;
        city.Press(540);
        city.Driver.Wait(0.5);
        // The tap is raised by the press itself. Holding adds none and neither does the release,
        // whose click is what opens the strip.
        Assert.Equal(1, taps);
        city.Release(540);
        Assert.Equal(1, taps);
        Assert.True(city.Fsm.isMenuSection.Value);

        city.Press(540);
        city.Driver.Step();
        Assert.Equal(2, taps);
        city.Release(540);

        // A press that a button takes never reaches the city.
        city.Driver.Tap("Dot Studio");
        Assert.Equal(2, taps);
        using (city.Enter())
            TapAnywherePresenter.onTapE -= count;
    }

    [Theory]
    // A quick sideways swipe on the strip pages the city; towards a locked page it springs back.
    [InlineData(new[] { "Store" }, 4)]
    [InlineData(new string[0], 3)]
    public void A_swipe_on_the_strip_pages_the_city_and_lines_its_menus_up(
        string[] open,
        int expected
    )
    {
        using var city = new CityStage(open);
        using (city.Enter())
            city.Fsm.isMenuSection.Value = true;
        city.Settle();
        var row = Strip(city).view.container;

        // A quick leftward drag asks for the next page, 4. With Store open the city goes there,
        // and with no extra page open it returns to 3.
        city.Driver.Drag(800, 1500, 450, 1500, 0.15);
        city.Settle();
        // The FSM, the scrolling city and the row of menus each keep a position of their own, and
        // all three have to agree after the swipe.
        Assert.Equal(expected, city.Fsm.buildingNumber.Value);
        Assert.Equal(expected, city.Rect.CurrentPage);
        Assert.Equal(MenuStripLayout.RowOffset(expected), row.AnchoredPosition.X, 0.5f);
        Assert.True(city.Fsm.isMenuSection.Value);
    }

    [Theory]
    [InlineData(1080, 1920, 760)]
    // A screen narrower than half its height stretches the strip by its shape against the design's.
    [InlineData(900, 1950, 760 * (1950f / 900) / (1920f / 1080))]
    public void Only_a_tall_screen_stretches_the_strip(float width, float height, float expected) =>
        Assert.Equal(expected, MenuStripLayout.FittedHeight(760, width, height), 0.01f);

    [Fact]
    public void The_played_slides_wait_for_the_frame_and_the_closing_one_takes_the_strip_away()
    {
        using var city = new CityStage();
        var view = Strip(city).view;
        using (city.Enter())
        {
            view.OpenMenu();
            view.PlayOpenMenu();
        }
        city.Settle();
        // The played slides are measured in LocalPosition with end values of their own, unlike the
        // AnchoredPosition used for the strip's usual opening and closing.
        Assert.Equal(MenuScrollSnapView.PlayOpenY, view.Node.LocalPosition.Y, 0.01f);

        using (city.Enter())
            view.PlayCloseMenu();
        city.Settle();
        Assert.Equal(MenuScrollSnapView.PlayCloseY, view.Node.LocalPosition.Y, 0.01f);
        Assert.False(view.Node.ActiveSelf);

        using (city.Enter())
            view.SetScaleAndPos(0.5f);
        Assert.Equal(0, view.Node.AnchoredPosition.Y);
        Assert.Equal(MenuStripLayout.Height / 2, view.Node.SizeDelta.Y, 0.01f);
    }
}
