/*
 * Checks the list logic of the director's CV, which works on plain rows and numbers without a
 * running game. Faces marks rows as unlocked or next, ListY gives the scroll position, and
 * NextReward and RowOf look rows up by level and by unlock name.
 */
namespace Cinevale.Tests.Movies.Profile;

public sealed class DirectorCvTests
{
    /// <summary>
    /// Level 4 has no row, so reaching it must read the same as level 3. "Academy" appears twice to
    /// show that a lookup by name stops at the first.
    /// </summary>
    private static readonly DirectorLevelModel[] Rows =
    [
        new()
        {
            G2U_ID = "a",
            level = 2,
            unlocks = "Academy",
        },
        new()
        {
            G2U_ID = "b",
            level = 3,
            unlocks = "Coins",
        },
        new()
        {
            G2U_ID = "c",
            level = 5,
            unlocks = "Academy",
        },
    ];

    [Theory]
    [InlineData(1, "0:Next")]
    [InlineData(3, "0:Unlocked 1:Unlocked 2:Next")]
    [InlineData(4, "0:Unlocked 1:Unlocked 2:Next")]
    [InlineData(9, "0:Unlocked 1:Unlocked 2:Unlocked")]
    public void Levels_up_to_the_highest_reached_are_unlocked_and_the_first_above_is_next(
        double highest,
        string expected
    ) =>
        Assert.Equal(
            expected,
            string.Join(" ", DirectorCv.Faces(Rows, highest).Select(f => f.Row + ":" + f.Face))
        );

    /// <summary>
    /// From entry 8 on, the offset is four rows less than the index: 8 gives 100 + 4 x 166 = 764,
    /// while 7 still stays at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(7, 100)]
    [InlineData(8, 100 + 4 * 166)]
    [InlineData(12, 100 + 8 * 166)]
    public void The_list_scrolls_to_an_unlocked_entry_from_the_eighth_on(
        int lastUnlocked,
        float y
    ) => Assert.Equal(y, DirectorCv.ListY(100, lastUnlocked, 166));

    [Fact]
    public void The_next_reward_lies_above_the_highest_level_ever_reached_and_a_mark_goes_to_the_first_row_of_its_name()
    {
        // The comparison is strict: having reached level 2, the next reward is the one at level 3.
        Assert.Equal("b", DirectorCv.NextReward(Rows, 2)!.G2U_ID);
        Assert.Null(DirectorCv.NextReward(Rows, 5));
        Assert.Equal(0, DirectorCv.RowOf(Rows, "Academy"));
        Assert.Equal(-1, DirectorCv.RowOf(Rows, "Nowhere"));
    }
}
