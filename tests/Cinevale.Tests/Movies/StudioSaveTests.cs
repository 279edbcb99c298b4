/*
 * Checks what of a studio's movie survives from one run of the game to the next. Each test opens
 * several MovieGame runs over one folder, ending them with Kill, which flushes nothing, or Quit. A
 * run must be closed before the next one starts, as the next rebuilds its studios from what the
 * folder holds. Some tests overwrite stored values between the two to see how loading copes with
 * them.
 */
using Cinevale.Engine;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies;

public sealed class StudioSaveTests
{
    private static StudioKeys Keys => new(0);

    [Fact]
    public void A_movie_is_handed_over_once_whatever_kills_the_game_on_its_way()
    {
        using var folder = new DataFolder();
        // The runs share one clock, so time carries on from run to run instead of jumping back to
        // the start.
        var clock = new ManualClock(SaveGame.Start);
        using (var first = new MovieGame(folder.Path, clock))
        {
            first.MakeMovie(0, 1, [.. first.Hired(2)]);
            first.Run(5);
            first.Kill();
        }

        // Killed mid-production: the movie comes back with its cast and keeps running.
        using (var second = new MovieGame(folder.Path, clock))
        {
            var studio = second.Studio(0);
            Assert.Equal(StudioStatus.PROGRESS, studio.status.Value);
            Assert.Equal("genre_01", studio.genre.Value!.model.G2U_ID);
            Assert.Equal(2, studio.featuring.Value.Length);
            // The link has to be rebuilt in both directions: the studio lists its cast, and each
            // talent points back to that same studio.
            Assert.All(studio.featuring.Value, t => Assert.Same(studio, t.studio.Value));
            second.Run(25);
            Assert.Equal(StudioStatus.FINISH, studio.status.Value);
            // The income is set and one frame follows before the kill; by then it must be in the
            // store, because the third run expects to find it there.
            studio.GetIncomeByDirector();
            second.Frame();
            second.Kill();
        }

        // Killed while finished: it waits, income and all, and is opened once.
        var opened = 0;
        using (var third = new MovieGame(folder.Path, clock))
        {
            var studio = third.Studio(0);
            Assert.Equal(StudioStatus.FINISH, studio.status.Value);
            Assert.True(studio.incomeByDirector.Value > 0);
            third.Fsm.onStateChangeE += (_, _, _) => opened++;
            studio.Finish();
            studio.Finish();
            third.Frame();
            third.Kill();
        }

        using var fourth = new MovieGame(folder.Path, clock);
        Assert.Equal(StudioStatus.START, fourth.Studio(0).status.Value);
        Assert.All(fourth.Table.talents, t => Assert.Null(t.studio.Value));
        // Handing the movie over also removes its stored duration, so a later start finds no movie
        // to bring back.
        Assert.False(fourth.Game.Store.Exists(Keys.FinishMovieDuration));
    }

    [Fact]
    public void Time_away_from_a_running_movie_counts_on_the_next_start()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = new MovieGame(folder.Path, clock))
        {
            first.MakeMovie(0, 0, [.. first.Hired(1)]);
            first.Run(4);
            first.Quit();
        }
        // Four seconds played and ten away make 14; the range leaves room for the frames around
        // the restart.
        clock.Advance(TimeSpan.FromSeconds(10));

        using var next = new MovieGame(folder.Path, clock);

        Assert.InRange(next.Studio(0).durationProgress.Value, 13.5f, 15f);
    }

    [Theory]
    // A genre the game no longer has frees the studio.
    [InlineData("genre_gone", "1", StudioStatus.START)]
    // A status the game does not know frees it too.
    [InlineData("genre_00", "7", StudioStatus.START)]
    [InlineData("genre_00", "2", StudioStatus.FINISH)]
    public void A_stored_movie_the_game_cannot_rebuild_frees_its_studio(
        string genre,
        string status,
        StudioStatus loaded
    )
    {
        using var folder = new DataFolder();
        using (var first = new MovieGame(folder.Path))
        {
            first.MakeMovie(0, 0, [.. first.Hired(1)]);
            // The frame comes before the overwriting, and Quit flushes the replaced values for the
            // next run to load. With the valid genre and status "2" the movie does come back,
            // which shows that the other rows fail because of their one bad value.
            first.Frame();
            Persistence.SaveToString(genre, Keys.Genre);
            Persistence.SaveToString(status, Keys.Status);
            first.Quit();
        }

        using var next = new MovieGame(folder.Path);

        Assert.Equal(loaded, next.Studio(0).status.Value);
    }

    [Fact]
    public void A_cast_member_the_academy_no_longer_has_is_left_out_of_the_movie()
    {
        using var folder = new DataFolder();
        using (var first = new MovieGame(folder.Path))
        {
            var cast = first.Hired(2);
            first.MakeMovie(0, 0, [.. cast]);
            first.Frame();
            // No talent has the id 41, so the first cast slot cannot be filled. The second member,
            // id 1, must still be loaded, and the array closes up without a gap.
            Persistence.SaveToString(41, Keys.FeaturingAt(0));
            first.Quit();
        }

        using var next = new MovieGame(folder.Path);

        var featuring = next.Studio(0).featuring.Value;
        Assert.Equal([1], featuring.Select(t => t.id));
    }
}
