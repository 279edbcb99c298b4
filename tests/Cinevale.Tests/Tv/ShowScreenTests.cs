/*
 * Checks what the player sees of the shows: the station's row in its locked, levelling, changing
 * and finished forms, and the detail page with its season bonuses. Row builds a ShowItemView over
 * a show of a TvGame, puts it in the scene and steps a frame, so a test can click its buttons and
 * read its texts; the detail page is mostly built by hand in the same way. One test plays through
 * a PlaytestDriver instead, because it measures the page where the station places it. Over,
 * Lightness and Contrast serve the colour checks of the lesson's plate.
 */
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Tests.Save;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale.Tests.Tv;

public sealed class ShowScreenTests
{
    private static ShowItemView Row(TvGame game, Show show)
    {
        var row = ShowItemLayout.Build();
        game.Game.Scene.Add(row.Node);
        row.show = show;
        row.Open();
        game.Frame();
        return row;
    }

    private static string Term(TvGame game, string term) =>
        TextTable.Of(game.Game.Runtime).Get(term);

    [Fact]
    public void A_locked_row_previews_the_first_levels_pay_with_todays_perks_and_its_button_waits_out_the_evolve_lesson()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        // Both perks are saved before the row is built, so its first texts already count them: one
        // doubles this show's yield, the other halves the price for all shows.
        Prize.SavePerk(new PerkModel(PerkType.TV_YIELD, 2, [show.G2U_ID]));
        Prize.SavePerk(new PerkModel(PerkType.TV_COST, 0.5, ["all"]));
        game.Coins(0);
        var row = Row(game, show);
        var model = Database.TVShow[1];
        Assert.True(row.locked.ActiveSelf);
        Assert.False(row.unlocked.ActiveSelf);
        // The show is still at level 0, yet the row quotes level 1's pay for a full cycle: at 3
        // per second and 10 seconds, doubled by the perk, 60.
        Assert.Equal(
            Utility.ToAbbreviation(model.baseYieldPerSec * 2 * model.baseCollectTime),
            row.earnsTxt_locked.Content
        );
        Assert.Equal(
            Utility.ToAbbreviation(model.baseUpgradePrice * 0.5),
            row.unlockCostTxt_locked.Content
        );
        Assert.False(row.unlockBtn_locked.Affordable);

