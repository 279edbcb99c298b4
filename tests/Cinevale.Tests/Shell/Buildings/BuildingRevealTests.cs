/*
 * Repeats the unlock and reveal in a whole game, for four buildings. Each case finds the building
 * by its unlock key, checks the sign on its locked board, and applies the director table row that
 * opens it. It then waits to show that nothing changes by itself, and taps the page's dot to visit
 * it. Work on game objects is done inside runtime.Enter, while waits and taps go through the
 * driver.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Shell.Buildings;

public sealed class BuildingRevealTests
{
    [Theory]
    [InlineData(0, "Dot Trophy", "Trophy Hall", "Trophy House")]
    [InlineData(1, "Dot Research", "Research Factory", "Research")]
    [InlineData(4, "Dot Store", "Store", "Store")]
    [InlineData(5, "Dot TV Show", "TV Station", "TV Show")]
    public void A_building_unlocked_in_play_stays_grey_until_its_page_is_visited_then_stands_in_colour(
        int page,
        string dot,
        string name,
        string opensWith
    )
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        var runtime = driver.Game!.Runtime;
        var key = CityPages.UnlockKey(page)!;
        BuildingPicture picture;
        BuildingMotion motion;
        using (runtime.Enter())
        {
            // Inactive nodes are searched too, as a building off the current page may be switched
            // off. Single fails the test if no building, or more than one, carries the key.
            picture = runtime
                .Scenes.Loaded.SelectMany(s => s.Roots)
                .SelectMany(r => r.GetComponentsInChildren<BuildingPicture>(includeInactive: true))
                .Single(b => b.unlockKey == key);
            motion = picture.Node.GetComponent<BuildingMotion>()!;
            Assert.False(motion.unlocked);
            // Locked, its board carries its name and the level of the director table's row that opens it.
            var level = Database.DirectorLevel.First(r => r.unlocks == opensWith).level;
            Assert.True(picture.lockedSign!.ActiveInHierarchy);
            Assert.Equal(
                [name, $"Level {level}"],
                picture
                    .lockedSign.GetComponentsInChildren<Text>(includeInactive: true)
                    .Select(t => t.Content)
            );
            // As a level-up opens it: the row saves the entry and reveals the building's dot.
            var unlock = PageButtonProps.Buildings.Single(b => b.Page == page).Unlock;
            // ApplyRow takes the row's position in the table, not the level number printed on the
            // sign, hence the search by index.
            UnlockPersistence.Instance!.ApplyRow(
                Database.DirectorLevel.ToList().FindIndex(r => r.unlocks == unlock)
            );
            Assert.True(Persistence.Exists(key));
        }
        driver.Wait(BuildingPicture.RecheckSeconds * 4);
        Assert.False(picture.IsOpen);
        Assert.True(picture.lockedSign!.ActiveInHierarchy);

        driver.Tap(dot);
        // Allows for the glide to the page as well as the reveal, so the margin is wider than the
        // two animation times alone.
        driver.Wait(BuildingMotion.DespawnSeconds + BuildingMotion.SpawnSeconds + 1.5);
        Assert.True(picture.IsOpen);
        Assert.False(picture.lockedSign!.ActiveInHierarchy);
        Assert.True(motion.unlocked);
        Assert.True(motion.canAnim);
    }
}
