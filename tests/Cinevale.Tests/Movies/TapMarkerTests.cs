using System.Numerics;
using Cinevale.Tests.Save;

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
        game.Fsm.buildingNumber.Value = TalentTablePresenter.AcademyPage;
        var (plain, lucky) = (game.Movies.Taps.effect[0], game.Movies.Taps.effect[1]);

        plain.Play(new Vector2(100, 100), 1.5f, lucky: false);
        lucky.Play(new Vector2(100, 100), 1.5f, lucky: true);

        Assert.Equal("-1.5", plain.label!.Content);
        Assert.Equal(TapLook.AcademyIcon, plain.icon!.Picture);
        Assert.Equal(
            "+" + Utility.ToAbbreviation(StoreTablePresenter.GetWorthCoin(30)),
            lucky.label!.Content
        );
        Assert.Equal(TapLook.LuckyIcon, lucky.icon!.Picture);
        game.Run(TapLook.ShortSeconds, step: 0.05f);
        Assert.True(plain.IsActive);
        Assert.True(plain.Node.AnchoredPosition.Y > 100 + 0.6f * 192 - 1);
        game.Run(0.15f, step: 0.05f);
        Assert.False(plain.IsActive);
        Assert.True(lucky.IsActive);
        game.Run(TapLook.LongSeconds - TapLook.ShortSeconds - 0.2f, step: 0.05f);
        Assert.True(lucky.IsActive);
        game.Run(0.3f, step: 0.05f);
        Assert.False(lucky.IsActive);

        // A play without a place starts where the marker last was; a page without its own look keeps the last one.
        var before = plain.Node.AnchoredPosition;
        game.Fsm.buildingNumber.Value = 4;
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
        var (lucky, far) = (taps.effect[^1], taps.effect[^2]);
        lucky.Play(new Vector2(100, 100), 1, lucky: true);
        far.Play(new Vector2(600, 100), 1, lucky: false);
        TapAnywherePresenter.LastPress = new Vector2(100, 100);

        taps.playEffect(false);
        game.Run(0.1f, step: 0.05f);
        taps.playEffect(false);
        game.Run(Effect.MakeWaySeconds + 0.05f, step: 0.05f);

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
            var coin = TopUIPresenter.Instance!.primaryView.coinBtn.Node;
            barBottom = Vector2.Transform(coin.Rect.Min, coin.WorldMatrix).Y;
            var centre = PointingHand.CentreOf(coin);
            TapAnywherePresenter.LastPress = taps.Node.FromWorld(new(centre.X, barBottom - 60));
            marker = taps.effect[0];
            taps.playEffect(false);
        }
        var highest = float.NegativeInfinity;
        for (var i = 0; i < 20 && marker.IsActive; i++)
        {
            driver.Wait(0.05);
            using var _ = driver.Game!.Runtime.Enter();
            highest = Math.Max(
                highest,
                Vector2.Transform(marker.Node.Rect.Max, marker.Node.WorldMatrix).Y
            );
        }
        Assert.True(highest > barBottom - 60, "the marker did not rise");
        Assert.True(
            highest <= barBottom + 1,
            $"the marker's top reached {highest}, the bar's bottom is {barBottom}"
        );
    }
}
