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
            "+" + ShortAmount.Of(StoreTablePresenter.GetWorthCoin(30)),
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
}
