/*
 * Pins down how MovieIncome.Compute turns a cast, a genre, perks and a match table into an income
 * and a clamped affinity total. Most tests go through the Income helper, which fixes the time
 * factor, while two call Compute directly to see the affinity buffer it fills for the caller. The
 * match table is built so that the row picked shows in the money paid.
 */
namespace Cinevale.Tests.Movies;

public sealed class MovieIncomeTests
{
    /// <summary>
    /// The position in this list matters: a genre's index is also the index into a member's
    /// affinity array.
    /// </summary>
    private static readonly GenreModel[] Genres =
    [
        new() { G2U_ID = "genre_00", genreName = "Action" },
        new() { G2U_ID = "genre_01", genreName = "Romance" },
    ];

    /// <summary>Row i pays a bonus of i + 1, so the row a cast lands on can be read off the income.</summary>
    private static readonly MovieMatchModel[] Match =
    [
        .. Enumerable
            .Range(0, 11)
            .Select(i => new MovieMatchModel { matchLevel = i, matchBonus = i + 1 }),
    ];

    /// <summary>
    /// The divider 0.5 and the time 10 multiply every income here by 5. The buffer of three slots
    /// is thrown away, so a test that cares about it calls Compute itself.
    /// </summary>
    private static (double, double) Income(
        (double Income, double[] Affinity)[] cast,
        string genre = "genre_00",
        params PerkModel[] perks
    )
    {
        var members = cast.Select(c => (c.Income, (IReadOnlyList<double>)c.Affinity)).ToArray();
        return MovieIncome.Compute(members, genre, Genres, perks, Match, 0.5, 10, new double[3]);
    }

    [Theory]
    // Income sum x bonus of the truncated affinity sum x (time divider x time).
    [InlineData(new[] { 1.0, 0.5 }, 1.5, 2 * 5)]
    [InlineData(new[] { 3.9, 4.0 }, 7.9, 8 * 5)]
    [InlineData(new[] { 6.0, 4.0 }, 10.0, 11 * 5)]
    [InlineData(new[] { 9.0, 9.0, 9.0 }, 10.0, 11 * 5)]
    [InlineData(new[] { -3.0, -1.0 }, 0.0, 1 * 5)]
    public void The_summed_affinity_picks_the_match_row_by_its_whole_part(
        double[] affinities,
        double total,
        double income
    )
    {
        // Splitting an income of 1 evenly over the cast keeps the income sum at 1, so the result
        // is just bonus x 5. Affinities 3.9 and 4.0 sum to 7.9, which picks row 7 with bonus 8 and
        // pays 40. A sum of 27 is clamped to 10, the last row, and -4 to 0, the first.
        var cast = affinities.Select(a => (1.0 / affinities.Length, new[] { a, 0.0 })).ToArray();

        var (result, clamped) = Income(cast);

        Assert.Equal(total, clamped, 9);
        Assert.Equal(income, result, 9);
    }

    [Fact]
    public void An_empty_cast_pays_nothing_and_leaves_every_affinity_zero()
    {
        // The sevens stand for an earlier result in a reused buffer; Compute has to overwrite them
        // even with no cast to read.
        var affinity = new[] { 7.0, 7.0, 7.0 };
        var (income, total) = MovieIncome.Compute(
            [],
            "genre_00",
            Genres,
            [],
            Match,
            1,
            10,
            affinity
        );
        Assert.Equal((0.0, 0.0), (income, total));
        Assert.Equal([0.0, 0.0, 0.0], affinity);
    }

    [Fact]
    public void Each_member_reads_the_affinity_of_the_movie_s_genre()
    {
        var affinity = new double[3];
        MovieIncome.Compute(
            [(1, [0.5, 2.0]), (1, [1.5, 0.25])],
            "genre_01",
            Genres,
            [],
            Match,
            1,
            1,
            affinity
        );
        // "genre_01" has index 1, so the members give 2.0 and 0.25, in cast order. The slot beyond
        // the cast is zero.
        Assert.Equal([2.0, 0.25, 0.0], affinity);
    }

    [Fact]
    public void Income_perks_multiply_and_a_genre_perk_counts_once_and_only_for_its_genre()
    {
        var cast = new[] { (2.0, new[] { 0.0, 0.0 }) };
        // Only the first two perks may count. The genre perk names its genre twice yet doubles
        // once, and "all" or an empty name does not match "genre_00". Any of the three tenfold
        // perks slipping in would make the income ten times too large.
        var all = new PerkModel(PerkType.ALL_INCOME, 1.5, [""]);
        var twiceNamed = new PerkModel(PerkType.GENRE_MULT, 2, ["genre_00", "genre_00"]);
        var otherGenre = new PerkModel(PerkType.GENRE_MULT, 10, ["genre_01"]);
        var everyGenre = new PerkModel(PerkType.GENRE_MULT, 10, ["all", ""]);
        var tap = new PerkModel(PerkType.TAP_EFF, 10, [""]);

        var (income, _) = Income(cast, "genre_00", all, twiceNamed, otherGenre, everyGenre, tap);

        // 2 x 1.5 x 2, row 0's bonus 1, times 0.5 x 10.
        Assert.Equal(30, income, 9);
    }
}
