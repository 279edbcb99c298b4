/*
 * Plays the trophy exchange and the prominence card through the whole game, by scripts or by a
 * driver that taps and drags. Script tests go through Run, which hands back the printed state for
 * line checks. Layout tests go through HallOpenAt, which plants a save, starts the game and
 * scrolls to the card, and then compare texts and bounds on the page. Expected numbers are worked
 * out from the content's JSON tables, so they follow a change in the tables.
 */
using Cinevale.Engine.Localisation;
using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Trophy;

public sealed class TrophyPlaytestTests
{
    /// <summary>Runs a script of this folder, each <paramref name="fill"/> name replaced by its value first.</summary>
    private static string Run(string folder, string file, params (string Name, string Value)[] fill)
    {
        // A fresh folder for each run, so no script sees the save of another.
        using var data = new TempFolder();
        var output = new StringWriter();
        var script = File.ReadAllText(
            Path.Combine(ContentFolders.Content, "..", "tests", "Cinevale.Tests", folder, file)
        );
        // Names are replaced wherever they occur, in the order given, so a placeholder must not be
        // part of any other word in the script.
        foreach (var (name, value) in fill)
            script = script.Replace(name, value, StringComparison.Ordinal);
        // The dash makes the program take the script from the reader, which is how the filled-in
        // text reaches it without a file. A non-zero exit code fails the test here, before any
        // line is checked.
        Assert.Equal(
            0,
            Program.Run(["script", "-", "--data", data.Path], new StringReader(script), output)
        );
        return output.ToString();
    }

    [Fact]
    public void By_taps_alone_a_trophy_is_exchanged_rerolled_and_claimed()
    {
        var lines = Run("Trophy", "trophy.playtest");
        var first = FirstRow();
        // The printed cost is one step above the table's first cost: the exchange was claimed
        // once, and the reroll did not raise it.
        Assert.Contains($"trophy/cost={TrophyCost.Next(first.Cost, first.Multiplier)}", lines);
        Assert.Contains("player/trophycount=1", lines);
        Assert.Contains("temp/trophy absent", lines);
        // Out of 100 tickets and 100 gems, one exchange and one reroll have been paid, each in its
        // own currency.
        Assert.Contains($"player/goldentTicket={100 - first.Cost}", lines);
        Assert.Contains($"player/gem={100 - first.Reroll}", lines);
    }

    [Fact]
    public void By_taps_alone_prominence_starts_a_new_run_and_pays_its_claim_once()
    {
        var lines = Run(
            "Prominence",
            "prominence.playtest",
            ("HALL_LEVEL", $"{ContentFolders.HallLevel()}")
        );
        Assert.Contains("player/directorLevel=1", lines);
        Assert.Contains("player/coin=20000", lines);
        // Level 32 with a milestone every 10 levels: (0.5 x 3 + 1) x 32 x 3 tickets on top of the 10 owned.
        Assert.Contains("player/goldentTicket=250", lines);
        Assert.Contains("player/gem=30", lines);
        // The parked coin and ticket amounts must be gone from the save; while they remain, the
        // claim could be paid again.
        Assert.Contains("temp/coin absent", lines);
        Assert.Contains("temp/ticket absent", lines);
    }

    [Fact]
    public void Below_its_level_the_prominence_button_reads_LEVEL_and_that_level()
    {
        // The expectations about the button are in the script itself; here it is enough that it
        // ran through and reported ok.
        Assert.Contains(
            "ok:",
            Run(
                "Trophy",
                "prominence-lock.playtest",
                ("LEVEL_OPENING_PROMINENCE", $"{ContentFolders.HallLevel()}")
            )
        );
    }

    [Theory]
    [InlineData(3)]
    [InlineData(30)]
    public void Under_the_prominence_button_a_caption_names_the_level_it_opens_at(int directorLevel)
    {
        // Declared before the driver, so it is disposed after it: the folder outlives the game
        // that writes to it.
        using var data = new TempFolder();
        using var driver = HallOpenAt(data, directorLevel);

        using (driver.Game!.Runtime.Enter())
        {
            var page = driver.Game.Runtime.Find<TrophyTableView>()!;
            var caption = page.prominenceLevelText;
            Assert.Equal(
                TextTable
                    .Of(driver.Game.Runtime)
                    .Format(TrophyTableView.LockedTerm, ContentFolders.HallLevel()),
                caption.Content
            );
            // The check above would also pass if the term had no place for the level, as both
            // sides would then lack it. This one makes sure the number is really shown.
            Assert.Contains($"{ContentFolders.HallLevel()}", caption.Content);
            // Shown on the card, under the button, whether it is locked or open.
            var card = page.prestigeBtn.Node.Parent!.CanvasBounds;
            var shown = caption.Node.CanvasBounds;
            Assert.True(caption.Node.ActiveInHierarchy);
            // Bounds are upright rectangles, so having both extreme corners inside the card means
            // that the whole caption is.
            Assert.True(
                card.Contains(shown.Min) && card.Contains(shown.Max),
                $"{shown} outside {card}"
            );
            // Canvas y grows upward, so "under" means that the caption's top is no higher than the
            // button's bottom.
            Assert.True(shown.Top <= page.prestigeBtn.Node.CanvasBounds.Bottom);
        }
    }

