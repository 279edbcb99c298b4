/*
 * Checks the markers that rise from a tap: their words, icon, lifetime and place. The first class
 * plays markers in a MovieGame and moves time by hand with Run. The second starts the whole game
 * through a PlaytestDriver and measures the markers as they are drawn, against the top bar, the
 * screen's edges and the studio circles. Both set the static TapAnywherePresenter.LastPress before
 * calling playEffect, which takes the tap's place from it. In the driven tests, game objects are
 * touched inside a Runtime.Enter scope, which is left again before the driver waits.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Save;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Movies;

public sealed class TapMarkerTests
{
    [Fact]
    public void A_tap_shows_its_seconds_with_the_page_s_icon_briefly_and_a_lucky_one_its_coins_for_longer()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        game.Hired(1)[0].income.Value = 2;
        game.Perks.savedPerk.Add(new PerkModel(PerkType.FINGER_OF_GOLD, 30, [""]) { chance = 100 });
        game.Movies.Studios.CheckFingerofGold();
        // The current page decides the icon of a plain marker, so it must be set before Play.
        game.Fsm.buildingNumber.Value = TalentTablePresenter.AcademyPage;
        var (plain, lucky) = (game.Movies.Taps.effect[0], game.Movies.Taps.effect[1]);

        // Both markers get the same place and seconds, so the lucky flag alone accounts for the
        // differences checked below.
        plain.Play(new Vector2(100, 100), 1.5f, lucky: false);
        lucky.Play(new Vector2(100, 100), 1.5f, lucky: true);

        Assert.Equal("-1.5", plain.label!.Content);
        Assert.Equal(TapLook.AcademyIcon, plain.icon!.Picture);
        // The 30 is the amount of the perk added above, so the coins shown follow the perk and not
        // the 1.5 seconds passed to Play.
        Assert.Equal(
            "+" + Utility.ToAbbreviation(StoreTablePresenter.GetWorthCoin(30)),
            lucky.label!.Content
        );
        Assert.Equal(TapLook.LuckyIcon, lucky.icon!.Picture);
        game.Run(TapLook.ShortSeconds, step: 0.05f);
        Assert.True(plain.IsActive);
        // The marker climbs 0.6 of 192, about 115, so from 100 it should reach 215. One unit is
        // allowed for rounding.
        Assert.True(plain.Node.AnchoredPosition.Y > 100 + 0.6f * 192 - 1);
        // The plain marker may outlast ShortSeconds by a step or so, and is gone 0.15 seconds
        // later.
        game.Run(0.15f, step: 0.05f);
        Assert.False(plain.IsActive);
        Assert.True(lucky.IsActive);
        // The runs so far add up to LongSeconds less 0.05, so the lucky marker must still be
        // there. The next 0.3 seconds carry it 0.25 past its time.
        game.Run(TapLook.LongSeconds - TapLook.ShortSeconds - 0.2f, step: 0.05f);
        Assert.True(lucky.IsActive);
        game.Run(0.3f, step: 0.05f);
        Assert.False(lucky.IsActive);

        // A play without a place starts where the marker last was; a page without its own look keeps the last one.
        var before = plain.Node.AnchoredPosition;
        game.Fsm.buildingNumber.Value = 4;
        // An X of zero is enough to count as no place, even though Y is 300.
        plain.Play(new Vector2(0, 300), 1, lucky: false);
        Assert.Equal(before, plain.Node.AnchoredPosition);
        Assert.Equal(TapLook.AcademyIcon, plain.icon!.Picture);
    }

    [Fact]
    public void A_quick_tap_fades_the_marker_it_would_cover_and_leaves_the_lucky_coins_and_far_markers_be()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var taps = game.Movies.Taps;
        // The last two markers are taken by hand, which leaves the first two free for the taps
        // made by playEffect.
        var (lucky, far) = (taps.effect[^1], taps.effect[^2]);
        lucky.Play(new Vector2(100, 100), 1, lucky: true);
        far.Play(new Vector2(600, 100), 1, lucky: false);
        // The press lies on the lucky marker and 500 units from the far one, so the test covers
        // both reasons to leave a marker alone.
        TapAnywherePresenter.LastPress = new Vector2(100, 100);

        taps.playEffect(false);
        // The first marker has to be on its way before the second tap, and still near the press,
        // for the second to cover it.
        game.Run(0.1f, step: 0.05f);
        taps.playEffect(false);
        game.Run(Effect.MakeWaySeconds + 0.05f, step: 0.05f);

        // The first tap's marker has made way and the second tap's is still up. The wait is just
        // over the fade time, so the first did not end by its own age.
        Assert.Equal(
            [false, true],
            taps.effect.Take(2).Select(marker => marker.IsActive).ToArray()
        );
        Assert.True(lucky.IsActive);
        Assert.True(far.IsActive);
    }
}

public sealed class TapMarkerBarTests
{
    /// <summary>A tap just under the balances: its marker rises, but never into the top bar.</summary>
    [Fact]
    public void A_marker_from_a_tap_under_the_top_bar_stops_below_the_balances()
    {
        using var data = new Hosting.TempFolder();
        using var driver = new Cinevale.Playtest.PlaytestDriver(
            new Cinevale.Playtest.PlaytestOptions { DataFolder = data.Path }
        );
        driver.Start();
        driver.Wait(1);
        Effect marker;
        float barBottom;
        using (driver.Game!.Runtime.Enter())
        {
            var taps = TapEffectCollection.Instance!;
            // Under the gems' pill's right end, where the marker's icon and words lie clear of the bar's second
            // row (the director's level at the left, the panel buttons at the right).
            var gem = TopUIPresenter.Instance!.primaryView.gemBtn.Node;
            // The rectangle's lower corner, brought to world space, gives the height where the bar
            // ends. Y grows upwards here.
            barBottom = Vector2.Transform(gem.Rect.Min, gem.WorldMatrix).Y;
            var right = gem.CanvasBounds.Right;
            // LastPress is given in the space of the taps' node, so the world point is converted
            // first. The tap lands 60 units below the bar, and the marker has to be stopped on the
            // way up.
            TapAnywherePresenter.LastPress = taps.Node.FromWorld(new(right, barBottom - 60));
            marker = taps.effect[0];
            taps.playEffect(false);
        }
        var highest = float.NegativeInfinity;
        // At most 20 waits of 0.05 seconds, one second in all, so a marker that never ends cannot
        // hang the test.
        for (var i = 0; i < 20 && marker.IsActive; i++)
        {
            driver.Wait(0.05);
            using var _ = driver.Game!.Runtime.Enter();
            highest = Math.Max(
                highest,
                Vector2.Transform(marker.Node.Rect.Max, marker.Node.WorldMatrix).Y
            );
        }
        // Without this check a marker that vanished at once would pass, since highest would still
        // be negative infinity and so below the bar.
        Assert.True(highest > barBottom - 60, "the marker did not rise");
        Assert.True(
            highest <= barBottom + 1,
            $"the marker's top reached {highest}, the bar's bottom is {barBottom}"
        );
    }

    /// <summary>The taps of the table below, one after another.</summary>
    public enum Taps
    {
        OnTheEncyclopediaButton,
        OnTheStudioCircle,
        AtTheRightEdge,
        AtTheLeftEdge,
        AboveTheTopBar,

        /// <summary>At the screen's centre, a point on both axes' zero, where a marker starts from its last place.</summary>
        AtTheCentreAfterTheRightEdge,
    }

    /// <summary>
    /// Taps anywhere, even on the top bar's buttons or a studio circle or at the screen's very edge: through each whole
    /// rise the marker's words and icon stay on the screen and off the bar's parts and the circles with their badges,
    /// and the frame checks find nothing of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryCase<Taps>.Of), MemberType = typeof(EveryCase<Taps>))]
    public void A_marker_stays_on_the_screen_and_off_the_bars_parts_and_the_studio_circles(
        Taps taps
    )
    {
        using var data = new Hosting.TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        driver.Wait(1);
        var runtime = driver.Game!.Runtime;
        Effect marker;
        List<Engine.Node> kept;
        Vector2[] presses;
        using (runtime.Enter())
        {
            var markers = TapEffectCollection.Instance!;
            var bar = TopUIPresenter.Instance!.primaryView;
            // A movie in the making shows its studio's circle under the top bar.
            markers.studios[0].status.Value = StudioStatus.PROGRESS;
            var circle = markers.studios[0].circleView!.Node;
            Assert.True(circle.ActiveInHierarchy, "the first studio's circle is not shown");
            // The nodes a marker must not cover. Whatever is drawn inside them counts too, such as
            // a circle's badge.
            kept =
            [
                bar.goldenTicketBtn.Node,
                bar.coinBtn.Node,
                bar.gemBtn.Node,
                bar.starPointBtn.Node,
                bar.profileBtn.Node,
                bar.settingBtn.Node,
                bar.encyclopediaBtn.Node,
                circle,
            ];
            var screen = markers.Node.Rect;
            // Gives a node's centre in the space of the taps' node, the one LastPress is read in.
            Vector2 Centre(Engine.Node n) => markers.Node.FromWorld(PointingHand.CentreOf(n));
            var right = new Vector2(screen.Right - 10, -100);
            // The last arm serves AtTheCentreAfterTheRightEdge, and would also take a new enum
            // value that has no arm of its own. Its first press puts the marker at the right edge,
            // and the three at zero then start from wherever it last was, so a drift off the
            // screen over repeated taps would show.
            presses = taps switch
            {
                Taps.OnTheEncyclopediaButton => [Centre(bar.encyclopediaBtn.Node)],
                Taps.OnTheStudioCircle => [Centre(circle)],
                Taps.AtTheRightEdge => [right],
                Taps.AtTheLeftEdge => [new(screen.Left + 10, -200)],
                Taps.AboveTheTopBar => [new(40, screen.Top - 5)],
                _ => [right, Vector2.Zero, Vector2.Zero, Vector2.Zero],
            };
            marker = markers.effect[0];
        }
        foreach (var press in presses)
        {
            using (runtime.Enter())
            {
                TapAnywherePresenter.LastPress = press;
                TapEffectCollection.Instance!.playEffect(false);
            }
            // Looks at the marker every 0.1 seconds until it ends, for at most 1.5 seconds. Once
            // it has ended, the first marker is free again for the next press.
            for (var t = 0.0; t < 1.5 && marker.IsActive; t += 0.1)
            {
                driver.Wait(0.1);
                var faults = Faults(runtime, marker, kept);
                Assert.True(
                    faults.Count == 0,
                    $"tap at {press}, {t:0.0} s in: {string.Join("; ", faults.Distinct())}"
                );
            }
        }
    }

    /// <summary>
    /// Lists what is wrong with the marker in the current frame, and is empty when nothing is. The
    /// general frame checks come first, narrowed to those naming TapEffectCollection, then the
    /// marker's own visible graphics are measured against the screen and the kept nodes.
    /// </summary>
    private static List<string> Faults(Runtime runtime, Effect marker, List<Engine.Node> kept)
    {
        var faults = FrameChecks
            .Problems(runtime)
            .Where(p => p.Contains(nameof(TapEffectCollection), StringComparison.Ordinal))
            .ToList();
        using var _ = runtime.Enter();
        var drawn = FrameSurvey.Take(runtime);
        foreach (
            var d in drawn.Where(d =>
                d.Alpha >= FrameChecks.Seen && FrameSurvey.Within(d.Node, marker.Node)
            )
        )
        {
            // The words as inked, the icon as drawn, neither cut to the screen.
            var box =
                d.Graphic is Text && d.Ink.Count > 0
                    ? d.Ink.Aggregate(SkiaSharp.SKRect.Union)
                    : d.Bounds;
            // The part of the box inside the screen equals the box only when nothing sticks out.
            if (FrameSurvey.Within(box, FrameSurvey.Screen) != box)
                faults.Add($"{d.Node.Name} {box} runs off the screen");
            // An overlap counts only when it exceeds the slack in both width and height, so boxes
            // that merely touch along an edge, however long, are no fault.
            foreach (var other in drawn)
                if (
                    kept.Any(k => FrameSurvey.Within(other.Node, k))
                    && FrameSurvey.Overlap(box, FrameSurvey.Seen(other))
                        is { Width: > FrameChecks.Slack, Height: > FrameChecks.Slack }
                )
                    faults.Add($"{d.Node.Name} {box} over {other.Node.Path}");
        }
        return faults;
    }
}
