/*
 * Exercises the achievements presenter inside a ShopGame on a new data folder, from points
 * reaching a row to the claim that pays gems. Tests add points through the presenter or straight
 * on a row, then read the row, the player's gems or the panel. Those that look at the panel attach
 * it with Panel before they call Open, and let its slide pass with Frame.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shop;

public sealed class AchievementPresenterTests
{
    /// <summary>
    /// Single throws when a type has no row or more than one, so a lookup here also demands exactly
    /// one row for that type.
    /// </summary>
    private static Achievement Of(ShopGame game, AchievementTypes type) =>
        game.Achievements.achievements.Single(a => a.model.achType == type);

    /// <summary>The achievements panel, in the scene and handed to the presenter, still closed.</summary>
    private static AchievementView Panel(ShopGame game)
    {
        var panel = AchievementView.Build();
        game.Game.Scene.Add(panel.Node);
        game.Achievements.view = panel;
        return panel;
    }

    [Fact]
    public void Points_reach_their_row_level_sets_and_coin_follows_the_lifetime_revenue()
    {
        using var folder = new DataFolder();
        using var game = new ShopGame(folder.Path);
        var points = game.Achievements;
        points.AddPoint(AchievementTypes.MOVIE, 1);
        points.AddPoint(AchievementTypes.MOVIE, 2);
        // Level points replace the old value where movie points add up: 6 and then 4 leaves 4,
        // while 1 and 2 make 3.
        points.AddPoint(AchievementTypes.LEVEL, 6);
        points.AddPoint(AchievementTypes.LEVEL, 4);
        // No AddPoint call is made for coins; the row takes its progress from the revenue value
        // itself.
        game.Player.TotalRevenue.Value = 12_345;
        Assert.Equal(3, Of(game, AchievementTypes.MOVIE).currentPoint.Value);
        Assert.Equal(4, Of(game, AchievementTypes.LEVEL).currentPoint.Value);
        Assert.Equal(12_345, Of(game, AchievementTypes.COIN).currentPoint.Value);
        Assert.True(Of(game, AchievementTypes.COIN).claimAble.Value);
    }

    [Fact]
    public void A_claim_credits_the_whole_reward_at_once_and_claimable_rows_come_first()
    {
        using var folder = new DataFolder();
        using var game = new ShopGame(folder.Path);
        var rewards = Database.World.achievementRewards;
        var movie = Of(game, AchievementTypes.MOVIE);
        var store = Of(game, AchievementTypes.STORE);
        Assert.False(game.Achievements.Notification);
        // Exactly the first requirement is enough to make a row claimable, and it opens one tier
        // only, so the second claim further down pays 0.
        movie.AddPoint(movie.model.requirements[0]);
        store.AddPoint(store.model.requirements[0]);
        Assert.True(game.Achievements.Notification);
        var order = game.Achievements.SortingAchievement();
        // Both rows are claimable, and the store is expected ahead of the movies although it got
        // its points later.
        Assert.Equal([store, movie], order.Take(2));

        // Gems start from 0, so the balance after the claim is the reward and nothing else.
        Ledger.Plant(game.Player, CostType.GEM, 0);
        Assert.Equal(rewards[0], game.Achievements.Claim(movie));
        // Paid at the claim, not when a gem lands: a stop now loses nothing.
        Assert.Equal(rewards[0], game.Player.gem.Value);
        Assert.Equal(0, game.Achievements.Claim(movie));
        game.Achievements.Claim(store);
        Assert.False(game.Achievements.Notification);
        // With nothing left to claim, sorting must give back the list's own order.
        Assert.Equal(game.Achievements.achievements, game.Achievements.SortingAchievement());
    }

    [Fact]
    public void After_each_claim_the_open_row_shows_the_next_tiers_threshold_and_gems()
    {
        using var folder = new DataFolder();
        using var game = new ShopGame(folder.Path);
        var panel = Panel(game);
        var movie = Of(game, AchievementTypes.MOVIE);
        var tiers = movie.model.requirements;
        var rewards = Database.World.achievementRewards;
        // Fifty past the third threshold: three tiers wait for a claim at once, and the fourth is
        // still out of reach.
        movie.AddPoint(tiers[2] + 50);
        game.Achievements.Open();
        game.Frame(AchievementView.SlideSeconds);
        var row = panel.Items[movie];
        string Shown() => row.progressTxt.Content + " " + row.ClaimBtn.Price!.Amount.Content;
        // The points reached stay the same for each tier; only the threshold after the slash and
        // the gems change.
        string Expected(int tier) =>
            Utility.ToAbbreviation(tiers[2] + 50)
            + "/"
            + Utility.ToAbbreviation(tiers[tier])
            + " "
            + rewards[tier];

        // Four readings for three claims, the first taken before any of them. No frame runs in
        // between, so the claim itself must refresh the row.
        var seen = new List<string> { Shown() };
        for (var claim = 0; claim < 3; claim++)
        {
            game.Achievements.Claim(movie);
            seen.Add(Shown());
        }
        Assert.Equal([Expected(0), Expected(1), Expected(2), Expected(3)], seen);
        Assert.False(row.ClaimBtn.Interactable);
    }

    [Fact]
    public void The_panel_slides_in_and_out_and_takes_the_back_key_once_while_it_leaves()
    {
        using var folder = new DataFolder();
        using var game = new ShopGame(folder.Path);
        var panel = Panel(game);
        game.Achievements.Open();
        game.Frame(AchievementView.SlideSeconds / 2);
        // The panel comes from a negative X and rests at 0; halfway it must be at least one unit
        // from both ends.
        Assert.InRange(panel.Panel.AnchoredPosition.X, AchievementView.OutX + 1, -1);
        game.Frame(AchievementView.SlideSeconds);
        Assert.Equal(0, panel.Panel.AnchoredPosition.X, 3);

        Assert.True(panel.CloseFromBackKey());
        game.Frame(AchievementView.SlideSeconds / 2);
        Assert.True(panel.Shown.ActiveSelf);
        // The panel is still visible but already leaving, so a second press is refused.
        Assert.False(panel.CloseFromBackKey());
        game.Frame(AchievementView.SlideSeconds);
        Assert.False(panel.Shown.ActiveSelf);
    }

    /// <summary>
    /// One gem flies for each whole gem paid, with five as the limit: 2.5 gives 2, 6 gives 5 and 0
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(2.5, 2)]
    public void A_claim_flies_a_gem_per_gem_up_to_five(double paid, int flying) =>
        Assert.Equal(flying, AchievementView.GemFlightCount(paid));
}