    /// <summary>
    /// One level between milestones and one right on a milestone. With a milestone every 10 levels,
    /// 25 looks ahead to 30, and 30 to 40.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(30)]
    public void Under_the_reward_the_milestone_rows_give_the_level_now_and_the_next_with_what_each_pays(
        int directorLevel
    )
    {
        using var data = new TempFolder();
        using var driver = HallOpenAt(data, directorLevel);

        // What prominence pays at level L: (multiplier x milestones reached + 1) x L x tickets a level.
        var row = System
            .Text.Json.JsonDocument.Parse(
                File.ReadAllText(Path.Combine(ContentFolders.Content, "tables", "prestige.json"))
            )
            .RootElement[0];
        var perLevel = row.GetProperty("ticketPerLevel").GetDouble();
        var every = row.GetProperty("bonusLevelMilestone").GetInt32();
        var multiplier = row.GetProperty("milestoneMultiplier").GetDouble();
        // The division is between integers on purpose: it counts whole milestones. With 0.5, 10
        // and 3 tickets a level, level 25 pays (0.5 x 2 + 1) x 25 x 3 = 150 and level 30 pays 2.5
        // x 30 x 3 = 225.
        double Pays(int level) => (multiplier * (level / every) + 1) * level * perLevel;
        // Strictly above the current level, even when that is itself a milestone: (30 / 10 + 1) x
        // 10 = 40.
        var next = (directorLevel / every + 1) * every;

        using (driver.Game!.Runtime.Enter())
        {
            var page = driver.Game.Runtime.Find<TrophyTableView>()!;
            var texts = TextTable.Of(driver.Game.Runtime);
            // Both rows go through the same checks: title and its term, level field and the level
            // expected there, income field.
            var rows = new[]
            {
                (
                    page.milestoneTitle,
                    TrophyTableView.MilestoneTerm,
                    page.milestoneLevelTxt,
                    directorLevel,
                    page.milestoneMultiplierTxt
                ),
                (
                    page.nextMilestoneTitle,
                    TrophyTableView.NextMilestoneTerm,
                    page.nextMilestoneLevelTxt,
                    next,
                    page.nextMilestoneMultiplierTxt
                ),
            };
            var card = page.prestigeBtn.Node.Parent!.CanvasBounds;
            foreach (var (title, term, level, levelShown, income) in rows)
            {
                Assert.Equal(texts.Get(term), title.Content);
                Assert.Equal($"{levelShown}", level.Content);
                Assert.Equal($"{Pays(levelShown)}", income.Content);
                foreach (var text in new[] { title, level, income })
                {
                    var shown = text.Node.CanvasBounds;
                    Assert.True(text.Node.ActiveInHierarchy, text.Content);
                    Assert.True(
                        card.Contains(shown.Min) && card.Contains(shown.Max),
                        $"{text.Content} at {shown} outside {card}"
                    );
                    // A row reads across, level with its caption, under the reward's button and its caption.
                    Assert.Equal(title.Node.CanvasBounds.Center.Y, shown.Center.Y, 1);
                    Assert.True(shown.Top <= page.prominenceLevelText.Node.CanvasBounds.Bottom);
                }
            }
            // The current milestone's row stands above the next one's, without overlap.
            Assert.True(
                page.milestoneTitle.Node.CanvasBounds.Bottom
                    >= page.nextMilestoneTitle.Node.CanvasBounds.Top
            );
            // The reward at the top of the card and the current row must show the same amount.
            Assert.Equal(page.goldenTicketTxt.Content, page.milestoneMultiplierTxt.Content);
        }
    }

    /// <summary>A game at <paramref name="directorLevel"/> scrolled to the hall's prominence card.</summary>
    private static PlaytestDriver HallOpenAt(TempFolder data, int directorLevel)
    {
        // The driver is returned running and the caller disposes it. The values are put in before
        // Start, so that the game comes up with them already in its save.
        var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Put("tutorial/prominencetutorial", "true");
        driver.Put("tutorial/goldenticket", "true");
        driver.Put("director/unlockTrophy", "true");
        driver.Put(PlayerKeys.DirectorLevel, $"{directorLevel}");
        driver.Start();
        driver.Tap("Dot Trophy");
        driver.Wait(1);
        // The card is out of place until the page is scrolled, and the bounds checks depend on
        // where it ends up. The waits on either side let the page open and then come to rest.
        driver.Drag(540, 1650, 540, 1350, 0.4);
        driver.Wait(0.5);
        return driver;
    }

    private static (double Cost, double Multiplier, double Reroll) FirstRow()
    {
        // Read from the file and not through the game's own table, so the test does not depend on
        // the loading it checks. The first row is the one that sets the exchange's prices.
        var row = System
            .Text.Json.JsonDocument.Parse(
                File.ReadAllText(Path.Combine(ContentFolders.Content, "tables", "trophies.json"))
            )
            .RootElement[0];
        return (
            row.GetProperty("ticketCost").GetDouble(),
            row.GetProperty("ticketMultiplier").GetDouble(),
            row.GetProperty("rerollCost").GetDouble()
        );
    }
}
