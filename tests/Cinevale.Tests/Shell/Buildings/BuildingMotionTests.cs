/*
 * Follows one building's picture and motion from locked to unlocked against a real save. Building
 * puts both components on a node under the same unlock key, SetBuilding takes in the saved state,
 * and Visit stands for the city arriving at the page. Visit returns true when it starts the reveal
 * and false otherwise, including when it merely bounces. canAnim is false while a motion runs and
 * true again once it ends.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shell.Buildings;

public sealed class BuildingMotionTests
{
    private const string Key = UnlockKeys.Research;

    private static (BuildingPicture picture, BuildingMotion motion) Building(SaveGame game)
    {
        var node = game.Scene.Add(new Node("Factory"));
        node.AddComponent(new Image());
        var picture = node.AddComponent(
            new BuildingPicture
            {
                unlockKey = Key,
                openPicture = CityPages.BuildingPicture(1, locked: false),
                lockedPicture = CityPages.BuildingPicture(1, locked: true),
            }
        );
        return (picture, BuildingMotion.On(node, Key));
    }

    [Fact]
    public void A_building_unlocked_in_play_stays_grey_until_its_page_is_visited_then_reveals_once()
    {
        using var data = new TempFolder();
        using var game = new SaveGame(data.Path);
        game.AddSave();
        var (picture, motion) = Building(game);
        motion.SetBuilding();
        Assert.False(motion.Visit(uncovered: false, []));
        Assert.False(motion.unlocked);

        // Writes the unlock entry after SetBuilding has read the building as locked, which is what
        // makes this an unlock in play.
        Persistence.SaveToString(true, Key);
        // Four recheck intervals pass and the picture stays grey, because the reveal waits for a
        // visit.
        game.Run(BuildingPicture.RecheckSeconds * 4);
        Assert.False(picture.IsOpen);

        Assert.True(motion.Visit(uncovered: false, []));
        game.Frame();
        Assert.False(picture.IsOpen);
        Assert.False(motion.canAnim);
        // Covers the shrink and the growth with half a second to spare. The picture has changed by
        // the end, and the scale must be back at exactly one.
        game.Run(BuildingMotion.DespawnSeconds + BuildingMotion.SpawnSeconds + 0.5f, 0.05f);
        Assert.True(picture.IsOpen);
        Assert.True(motion.unlocked);
        Assert.True(motion.canAnim);
        Assert.Equal(Vector2.One, motion.Node.LocalScale);

        // Later visits bounce, and a return from a page on top does nothing.
        Assert.False(motion.Visit(uncovered: true, []));
        Assert.True(motion.canAnim);
        Assert.False(motion.Visit(uncovered: false, []));
        Assert.False(motion.canAnim);
    }

    [Fact]
    public void A_building_open_at_start_stands_in_colour_and_only_bounces()
    {
        using var data = new TempFolder();
        using var game = new SaveGame(data.Path);
        game.AddSave();
        // Here the entry is saved before the building is made, so SetBuilding finds it open and no
        // reveal is left to play.
        Persistence.SaveToString(true, Key);
        var (picture, motion) = Building(game);
        motion.SetBuilding();
        Assert.True(picture.IsOpen);
        Assert.True(motion.unlocked);
        Assert.False(motion.Visit(uncovered: false, []));
        game.Run(BuildingMotion.BounceSeconds + 0.1f, 0.05f);
        // The visit returned false but did start a bounce, and canAnim comes back when that is
        // over.
        Assert.True(motion.canAnim);
    }
}
