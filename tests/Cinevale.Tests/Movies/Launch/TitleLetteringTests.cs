/*
 * Checks that the launch poster's title takes its fill, outline and weight from the lettering
 * table by the movie's GenreIndex. The table is first held against the genre database; then one
 * stage launches a movie for each sampled row, and the looks gathered are compared in that order.
 */
namespace Cinevale.Tests.Movies.Launch;

public sealed class TitleLetteringTests
{
    [Fact]
    public void Every_genre_is_lettered_its_own_way_and_the_poster_takes_the_genre_row_s_lettering()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        var genres = stage.Get(() => Database.Genre.ToList());
        Assert.True(TitleLettering.ByGenreRow.Length >= genres.Count);
        // Entries beyond the last genre may repeat; those with a genre must differ.
        Assert.Equal(genres.Count, TitleLettering.ByGenreRow.Take(genres.Count).Distinct().Count());

        var seen = new List<(SkiaSharp.SKColor, SkiaSharp.SKColor, Engine.FontWeight)>();
        foreach (var row in new[] { 0, 4, genres.Count })
        {
            var movie = LaunchStage.Movie(10, ("talent_000", 1));
            // The row past the end has no genre, so it borrows the first: index 0 gives that genre
            // ByGenreRow[0], while index genres.Count must give Plain.
            var genre = row < genres.Count ? genres[row] : genres[0];
            launch.Launch(
                new LaunchedMovie
                {
                    StudioNumber = 0,
                    Genre = genre,
                    GenreIndex = row,
                    Cast = movie.Cast,
                    DurationTime = movie.DurationTime,
                    Income = movie.Income,
                }
            );
            var title = stage.Get(() => launch.Presenter.view.titleTxt);
            seen.Add(stage.Get(() => (title.Color, title.OutlineColor, title.Weight)));
            stage.Do(() => launch.Presenter.Close());
        }

        var expected = new[]
        {
            TitleLettering.ByGenreRow[0],
            TitleLettering.ByGenreRow[4],
            TitleLettering.Plain,
        };
        Assert.Equal(expected.Select(l => (l.Fill, l.Outline, l.Weight)), seen);
    }
}
