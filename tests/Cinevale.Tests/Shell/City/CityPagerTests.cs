/*
 * Drives the city's pager in a running game through drags, dot taps, balance pills and direct
 * calls, and checks where it comes to rest. Most tests build a CityStage with the buildings they
 * need open, act, call Settle so that glides and tweens end, and then compare through AssertOn.
 * Direct paging calls and writes to game state are made inside city.Enter(), while taps, drags and
 * waits go through the stage or its driver. Pages are counted from 0 and the studio lot is page 3,
 * where each stage starts.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Xunit;

namespace Cinevale.Tests.Shell.City;

public sealed class CityPagerTests
{
    private const float Spacing = ScrollSnapRect.PageSpacingAtScreenWidth;

    /// <summary>
    /// The content moves against the page number and rests at 0 on the studio lot: page 4 lies at
    /// -Spacing, page 2 at +Spacing.
    /// </summary>
    private static float PageX(int page) => -(page - FSM.StudioPage) * Spacing;

    /// <summary>
    /// The pager's own page, the number published through the FSM and the content's position are
    /// separate values that could drift apart, so all of them must agree. The glide must be over
    /// too, or a position passed on the way could count as an arrival.
    /// </summary>
    private static void AssertOn(CityStage city, int page)
    {
        Assert.Equal(page, city.Rect.CurrentPage);
        Assert.Equal(page, city.Fsm.buildingNumber.Value);
        Assert.Equal(PageX(page), city.ContentX, 0.01f);
        Assert.False(city.Rect.IsGliding);
    }

    [Fact]
    public void The_city_opens_on_the_studio_lot_at_the_middle_of_its_scroll()
    {
        using var city = new CityStage();
        AssertOn(city, FSM.StudioPage);
        // Scroll position 0.5 belongs to the studio lot, which is also content position 0.
        Assert.Equal(0.5f, city.Rect.NormalizedPosition.X, 0.0001f);
        Assert.Equal(PageSelectionView.Lit, city.Dots.dots[FSM.StudioPage]!.Color);
        Assert.Equal(PageSelectionView.Grey, city.Dots.dots[0]!.Color);
    }

    /// <summary>
    /// Each drag starts on the studio lot, page 3, and a negative distance pulls the next page in.
    /// Rows without a time take 1.5 seconds and are judged by distance alone; with the store open,
    /// -700 ends on page 4 and -600 returns to 3.
    /// </summary>
    [Theory]
    // A slow drag released past halfway goes on to the next page, short of halfway comes back.
    [InlineData(new[] { "Store" }, -700f, 4)]
    [InlineData(new[] { "Store" }, -600f, 3)]
    [InlineData(new[] { "Academy" }, 700f, 2)]
    // The store is nearer but locked: back to the studio lot.
    [InlineData(new string[0], -700f, 3)]
    // Quick, over 100 units and under a screen: one page on, though the finger stopped nearer the old page.
    [InlineData(new[] { "Store" }, -300f, 4, 0.15)]
    [InlineData(new[] { "Academy" }, 300f, 2, 0.15)]
    [InlineData(new string[0], -300f, 3, 0.15)]
    // Too short to be a swipe.
    [InlineData(new[] { "Store" }, -90f, 3, 0.1)]
    public void A_drag_ends_on_an_open_page(
        string[] open,
        float distance,
        int expected,
        double seconds = 1.5
    )
    {
        using var city = new CityStage(open);
        city.Drag(distance, seconds);
        city.Settle();
        AssertOn(city, expected);
        // This holds for the rows that come back as well: the previous number is the studio lot
        // whether or not the page turned.
        Assert.Equal(FSM.StudioPage, city.Fsm.previousBuildingNumber);
    }

    [Fact]
    public void A_swipe_past_the_last_page_glides_back_to_it()
    {
        using var city = new CityStage("TV Show", "Store");
        using (city.Enter())
            city.Rect.LerpToPage(5);
        city.Settle();
        AssertOn(city, 5);
        // The same distance and time turn a page when one is open ahead, so only the end of the
        // row keeps the city on page 5.
        city.Drag(-300, 0.15);
        city.Settle();
        AssertOn(city, 5);
    }

    [Fact]
    public void During_a_lesson_the_city_stays_where_the_finger_left_it()
    {
        using var city = new CityStage("Store");
        using (city.Enter())
            PlayerPersistence.Instance!.gameStatus = GameStatus.TUTORIAL;
        // Outside a lesson this very drag would end on the open store. Here the content has to
        // stay at -700, between two pages, with the published page unchanged.
        city.Drag(-700, 1.5);
        city.Settle();
        Assert.Equal(-700, city.ContentX, 1f);
        Assert.Equal(FSM.StudioPage, city.Fsm.buildingNumber.Value);
        // A direct request is refused as well, although the store is open; neither the content nor
        // the page may move.
        using (city.Enter())
            city.Controller.GotoBuilding(4);
        city.Settle();
        Assert.Equal(-700, city.ContentX, 1f);
        Assert.Equal(FSM.StudioPage, city.Rect.CurrentPage);
    }

    [Fact]
    public void The_dot_highlight_follows_the_finger()
    {
        using var city = new CityStage("Store");
        // The finger stays down through both moves, so the highlight is checked before any release
        // can start a glide.
        city.Press(540);
        city.Driver.Step();
        city.MoveTo(540, 540 - 800, 0.8);
        var dots = city.Dots;
        Assert.Equal(PageSelectionView.Lit, dots.dots[4]!.Color);
        Assert.Equal(PageSelectionView.Grey, dots.dots[FSM.StudioPage]!.Color);
        // The two markers of a dot are exclusive: the highlighted page shows its indicator and
        // hides its image, and another page does the reverse.
        Assert.True(dots.indicator[4]!.ActiveSelf);
        Assert.False(dots.indicator[FSM.StudioPage]!.ActiveSelf);
        Assert.False(dots.images[4]!.Node.ActiveSelf);
        Assert.True(dots.images[FSM.StudioPage]!.Node.ActiveSelf);
        // Only the pager's glide publishes the page: the finger alone changes no screen.
        Assert.Equal(FSM.StudioPage, city.Fsm.buildingNumber.Value);
        // The move goes on from where the finger is and ends 100 units left of the press, so the
        // studio lot is nearest again and the release returns there.
        city.MoveTo(540 - 800, 540 - 100, 0.8);
        Assert.Equal(PageSelectionView.Lit, dots.dots[FSM.StudioPage]!.Color);
        Assert.Equal(PageSelectionView.Grey, dots.dots[4]!.Color);
        city.Release(540 - 100);
        city.Settle();
        AssertOn(city, FSM.StudioPage);

        // Nearer the locked academy, the highlight stays on the page the pager would return to.
        city.Press(140);
        // Only the store was opened for this stage, so 800 units to the right bring the locked
        // academy, page 2, nearest.
        city.Driver.Step();
        city.MoveTo(140, 940, 0.8);
        Assert.Equal(PageSelectionView.Lit, dots.dots[FSM.StudioPage]!.Color);
        Assert.Equal(PageSelectionView.Grey, dots.dots[2]!.Color);
        city.Release(940);
    }

    [Fact]
    public void The_dots_toggle_the_menu_strip_and_page_only_to_open_buildings()
    {
        using var city = new CityStage("Research");
        var menu = city.Fsm.isMenuSection;
        city.Driver.Tap("Dot Studio");
        city.Settle();
        Assert.True(menu.Value);
        AssertOn(city, FSM.StudioPage);
        var pager = city.Rect.Node;
        Assert.Equal(BuildingScrollSnapView.OpenY, pager.AnchoredPosition.Y, 0.01f);
        Assert.Equal(BuildingScrollSnapView.OpenScale, pager.LocalScale.X, 0.001f);

        // The current page's dot closes the strip and leaves the page.
        city.Driver.Tap("Dot Studio");
        city.Settle();
        Assert.False(menu.Value);
        AssertOn(city, FSM.StudioPage);
        Assert.Equal(0, pager.AnchoredPosition.Y, 0.01f);
        Assert.Equal(1, pager.LocalScale.X, 0.001f);

        // A locked building has no dot to tap; asked for all the same, it opens the strip and pages nowhere.
        Assert.Throws<PlaytestFailure>(() => city.Driver.Tap("Dot Store"));
        // This goes past the missing dot and asks the controller itself, to show that the lock is
        // respected there too.
        using (city.Enter())
            city.Controller.GotoBuilding((int)BuildingType.STORE);
        city.Settle();
        Assert.True(menu.Value);
        AssertOn(city, FSM.StudioPage);

        // Another open building's dot keeps the strip open and pages there.
        city.Driver.Tap("Dot Research");
        city.Settle();
        Assert.True(menu.Value);
        // Research is page 1, so the city travels over the locked academy at page 2 without
        // stopping on it.
        AssertOn(city, 1);
        Assert.Equal(FSM.StudioPage, city.Fsm.previousBuildingNumber);
    }

    [Fact]
    public void The_scenery_shrinks_and_rises_with_the_menu_strip()
    {
        using var city = new CityStage();
        var environment = city.Runtime.Find<EnvironmentView>()!.Node;
        // The resting scale is read rather than taken to be 1, since the scenery has to return to
        // exactly this value when the strip closes.
        var closedScale = environment.LocalScale.X;
        // The walking figures stand on the buildings' spots, so the shrinking city is their holder too.
        var spots = city.All<SpotView>().Select(spot => spot.Node).ToList();
        Assert.NotEmpty(spots);
        // ToList reads the heights now. Left as a lazy query, they would be read after the strip
        // opened and the comparison would use the moved positions.
        var closedY = spots.Select(spot => spot.WorldPosition.Y).ToList();
        using (city.Enter())
            city.Fsm.isMenuSection.Value = true;
        city.Settle();
        Assert.All(
            spots,
            (spot, i) =>
            {
                Assert.Equal(BuildingScrollSnapView.OpenScale, spot.WorldScale.X, 0.001f);
                Assert.Equal(BuildingScrollSnapView.OpenScale, spot.WorldScale.Y, 0.001f);
                // The city is scaled about height 0 and then lifted, so a spot that stood at
                // height 0 ends at OpenY and one at 100 ends at OpenY plus 100 times OpenScale.
                Assert.Equal(
                    BuildingScrollSnapView.OpenY + closedY[i] * BuildingScrollSnapView.OpenScale,
                    spot.WorldPosition.Y,
                    0.5f
                );
            }
        );
        // OpenWorldY is given in world units, while node positions are in canvas units, hence the
        // factor.
        Assert.Equal(
            EnvironmentView.OpenWorldY * Canvas.UnitsPerWorldUnit,
            environment.WorldPosition.Y,
            0.01f
        );
        Assert.Equal(EnvironmentView.OpenScale, environment.LocalScale.X, 0.001f);
        using (city.Enter())
            city.Fsm.isMenuSection.Value = false;
        city.Settle();
        Assert.Equal(0, environment.WorldPosition.Y, 0.01f);
        Assert.Equal(closedScale, environment.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_trophy_hall_and_the_lot_run_what_waits_for_the_city_to_settle_on_them_once()
    {
        using var city = new CityStage("Trophy");
        var (fame, speaker) = (0, 0);
        using (city.Enter())
        {
            // Both callbacks are set before the first move, so the first count also shows that
            // arriving at the trophy hall leaves the lot's callback waiting.
            TrophyPresenter.Instance!.prominenceFameCallback = () => fame++;
            SelectStudioPresenter.Instance!.SpeakerTapCallback = () => speaker++;
            city.Controller.GotoBuilding((int)BuildingType.TROPHY);
        }
        city.Settle();
        Assert.Equal((1, 0), (fame, speaker));

        using (city.Enter())
            city.Controller.GotoBuilding(FSM.StudioPage);
        city.Settle();
        // The second visit to the trophy hall is the proof of once: fame must still be 1 after it.
        using (city.Enter())
            city.Controller.GotoBuilding((int)BuildingType.TROPHY);
        city.Settle();
        Assert.Equal((1, 1), (fame, speaker));
    }

    [Fact]
    public void A_balance_pages_the_city_to_where_it_is_earned_only_once_that_building_is_open()
    {
        using var city = new CityStage("Store");
        // Only the store is open, so this pill has nowhere to go and the city stays on the lot.
        city.Driver.Tap("TicketPill");
        city.Settle();
        AssertOn(city, FSM.StudioPage);

        // The coin pill does two things at once: it pages to the store and opens the menu strip,
        // which was closed until now.
        city.Driver.Tap("CoinPill");
        city.Settle();
        AssertOn(city, (int)BuildingType.STORE);
        Assert.True(city.Fsm.isMenuSection.Value);

        // On its own page the balance does nothing: the strip stays as it is.
        city.Driver.Tap("GemPill");
        city.Settle();
        AssertOn(city, (int)BuildingType.STORE);
        Assert.True(city.Fsm.isMenuSection.Value);
    }

    [Fact]
    public void The_page_dots_leave_with_the_currency_bar_and_a_touch_brings_both_back()
    {
        using var city = new CityStage();
        var dots = city.Dots.Node;
        // Both nodes are fetched before the wait and kept, because they become inactive and are
        // inspected in that state.
        var bar = city.Runtime.Find<TopUIPrimaryView>(includeInactive: true)!.Node;
        Assert.Equal(TopBarSlide.DotsShownY, dots.AnchoredPosition.Y, 0.01f);

        // The extra second leaves time for the slide to finish after the delay, since the nodes
        // are switched off only by then.
        city.Driver.Wait(TopBarSlide.HideDelaySeconds + 1);
        Assert.False(dots.ActiveSelf);
        Assert.False(bar.ActiveSelf);

        // Press and release at the same place on the sky: a touch without any drag is enough to
        // bring both back.
        city.Press(540);
        city.Release(540);
        city.Settle();
        Assert.True(dots.ActiveSelf);
        Assert.True(bar.ActiveSelf);
        Assert.Equal(TopBarSlide.DotsShownY, dots.AnchoredPosition.Y, 0.01f);
    }

    /// <summary>
    /// At rest a layer is shifted by its own amount for each page away from the studio lot: three
    /// amounts to the right on page 0, one to the left on page 4, two to the left on page 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    public void Parallax_layers_rest_at_their_page_offset(int page)
    {
        using var city = new CityStage("Trophy", "Store", "TV Show");
        var layers = city.All<ParalaxMovement>();
        Assert.NotEmpty(layers);
        var arrivals = new List<int>();
        // Subscribed before the move, so the list at the end shows that the arrival is raised
        // exactly once and carries the page reached.
        layers[0].Arrived += arrivals.Add;
        using (city.Enter())
            city.Controller.GotoBuilding(page);
        city.Settle();
        AssertOn(city, page);
        foreach (var layer in layers)
            Assert.Equal(
                -layer.paralaxAmount * (page - FSM.StudioPage),
                layer.Node.AnchoredPosition.X,
                0.01f
            );
        Assert.Equal([page], arrivals);
    }

    [Fact]
    public void Parallax_layers_follow_the_finger_during_a_drag()
    {
        using var city = new CityStage("Store");
        city.Press(540);
        city.Driver.Step();
        city.MoveTo(540, 140, 0.5);
        Assert.True(city.Controller.dragging);
        var normalised = city.Rect.NormalizedPosition.X;
        // Dragging 400 units left over a scroll range of 5400 adds about 0.074 to the middle,
        // giving roughly 0.574.
        Assert.Equal(0.5f + 400f / 5400f, normalised, 0.001f);
        // While the finger is down there is no page to rest on, so the expected offset is worked
        // out from the scroll position instead.
        foreach (var layer in city.All<ParalaxMovement>())
            Assert.Equal(
                ParalaxMovement.FollowOffset(layer.paralaxAmount, normalised),
                layer.Node.AnchoredPosition.X,
                0.01f
            );
        city.Release(140);
        Assert.False(city.Controller.dragging);
    }

    [Fact]
    public void A_building_turns_from_grey_to_colour_when_its_entry_is_saved()
    {
        using var city = new CityStage();
        var academy = city.All<BuildingPicture>()
            .Single(b => b.unlockKey == CityPages.UnlockKey(2));
        var store = city.All<BuildingPicture>().Single(b => b.unlockKey == CityPages.UnlockKey(4));
        // The studio's picture is the one without an unlock key, and it counts as open from the
        // start.
        var studio = city.All<BuildingPicture>().Single(b => b.unlockKey is null);
        Assert.False(academy.IsOpen);
        Assert.True(studio.IsOpen);
        var image = academy.Node.GetComponent<Image>()!;
        var pictures = Pictures.Of(city.Runtime);
        Assert.Same(pictures.Get(CityPages.BuildingPicture(2, locked: true)), image.Sprite);
        using (city.Enter())
        {
            // Both entries are saved together, so the different outcomes below come from the
            // pictures and not from what was saved.
            Persistence.SaveToString("1", CityPages.UnlockKey(2)!);
            Persistence.SaveToString("1", CityPages.UnlockKey(4)!);
        }
        // A picture notices the saved entry at its next recheck, so a full recheck interval has to
        // pass first.
        city.Driver.Wait(BuildingPicture.RecheckSeconds);
        Assert.True(academy.IsOpen);
        Assert.Same(pictures.Get(CityPages.BuildingPicture(2, locked: false)), image.Sprite);
        // The store keeps its grey until its reveal, on the first visit of its page.
        Assert.False(store.IsOpen);
    }
}
