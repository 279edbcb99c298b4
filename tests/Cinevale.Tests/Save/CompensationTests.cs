/*
 * Plants an old gem total, levels the player up past the compensation level and records every
 * related event in one list, so both the order and the number of payments can be compared. A
 * second run on the same folder then levels up once more and must hear nothing.
 */
namespace Cinevale.Tests.Save;

public sealed class CompensationTests
{
    [Fact]
    public void An_old_save_is_paid_once_at_the_compensation_level_with_the_mentors_before_it_is_marked_done()
    {
        using var folder = new DataFolder();
        Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, "player"));
        // Written straight under the data folder, not through the store, and before the game first
        // starts.
        File.WriteAllText(System.IO.Path.Combine(folder.Path, "player", "totalgem.txt"), "250");
        var heard = new List<string>();
        // Kept in a variable so that the very same delegate can be unsubscribed before the second
        // run.
        GlobalGameEvent.OnCompensationHandler onCompensation = (kind, name, value) =>
            heard.Add($"{kind} '{name}' {value}");
        using (var game = new SaveGame(folder.Path).Boot())
        {
            GlobalGameEvent.onCompensationE += onCompensation;
            // The level's own rewards are paid before the compensation: the gems are measured from there.
            var gemsAtLevel = 0d;
            // Overwritten at each level, so it ends up holding the gems of the level at which the
            // compensation is paid.
            game.Player.Level.LeveledUp += _ => gemsAtLevel = game.Player.gem.Value;
            game.Player.CompensatingMentors += () =>
                heard.Add(
                    $"mentors, done {Persistence.Exists(Compensation.FinishKey)}, "
                        + $"gems +{game.Player.gem.Value - gemsAtLevel}"
                );
            game.Player.CompensationPaid += gems => heard.Add($"popup {gems}");
            Assert.True(game.Player.IsDataWipeNotificationAvailable());
            var level = Database.World.compensationReward;
            while (game.Player.directorLevel.Value < level + 1)
                game.Player.LevelUp();

            // When the mentors' event fires, the 250 gems are already added but the finish key is
            // not yet stored.
            Assert.Equal(["Gem '' 250", "mentors, done False, gems +250", "popup 250"], heard);
            Assert.False(game.Player.IsDataWipeNotificationAvailable());
            GlobalGameEvent.onCompensationE -= onCompensation;
            game.Quit();
        }
        heard.Clear();
        using var next = new SaveGame(folder.Path).Boot();
        next.Player.CompensationPaid += gems => heard.Add($"popup {gems}");
        next.Player.LevelUp();
        Assert.Empty(heard);
    }
}
