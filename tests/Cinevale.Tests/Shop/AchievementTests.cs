/*
 * Tests one Achievement on a small row of its own, with real saving underneath. Run boots a save
 * in a folder, initializes the achievement and collects the ids it reports and the gems it pays; a
 * second Run on the same folder acts as a restart. Two counters matter: currentRequirement is the
 * number of tiers reached and currentRewardCounter the number claimed, and the tiers between them
 * wait for a claim. Stored values are read back through the achievement's own keys.
 */
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shop;

public sealed class AchievementTests
{
    private static readonly AchievementModel Row = new()
    {
        G2U_ID = "ach_test",
        requirements = [10, 20, 30, 40],
        idAchievement = ["t0", "t1", "t2", "t3"],
        achType = AchievementTypes.MOVIE,
    };

    /// <summary>
    /// One entry fewer than the row has thresholds, so the fourth tier has no reward of its own;
    /// the last-tier test depends on this.
    /// </summary>
    private static readonly int[] Rewards = [5, 10, 15];

    private sealed class Run : IDisposable
    {
        private readonly SaveGame game;

        /// <summary>
        /// The save is booted before Initialize, because the achievement takes up its stored record
        /// there. The property initializers have run by then, so Achievement and Reported already
        /// exist.
        /// </summary>
        public Run(string folder)
        {
            game = new SaveGame(folder).Boot();
            Achievement.Initialize(Row, Rewards, Reported.Add);
        }

        public Achievement Achievement { get; } = new();
        public List<string> Reported { get; } = [];
        public double Paid { get; private set; }

        /// <summary>
        /// The returned amount and the sum in Paid come by different ways, result and callback, so
        /// a test can check one against the other.
        /// </summary>
        public double Claim() => Achievement.Claim(gems => Paid += gems);

        public void Quit() => game.Quit();

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void A_first_start_stores_an_empty_record_and_nothing_is_claimable()
    {
        using var folder = new DataFolder();
        using var run = new Run(folder.Path);
        var keys = run.Achievement.keys;
        Assert.False(Persistence.LoadFromString<bool>(keys.Complete));
        Assert.Equal(0, Persistence.LoadFromString<int>(keys.Requirement));
        Assert.Equal(0, Persistence.LoadFromString<double>(keys.CurrentPoint));
        Assert.False(run.Achievement.claimAble.Value);
        Assert.Empty(run.Reported);
    }

    [Fact]
    public void Progress_over_three_thresholds_reaches_all_and_three_claims_walk_them()
    {
        using var folder = new DataFolder();
        using var run = new Run(folder.Path);
        var a = run.Achievement;
        // One short of the first threshold, 10; the next call passes 10 and 20 as well as meeting
        // 30.
        a.AddPoint(9);
        Assert.False(a.claimAble.Value);
        a.AddPoint(21); // 30 equals the third threshold: "at least" reaches it.
        Assert.Equal(["t0", "t1", "t2"], run.Reported);
        Assert.Equal(3, a.currentRequirement.Value);
        Assert.Equal(3, Persistence.LoadFromString<int>(a.keys.Requirement));
        // A tier's flag is true while it is reached but unclaimed; the three claims below turn
        // these false again.
        Assert.All([0, 1, 2], t => Assert.True(Persistence.LoadFromString<bool>(a.keys.Tier(t))));
        Assert.Equal(0, a.currentRewardCounter.Value);
        Assert.Equal(40, a.totalPoint.Value);

        var paid = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            // Each claim takes a single tier, lowest first, so the achievement stays claimable
            // until the third one is paid.
            Assert.True(a.claimAble.Value);
            paid.Add(run.Claim());
        }
        Assert.Equal([5, 10, 15], paid);
        Assert.Equal(30, run.Paid);
        Assert.False(a.claimAble.Value);
        Assert.Equal(0, run.Claim());
        Assert.All([0, 1, 2], t => Assert.False(Persistence.LoadFromString<bool>(a.keys.Tier(t))));
    }

    [Fact]
    public void Completing_and_claiming_the_last_tier_leaves_the_counter_past_it_with_the_last_figures()
    {
        using var folder = new DataFolder();
        using var run = new Run(folder.Path);
        var a = run.Achievement;
        // One call goes past all four thresholds, the last of which is 40, and so completes the
        // achievement.
        a.AddPoint(100);
        Assert.True(a.complete.Value);
        Assert.True(Persistence.LoadFromString<bool>(a.keys.Complete));
        for (var i = 0; i < 4; i++)
            run.Claim();
        // Four tiers but three rewards: the fourth pays the last reward, and the counter past every tier shows the
        // last threshold, never reading beyond either list.
        Assert.Equal(5 + 10 + 15 + 15, run.Paid);
        Assert.Equal(4, a.currentRewardCounter.Value);
        Assert.Equal((15, 40), (a.currentReward.Value, a.displayTotalPoint.Value));
        Assert.False(a.claimAble.Value);
    }

    [Fact]
    public void A_restart_reports_waiting_tiers_again_and_never_repays_a_claimed_one()
    {
        using var folder = new DataFolder();
        using (var first = new Run(folder.Path))
        {
            // 25 reaches the tiers at 10 and 20. The claim pays the first, which leaves "t1"
            // waiting across the restart.
            first.Achievement.AddPoint(25);
            first.Claim();
            // A record whose index was kept lower than the tiers reached, as an interrupted save leaves it.
            Persistence.SaveToString(0, first.Achievement.keys.Requirement);
            first.Quit();
        }
        using var next = new Run(folder.Path);
        var a = next.Achievement;
        Assert.Contains("t1", next.Reported);
        Assert.True(a.claimAble.Value);
        Assert.Equal(1, a.currentRewardCounter.Value);
        // The stored 0 does not survive the start: two tiers count as reached and one as claimed.
        // The next claim therefore pays 10, the second reward, and not 5 again.
        Assert.Equal(2, a.currentRequirement.Value);
        Assert.Equal(10, next.Claim());
        Assert.False(a.claimAble.Value);
        Assert.Equal(0, next.Claim());
    }

    [Fact]
    public void An_achievement_complete_at_start_follows_progress_in_memory_only()
    {
        using var folder = new DataFolder();
        using (var first = new Run(folder.Path))
        {
            // Exactly the last threshold, so the next run starts with the achievement complete.
            first.Achievement.AddPoint(40);
            first.Quit();
        }
        using var next = new Run(folder.Path);
        var a = next.Achievement;
        Assert.True(a.complete.Value);
        a.AddPoint(7);
        // In memory 40 + 7 gives 47, while the stored figure stays at 40 and the tier count at 4.
        Assert.Equal(47, a.currentPoint.Value);
        Assert.Equal(40, Persistence.LoadFromString<double>(a.keys.CurrentPoint));
        Assert.Equal(4, a.currentRequirement.Value);
    }

    [Fact]
    public void Setting_the_same_progress_saves_and_reaches_nothing()
    {
        using var folder = new DataFolder();
        using var run = new Run(folder.Path);
        var a = run.Achievement;
        a.SetPoint(5);
        // Puts a marker straight into storage. If the repeated SetPoint(5) saved anything, the
        // marker would be replaced by 5.
        Persistence.SaveToString(-1.0, a.keys.CurrentPoint);
        a.SetPoint(5);
        Assert.Equal(-1.0, Persistence.LoadFromString<double>(a.keys.CurrentPoint));
    }
}
