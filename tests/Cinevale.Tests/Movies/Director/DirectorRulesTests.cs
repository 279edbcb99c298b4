/*
 * Checks the rules behind the director's level display: which levels the strip shows, how a change
 * of page position becomes a walk and a facing, and how a reward title is worded. The rules are
 * called directly with small inputs; only the title test boots a game, because it needs that
 * game's text table.
 */
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies.Director;

public sealed class DirectorRulesTests
{
    /// <summary>
    /// Level 4 is missing on purpose of the check: at index 2 the strip must say 5, which shows
    /// that it reads the level from the row and does not count from the index.
    /// </summary>
    private static readonly DirectorLevelModel[] Rows =
    [
        new() { G2U_ID = "a", level = 2 },
        new() { G2U_ID = "b", level = 3 },
        new() { G2U_ID = "c", level = 5 },
        new() { G2U_ID = "d", level = 6 },
    ];

    [Theory]
    // Below the first row the strip shows level 1 with the studio; past the last row it hides the position.
    [InlineData(0, "1:Studio 1:Studio 2:a 3:b 5:c")]
    [InlineData(2, "2:a 3:b 5:c 6:d -")]
    [InlineData(3, "3:b 5:c 6:d - -")]
    public void The_strip_shows_two_levels_each_side_and_nothing_past_the_table(
        int index,
        string expected
    )
    {
        // Each entry becomes "level:icon" without the icon prefix, or "-" when hidden. Index 2
        // puts c in the middle, a and b before it, d after it and one hidden place at the end.
        var shown = LevelStrip
            .Entries(index, Rows)
            .Select(e => e.Shown ? e.Level + ":" + e.Icon[LevelStrip.IconPrefix.Length..] : "-");

        Assert.Equal(expected, string.Join(" ", shown));
    }

    [Theory]
    [InlineData(0.5f, 0.500005f, false, 1f)]
    [InlineData(0.5f, 0.51f, true, 4f)]
    [InlineData(0.3f, 0.3f, false, 1f)]
    public void Paging_sets_the_walk_and_tiny_changes_are_ignored(
        float previous,
        float next,
        bool moving,
        float scale
    )
    {
        // A change of 0.000005 is filtered out as jitter and equal positions are no movement; a
        // change of 0.01 walks at time scale 4.
        Assert.Equal(
            moving,
            DirectorGait.IsMoving(previous, next) && !DirectorGait.IsJitter(previous, next)
        );
        if (moving)
            Assert.Equal(scale, DirectorGait.TimeScale(previous, next), 3);
    }

    /// <summary>
    /// A falling position faces -1, a rising one 1, and an unchanged one keeps the facing from
    /// before.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.5f, 1f, -1f)]
    [InlineData(0.5f, 0.6f, -1f, 1f)]
    [InlineData(0.5f, 0.6f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, -1f, -1f)]
    public void The_director_faces_the_way_the_pages_go(
        float previous,
        float next,
        float before,
        float after
    ) => Assert.Equal(after, DirectorGait.Facing(previous, next, before));

    [Fact]
    public void A_row_with_an_amount_shows_it_in_its_title_and_a_plain_row_shows_its_term()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var texts = Engine.Localisation.TextTable.Of(game.Runtime);
        texts.Add("Director Level Title/g", "{0} gems");
        texts.Add("Director Level Title/n", "Studio 2");

        var gems = new DirectorLevelModel
        {
            G2U_ID = "g",
            RewardType = RewardTypes.GEMS,
            amount = 1500,
        };
        var none = new DirectorLevelModel
        {
            G2U_ID = "n",
            RewardType = RewardTypes.NONE,
            amount = 3,
        };

        Assert.Equal(
            "1.50 K gems",
            LevelRewardTitle.Of(gems, texts, static amount => Utility.ToAbbreviation(amount))
        );
        Assert.Equal(
            "Studio 2",
            LevelRewardTitle.Of(none, texts, static amount => Utility.ToAbbreviation(amount))
        );
    }
}
