/*
 * Checks that a state record written through Save comes back through Load, and that a bad or
 * absent entry makes Load return false. Records find their text only by Key, so a second instance
 * with the same key stands for the record after a restart. A booted SaveGame must be present while
 * records are saved or loaded.
 */
namespace Cinevale.Tests.Save;

public sealed class StateRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no theory row sees the
    /// folder of another.
    /// </summary>
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_studio_record_survives_a_restart_whole()
    {
        var finish = new DateTime(2026, 3, 1, 13, 30, 0, DateTimeKind.Utc);
        using (var first = new SaveGame(folder.Path).Boot())
        {
            var record = new StudioStateData { Key = "state/studio0" };
            record.coinDelta.Value = 1.5f;
            record.durationProgress.Value = 0.25f;
            record.durationTime.Value = 90f;
            record.incomeByDirector.Value = 1234.5678;
            record.status.Value = 2;
            // Only the middle slot is set; reading back 0, 7, 0 also shows that there are three
            // slots and that the position is kept.
            record.featuring[1].Value = 7;
            record.genre.Value = "Comedy";
            record.unlockStudio.Value = true;
            record.finishMovieDuration = finish;
            record.Save();
            first.Frame();
        }

        using var second = new SaveGame(folder.Path).Boot();
        var loaded = new StudioStateData { Key = "state/studio0" };

        Assert.True(loaded.Load());
        Assert.Equal(1.5f, loaded.coinDelta.Value);
        Assert.Equal(0.25f, loaded.durationProgress.Value);
        Assert.Equal(90f, loaded.durationTime.Value);
        Assert.Equal(1234.5678, loaded.incomeByDirector.Value);
        Assert.Equal(2, loaded.status.Value);
        Assert.Equal([0, 7, 0], loaded.featuring.Select(f => f.Value));
        Assert.Equal("Comedy", loaded.genre.Value);
        Assert.True(loaded.unlockStudio.Value);
        Assert.Equal(finish, loaded.finishMovieDuration);
        // DateTime equality compares ticks and ignores Kind, so a time that came back as local or
        // unspecified would pass the line above.
        Assert.Equal(DateTimeKind.Utc, loaded.finishMovieDuration.Kind);
    }

    [Theory]
    [InlineData("{\"status\":")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"status\":\"two\"}")]
    public void A_damaged_record_leaves_the_values_in_memory_and_says_so(string text)
    {
        using var game = new SaveGame(folder.Path).Boot();
        Persistence.SaveToString(text, "state/studio0");
        var record = new StudioStateData { Key = "state/studio0" };
        // These differ from the defaults, so a Load that cleared or half filled the record before
        // failing would be caught.
        record.status.Value = 3;
        record.genre.Value = "Drama";

        Assert.False(record.Load());
        Assert.Equal(3, record.status.Value);
        Assert.Equal("Drama", record.genre.Value);
        Assert.Contains(game.Runtime.Log.Recent, e => e.Message.Contains("state/studio0"));
    }

    [Fact]
    public void A_record_with_no_entry_or_no_key_loads_nothing()
    {
        using var game = new SaveGame(folder.Path).Boot();

        Assert.False(new PlayerStateData { Key = "state/player" }.Load());
        Assert.False(new PlayerStateData().Load());
        // Saving untouched defaults is enough to create the entry, and another instance can load
        // it without a frame in between.
        new PlayerStateData { Key = "state/player" }.Save();
        Assert.True(new PlayerStateData { Key = "state/player" }.Load());
    }
}
