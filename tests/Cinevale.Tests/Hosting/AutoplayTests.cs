using System.Globalization;
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Support;
using Cinevale.Ui;

namespace Cinevale.Tests.Hosting;

public sealed class AutoplayTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // A new player is taken through the comic, the name and the opening lessons by their hands, then plays on by
    // itself through every building to its first prominence and first trophy, by taps only.
    [RunsLong]
    [Fact]
    public void A_new_game_is_played_by_taps_through_its_first_prominence_and_first_trophy()
    {
        var output = new StringWriter();
        using var scratch = new AutoplayScratch(data.Path);
        var options = new PlaytestOptions
        {
            DataFolder = scratch.Folder,
            StartTime = new DateTime(2031, 5, 4, 8, 0, 0, DateTimeKind.Utc),
            NewPlayer = true,
        };
        using var driver = new PlaytestDriver(options);
        var run = new AutoplayRun(
            driver,
            new AutoplaySettings { Minutes = FirstRunLimitMinutes, Until = t => t.Trophies > 0 },
            output
        );

        run.Run();

        var timeline = run.Timeline;
        var log = output.ToString();
        Assert.True(timeline.First("lesson over: firstmatch") < TimeSpan.FromMinutes(6), log);
        foreach (
            var building in (string[])["store", "TV station", "research factory", "trophy hall"]
        )
            Assert.True(timeline.First("building: " + building) is not null, log);
        Assert.Equal(1, timeline.Prominences);
        Assert.Equal(1, timeline.Trophies);
        // On the way every lesson of the first run, the golden ticket's over the prominence's claim among them,
        // started and ended once, none again after the prominence.
        Assert.Equal([], driver.Lessons.Problems(FirstRun.Through(ProgressionEvent.GoldenTicket)));
        Assert.Equal(0, driver.Lessons.Starts(ProgressionEvent.Training));
    }

    // The academy's list holds more rows than it shows. A button below its fold is scrolled to; tapping the
    // academy's own dot instead would shut the open strip and leave a finished training unclaimed for minutes.
    [RunsLong]
    [Fact]
    public void A_button_below_the_fold_of_the_open_academy_is_scrolled_to_and_pressed()
    {
        var output = new StringWriter();
        using var scratch = new AutoplayScratch(data.Path);
        using var driver = new PlaytestDriver(
            new PlaytestOptions
            {
                DataFolder = scratch.Folder,
                NewPlayer = true,
                Seed = 1,
            }
        );
        var run = new AutoplayRun(
            driver,
            new AutoplaySettings { Minutes = AcademyFoldMinutes, Trace = true },
            output
        );

        run.Run();

        var log = output.ToString();
        var missed = log.Split('\n')
            .Where(line => line.Contains("give up on", StringComparison.Ordinal))
            .Where(line => line.Contains("/Menu Academy/", StringComparison.Ordinal))
            .ToList();
        Assert.True(run.Timeline.First("academy slots: 6") is not null, log);
        Assert.Equal([], missed);
    }

    /// <summary>Past the sixth academy slot, when the list first holds rows below its fold.</summary>
    private const double AcademyFoldMinutes = 40;

    // The strip holds every building's menu, a locked one's too, but the city never pages to a locked building. A
    // player with a box's worth of star points looks into the buildings and opens the research factory's box when
    // the factory is open; while it and the trophy hall are locked it buys in the academy at once, without
    // reaching for their box, exchange or prominence and giving up on them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menus_of_locked_buildings_are_out_of_reach_until_they_open(bool open)
    {
        using var scratch = new AutoplayScratch(data.Path);
        using var driver = PastTheLessons(scratch);
        if (open)
        {
            driver.Put(UnlockKeys.Research, "true");
            driver.Put(UnlockKeys.Trophy, "true");
        }
        driver.Put("player/coin", "1000000");
        driver.Put(PlayerKeys.StarPoint, "50");
        driver.Start();
        var trace = new StringWriter();
        var player = new AutoplayPlayer(driver, trace);
        var bought = false;
        player.Bought += _ => bought = true;
        var moves = new List<string>();

        for (var turn = 0; turn < LockedTurns && !bought; turn++)
        {
            player.Turn();
            moves.Add(player.LastMove);
        }

        var log = string.Join("\n", moves) + "\n" + trace;
        Assert.True(bought, log);
        Assert.DoesNotContain("give up on", log, StringComparison.Ordinal);
        Assert.Equal(open, moves.Any(m => m.Contains("\"Open box\"", StringComparison.Ordinal)));
    }

    /// <summary>A game not yet started whose lessons are all over, with the academy open.</summary>
    private static PlaytestDriver PastTheLessons(AutoplayScratch scratch)
    {
        var driver = new PlaytestDriver(
            new PlaytestOptions
            {
                DataFolder = scratch.Folder,
                StartTime = new DateTime(2031, 5, 4, 8, 0, 0, DateTimeKind.Utc),
            }
        );
        foreach (var lesson in LessonKeys.All)
            driver.Put("tutorial/" + lesson, "true");
        driver.Put(UnlockKeys.Academy, "true");
        return driver;
    }

    /// <summary>Turns for the look into each building, a box opened and a first purchase, with room to spare.</summary>
    private const int LockedTurns = 40;

    // A talent of the first tier at level 1000, idle in the academy: the player opens its profile, asks for the
    // rebirth and confirms it, by taps, and the run is told which slot was reborn.
    [Fact]
    public void A_talent_at_the_top_level_is_reborn_by_taps()
    {
        using var scratch = new AutoplayScratch(data.Path);
        using var driver = PastTheLessons(scratch);
        driver.Put(TalentKeys.Key(0, "G2U_ID"), "talent_037");
        driver.Put(
            TalentKeys.Key(0, "phy"),
            (TalentProfilePresenter.RebirthLevel - 1).ToString(CultureInfo.InvariantCulture)
        );
        driver.Put(TalentKeys.Key(0, "talentstatus"), "1");
        driver.Put("player/coin", "1000000");
        driver.Start();
        var player = new AutoplayPlayer(driver);
        int? reborn = null;
        player.Reborn += slot => reborn = slot;

        for (var turn = 0; turn < RebirthTurns && reborn is null; turn++)
            player.Turn();

        // The reborn talent starts again from the bottom, and its raise is on offer as any other slot's.
        var runtime = driver.Game!.Runtime;
        var offered = AutoplayOffers.Collect(runtime).Select(o => o.Button.Path).ToList();
        string raise;
        using (runtime.Enter())
            raise = TalentTablePresenter.Instance!.talents[0].view!.physicalBtn.Node.Path;
        Assert.Equal(0, reborn);
        driver.Quit();
        Assert.Equal("talent_000", driver.Get(TalentKeys.Key(0, "G2U_ID")));
        Assert.Contains(raise, offered);
    }

    /// <summary>Turns for the look into each building and the three taps of the rebirth, with room to spare.</summary>
    private const int RebirthTurns = 20;

    /// <summary>The pace asks for the first prominence within three hours of play.</summary>
    private const double FirstRunLimitMinutes = 180;

    // Offers by name: "raise 500" is a raise at 500 coins, "studio 70000" a new studio, "claim" a reward
    // waiting; a hire is bought in its turn, cheapest first.
    [Theory]
    [InlineData("studio 70000 | raise 500 | raise 900", "studio 70000")]
    [InlineData("hire 25000 | raise 500 | studio 90000", "studio 90000")]
    [InlineData("hire 25000 | raise 500", "raise 500")]
    [InlineData("raise 900 | raise 500", "raise 500")]
    [InlineData("studio 70000 | claim | raise 500", "claim")]
    [InlineData("studio 70000 | start | prominence", "start")]
    [InlineData("studio 70000 | prominence", "prominence")]
    public void A_lasting_purchase_comes_before_a_raise_and_after_everything_free(
        string offered,
        string chosen
    )
    {
        var offers = offered.Split(" | ").Select(Offer).ToList();

        Assert.Equal(chosen, AutoplayChoice.Pick(offers, wantsProminence: true)?.Button.Name);
    }

    // With coins for everything on offer a new show or hire comes before the raises, still after a studio, and then
    // the dearest raise; short of that, each waits its turn as the cheapest.
    [Theory]
    [InlineData("raise 500 | hire 25000 | show 90000", true, "hire 25000")]
    [InlineData("raise 500 | show 90000", true, "show 90000")]
    [InlineData("studio 70000 | show 9000", true, "studio 70000")]
    [InlineData("raise 500 | raise 9000 | raise 900", true, "raise 9000")]
    [InlineData("raise 500 | hire 25000", false, "raise 500")]
    public void A_purse_that_pays_for_everything_opens_the_new_things_first(
        string offered,
        bool paysForAll,
        string chosen
    )
    {
        var offers = offered.Split(" | ").Select(Offer).ToList();

        Assert.Equal(
            chosen,
            AutoplayChoice.Pick(offers, wantsProminence: false, paysForAll: paysForAll)?.Button.Name
        );
    }

    [Fact]
    public void An_unwanted_prominence_leaves_the_purchases()
    {
        var offers = new[] { Offer("prominence"), Offer("raise 500") };

        Assert.Equal("raise 500", AutoplayChoice.Pick(offers, wantsProminence: false)?.Button.Name);
    }

    // Saving for slot 0's talent: its dear raise before a cheap one elsewhere, nothing else bought, rewards still taken.
    [Theory]
    [InlineData("raise 500 s1 | raise 9000 s0", "raise 9000 s0")]
    [InlineData("raise 500 s1 | studio 70000", null)]
    [InlineData("claim | raise 500 s1", "claim")]
    public void Saving_for_a_talent_buys_only_its_steps(string offered, string? chosen)
    {
        var offers = offered.Split(" | ").Select(Offer).ToList();

        Assert.Equal(
            chosen,
            AutoplayChoice.Pick(offers, wantsProminence: false, savingFor: 0)?.Button.Name
        );
    }

    private static AutoplayOffer Offer(string name)
    {
        var words = name.Split(' ');
        var price = words.Length > 1 ? double.Parse(words[1], CultureInfo.InvariantCulture) : 0;
        var (what, lasting) = words[0] switch
        {
            "claim" => (AutoplayOffer.Kind.Claim, false),
            "start" => (AutoplayOffer.Kind.Start, false),
            "prominence" => (AutoplayOffer.Kind.Prominence, false),
            "studio" => (AutoplayOffer.Kind.Buy, true),
            _ => (AutoplayOffer.Kind.Buy, false),
        };
        // A third word "sN" names the academy slot the purchase steps on.
        int? slot =
            words.Length > 2 ? int.Parse(words[2][1..], CultureInfo.InvariantCulture) : null;
        return new AutoplayOffer(new Node(name), Currency.Coin, price, what)
        {
            Lasting = lasting,
            Slot = slot,
            Opens = words[0] is "hire" or "show",
        };
    }

    // Moments at the given minutes of a run played until "end": the longest quiet stretch within the window, a
    // stretch that runs past the window counted only up to its end, and the start of the run counted as a moment.
    [Theory]
    [InlineData("1 3 10", 12, 45, 7, 3)]
    [InlineData("1 3", 60, 45, 42, 3)]
    [InlineData("50", 60, 45, 45, 0)]
    [InlineData("1 44 100", 120, 45, 43, 1)]
    [InlineData("1 44 100", 120, 120, 56, 44)]
    public void The_longest_quiet_stretch_is_measured_within_its_window(
        string moments,
        int end,
        int window,
        int longest,
        int from
    )
    {
        var timeline = new AutoplayTimeline(TextWriter.Null);
        foreach (var minute in moments.Split(' '))
            timeline.Moments.Add(
                new(TimeSpan.FromMinutes(int.Parse(minute, CultureInfo.InvariantCulture)), "news")
            );

        var quiet = timeline.LongestQuiet(TimeSpan.FromMinutes(window), TimeSpan.FromMinutes(end));

        Assert.Equal((TimeSpan.FromMinutes(longest), TimeSpan.FromMinutes(from)), quiet);
    }

    [Theory]
    [InlineData("150", 150.0)]
    [InlineData("8.00 K", 8_000.0)]
    [InlineData("1.72 M", 1_720_000.0)]
    [InlineData("12.3 B", 12.3e9)]
    [InlineData("", null)]
    [InlineData("1.00 Zz", null)]
    public void A_short_amount_reads_back_as_its_number(string shown, double? expected)
    {
        var value = ShortAmounts.Read(shown, ["K", "M", "B"]);

        if (expected is null)
            Assert.Null(value);
        else
            Assert.Equal(expected.Value, value!.Value, 1e-6 * expected.Value);
    }

    [Theory]
    [InlineData("--minutes", "5", "--level", "10")]
    [InlineData("--seed", "3")]
    public void The_verb_needs_exactly_one_goal(params string[] goals)
    {
        var failure = Assert.Throws<PlaytestFailure>(() =>
            Program.Run(
                ["autoplay", "--data", data.Path, .. goals],
                TextReader.Null,
                TextWriter.Null
            )
        );

        Assert.Contains("exactly one of --minutes M, --level L, --days D", failure.Message);
    }
}