        game.Coins(show.upgradePrice.Value);
        Assert.True(row.unlockBtn_locked.Affordable);
        // The button is affordable here, so the refused click can only come from the game status;
        // the same click goes through once it is NORMAL.
        game.Player.gameStatus = GameStatus.TUTORIALEVOLVE;
        row.unlockBtn_locked.Click();
        Assert.Equal(ShowStatus.LOCKED, show.status.Value);
        game.Player.gameStatus = GameStatus.NORMAL;
        row.unlockBtn_locked.Click();
        Assert.Equal(ShowStatus.UNLOCKED, show.status.Value);
        Assert.True(row.unlocked.ActiveSelf);
    }

    [Fact]
    public void At_the_cap_the_hold_button_gives_way_to_the_season_button_and_after_the_last_season_the_cap_reads_max()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        game.Unlock(show);
        var row = Row(game, show);
        var cap = Database.ShowMilestone[0].levelCap;
        while (show.level.Value < cap)
        {
            game.Coins(show.upgradePrice.Value);
            row.holdUpgradeBtn_unlocked.OnHold();
        }
        Assert.False(row.upgradeBtn_unlocked.Node.ActiveSelf);
        Assert.True(row.nextSeasonBtn_unlocked.Node.ActiveSelf);
        game.Coins(show.EvolvePrice - 1);
        Assert.False(row.nextSeasonBtn_unlocked.Affordable);
        Assert.Equal(
            Utility.ToAbbreviation(show.EvolvePrice),
            row.nextSeasonCostText_unlocked.Content
        );
        // A held step at the cap buys nothing.
        game.Coins(show.upgradePrice.Value * 100);
        row.holdUpgradeBtn_unlocked.OnHold();
        Assert.Equal(cap, show.level.Value);

        row.nextSeasonBtn_unlocked.Click();
        Assert.True(row.progress.ActiveSelf);
        show.Skip(0, 0);
        game.Frame();
        Assert.True(row.launching.ActiveSelf);
        row.finishBtn.Click();
        Assert.True(row.unlocked.ActiveSelf);
        Assert.True(row.upgradeBtn_unlocked.Node.ActiveSelf);

        // Sets the milestone one past the table's last index in place of playing every season;
        // CheckNextMilestone then settles isEvolvable from it, and EvolveView redraws the row with
        // the result.
        show.milestone = Database.ShowMilestone.Count;
        show.CheckNextMilestone();
        row.EvolveView(show.isEvolvable.Value);
        Assert.Equal(Term(game, ShowItemView.MaxMilestoneTerm), row.nextLevelTxt_unlocked.Content);
        var page = TVShowProfileView.Build(Database.ShowMilestone.Count);
        game.Game.Scene.Add(page.Node);
        page.Open();
        page.ChangeShow(show);
        Assert.Equal(Term(game, TVShowProfileView.MaxLevelTerm), page.nextLevelTxt.Content);
    }

    /// <summary>
    /// A season claimed while the row's collect timer runs: every 0.1 s of the perk's flash rising over the row, no
    /// letter of it is drawn over the timer's or any other line's.
    /// </summary>
    [Fact]
    public void A_claimed_seasons_perk_flashes_over_the_row_without_mixing_with_its_lines()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        game.Unlock(show);
        var row = Row(game, show);
        game.RaiseTo(show, Database.ShowMilestone[0].levelCap);
        game.Coins(show.EvolvePrice);
        row.nextSeasonBtn_unlocked.Click();
        show.Skip(0, 0);
        game.Frame();
        row.finishBtn.Click();
        game.Frame();
        Assert.True(row.unlockPerkText.Node.ActiveInHierarchy, "the perk did not flash");
        // Without a running timer line the flash would have one text less to mix with, and the
        // loop below would prove little.
        Assert.NotEqual("", row.progressTimeTxt_unlocked.Content);
        // The step matches Frame's default of 0.1 seconds. The check comes before the frame, so
        // the start of the flash is looked at too.
        for (var t = 0.0; t < ShowItemView.PerkEffectSeconds; t += 0.1)
        {
            var over = Playtest
                .FrameChecks.Problems(game.Game.Runtime)
                .Where(p => p.StartsWith("text over text", StringComparison.Ordinal))
                .ToList();
            Assert.True(over.Count == 0, $"at {t:0.0} s: {string.Join("; ", over)}");
            game.Frame();
        }
    }

    /// <summary>
    /// While the drone's speed boost runs, each open row wears its mark at the end of its bar: the arrows, whole in
    /// their small box, not a word cut short there.
    /// </summary>
    [Fact]
    public void A_rows_speed_mark_reads_as_arrows_and_fits_its_box()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        game.Unlock(show);
        var row = Row(game, show);
        row.ShowAcceleration.SetActive(true);
        game.Frame();
        Assert.Equal("\u00bb\u00bb", row.ShowAcceleration.RequireComponent<Text>().Content);
        var cut = Playtest
            .FrameChecks.Problems(game.Game.Runtime)
            .Where(p => p.Contains("Acceleration", StringComparison.Ordinal))
            .ToList();
        Assert.True(cut.Count == 0, string.Join("; ", cut));
    }

    /// <summary>
    /// The TV lesson's lit copy of a row turns its earnings white on a plate. The plate must read as a badge in the
    /// lit row, not as a patch the dim left behind: lighter than the dim over the same card, and dark enough that
    /// the white words stand out on it (a contrast of at least 3, as for large text).
    /// </summary>
    [Fact]
    public void A_lessons_lit_earnings_stand_on_a_plate_lighter_than_the_dim_and_dark_under_white_words()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        game.Unlock(show);
        var row = Row(game, show);
        row.Masking();
        game.Frame();
        Assert.True(row.earnsBadge.ActiveInHierarchy);
        Assert.Equal(SKColors.White, row.earnsTxt_unlocked.Color);
        // Both colours may let the card show through, so they are laid over the card first;
        // comparing them raw would ignore what lies beneath.
        var plate = Over(row.earnsBadge.RequireComponent<RoundedBox>().Color, Palette.Card);
        var dimmed = Over(Palette.Ink.WithAlpha((byte)(DimPanel.LightAlpha * 255)), Palette.Card);
        Assert.True(
            Lightness(plate) > Lightness(dimmed),
            $"the plate {plate} is as dark as the dim {dimmed}"
        );
        Assert.True(Contrast(SKColors.White, plate) >= 3, $"white on {plate}");
    }

    /// <summary>
    /// Lays a colour over an opaque one, weighting each channel by the upper colour's alpha. White
    /// at alpha 128 over black gives 255 * 128 / 255 = 128 per channel. The alpha of the lower
    /// colour is not read, and the result is opaque.
    /// </summary>
    private static SKColor Over(SKColor top, SKColor under)
    {
        var a = top.Alpha / 255f;
        byte Mix(byte t, byte u) => (byte)MathF.Round(t * a + u * (1 - a));
        return new SKColor(
            Mix(top.Red, under.Red),
            Mix(top.Green, under.Green),
            Mix(top.Blue, under.Blue)
        );
    }

    /// <summary>
    /// Midpoint of the strongest and weakest channel, scaled by 2 * 255 = 510 to run from 0 for
    /// black to 1 for white; pure red gives 255 / 510 = 0.5.
    /// </summary>
    private static float Lightness(SKColor c) =>
        (Math.Max(c.Red, Math.Max(c.Green, c.Blue)) + Math.Min(c.Red, Math.Min(c.Green, c.Blue)))
        / 510f;

    /// <summary>
    /// Contrast ratio as used for web accessibility, from 1 for equal colours to 21 for black and
    /// white: (1 + 0.05) / (0 + 0.05). Putting the brighter luminance on top makes the order of the
    /// arguments irrelevant.
    /// </summary>
    private static double Contrast(SKColor a, SKColor b)
    {
        // Undoes the sRGB curve so that the luminance weights apply to linear light; very dark
        // values take the straight part of the curve.
        static double Channel(byte v) =>
            v / 255.0 <= 0.03928 ? v / 255.0 / 12.92 : Math.Pow((v / 255.0 + 0.055) / 1.055, 2.4);
        static double Luminance(SKColor c) =>
            0.2126 * Channel(c.Red) + 0.7152 * Channel(c.Green) + 0.0722 * Channel(c.Blue);
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// A show's detail page as the station's strip holds it: the season bonuses end inside the page's frame, so no
    /// entry hangs over its edge or under the bar of buttons below it.
    /// </summary>
    [Fact]
    public void A_detail_pages_season_bonuses_end_inside_the_page()
    {
        using var data = new Cinevale.Tests.Hosting.TempFolder();
        using var driver = new Cinevale.Playtest.PlaytestDriver(
            new Cinevale.Playtest.PlaytestOptions
            {
                DataFolder = data.Path,
                ContentFolder = Cinevale.Tests.Content.ContentFolders.Content,
            }
        );
        // The values are put before Start so the game opens with both lessons marked done, the
        // station unlocked and coins for the purchase that the taps below make.
        foreach (var key in new[] { "tutorial/startstudio", "tutorial/tvshowstart" })
            driver.Put(key, "true");
        driver.Put("director/unlockTV Show", "true");
        driver.Put("player/coin", "1000000");
        driver.Start();
        driver.Tap("Dot TV Show");
        driver.Wait(1);
        driver.Tap("Unlock");
        driver.Wait(1);
        driver.Tap("Picture");
        driver.Wait(1);

        var runtime = driver.Game!.Runtime;
        // Holds the runtime entered for the lookups and measurements below; declared after the
        // driver, it is disposed before it.
        using var _ = runtime.Enter();
        var page = runtime.Find<TVShowProfilePresenter>()!.view.Node;
        Assert.True(page.ActiveInHierarchy, "the detail page did not open");
        var drawn = Cinevale.Playtest.FrameSurvey.Take(runtime);
        var frame = Cinevale.Playtest.FrameSurvey.OnScreen(page);
        // The page's outline is drawn inside its rectangle.
        frame.Inflate(-4, -4);
        var strip = page.Find("Season Bonuses")!;
        // Keeps what can be seen of the strip: drawn strongly enough, inside the strip's node, and
        // with some area left. An entry with an empty visible area has no edge to judge.
        var entries = drawn
            .Where(d => d.Alpha >= Cinevale.Playtest.FrameChecks.Seen)
            .Where(d => Cinevale.Playtest.FrameSurvey.Within(d.Node, strip))
            .Select(d => (d.Node.Path, Seen: Cinevale.Playtest.FrameSurvey.Seen(d)))
            .Where(d => !d.Seen.IsEmpty)
            .ToList();
        // Assert.All passes on an empty list, so a strip that drew nothing must fail here.
        Assert.NotEmpty(entries);
        Assert.All(
            entries,
            d =>
                Assert.True(
                    d.Seen.Bottom <= frame.Bottom,
                    $"{d.Path} ends at {d.Seen.Bottom}, the page at {frame.Bottom}"
                )
        );
    }

    [Fact]
    public void A_detail_page_marks_the_earned_seasons_the_next_with_its_cap_and_the_rest_locked()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        game.Unlock(show);
        for (var m = 0; m < 2; m++)
        {
            game.RaiseTo(show, Database.ShowMilestone[m].levelCap);
            game.Season(show);
            show.Finish();
        }
        var page = TVShowProfileView.Build(Database.ShowMilestone.Count);
        game.Game.Scene.Add(page.Node);
        page.Open();
        page.ChangeShow(show);
        // The marks are tested in order and the first active one wins, so an earned entry is
        // called earned whatever its backgrounds are; "?" stands for an entry with no mark and
        // fails the asserts.
        var looks = page
            .perkItems.Select(e =>
                e.iconImg_unlocked.Node.ActiveSelf ? "earned"
                : e.background_next.ActiveSelf ? "next"
                : e.background_locked.ActiveSelf ? "later"
                : "?"
            )
            .ToArray();
        Assert.Equal(["earned", "earned", "next"], looks[..3]);
        Assert.All(looks[3..], l => Assert.Equal("later", l));
        // The leading space keeps a longer number from passing: with a cap of 50, a text ending in
        // 150 would match without it.
        Assert.EndsWith(
            " " + Engine.Formatting.Invariant.Text(Database.ShowMilestone[2].levelCap),
            page.perkItems[2].level_locked.Content
        );
        Assert.Contains("MORNING BUZZ", page.perkItems[0].infoTxt.Content);
    }

    /// <summary>
    /// The amount is a multiplier and the line gives its distance from 1 in percent: 0.75 reads
    /// -25% and 1.5 reads +50%. For the upgrade price a show's id becomes its name in purple, "all"
    /// speaks of TV shows in general, and ALL_INCOME names no show even when the target is one. The
    /// last two cases have no line, so null is expected.
    /// </summary>
    [Theory]
    [InlineData(
        PerkType.TV_COST,
        0.75,
        "show_01",
        "Upgrade price -25% for <color=purple>MORNING BUZZ</color>"
    )]
    [InlineData(PerkType.TV_YIELD, 1.5, "all", "TV show yield +50%")]
    [InlineData(PerkType.ALL_INCOME, 1.1, "show_01", "All income +10%")]
    [InlineData(PerkType.TALENT_YIELD, 1.2, "none", "Talent income +20%")]
    [InlineData(PerkType.TAP_EFF, 1.2, "show_01", null)]
    [InlineData(PerkType.PERKS_MULTIPLIER, 1.2, "talent_002", null)]
    public void A_season_perks_line_names_its_target_in_purple_or_speaks_of_everyone(
        PerkType type,
        double amount,
        string target,
        string? line
    )
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        Assert.Equal(
            line,
            ShowPerkText.Info(type, amount, target, TextTable.Of(game.Game.Runtime))
        );
    }
}
