/*
 * Checks the static file and text helpers against a stage's own data folder. Both tests enter the
 * stage's runtime first, because the helpers take no folder and find it through the run that is
 * entered. They then look at the disk itself as well as at the values returned.
 */
using Cinevale.Platform;

namespace Cinevale.Tests.Services;

public sealed class PublisherUtilsTests
{
    [Fact]
    public void Files_stay_in_the_data_folder_and_the_text_utilities_round_trip()
    {
        using var s = new ServicesStage();
        // Declared after the stage, so it is disposed first: the runtime is left before the stage
        // is taken down.
        using var scope = s.Runtime.Enter();
        OrvantaUtils.SaveToFile("slot", [1, 2, 3]);
        Assert.True(OrvantaUtils.ReadFromFile("slot", out byte[]? bytes));
        Assert.Equal([1, 2, 3], bytes);
        Assert.True(File.Exists(Path.Combine(s.Stage.Folder, "slot.dat")));
        // A missing file counts as read and gives empty text; only an empty name gives false.
        Assert.True(OrvantaUtils.ReadFromFile("none", out string text));
        Assert.Equal("", text);
        Assert.False(OrvantaUtils.ReadFromFile("", out text));
        // The third name starts inside the folder and climbs out again: "a/.." is back at the
        // folder, and the next ".." is above it.
        foreach (var outside in new[] { "../escape", "/etc/escape", "a/../../b" })
            Assert.Throws<ArgumentException>(() => OrvantaUtils.SaveToFile(outside, "x"));

        Assert.Equal("héllo", OrvantaUtils.get64(OrvantaUtils.make64("héllo")));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", OrvantaUtils.getMd5Hash("abc"));
        // Two bytes per character, low byte first, with no mark or length in front: U+207A becomes
        // 0x7A, 0x20.
        Assert.Equal([0x41, 0, 0x7A, 0x20], OrvantaUtils.GetBytes("A\u207A"));
        Assert.Equal("A\u207A", OrvantaUtils.GetString(OrvantaUtils.GetBytes("A\u207A")));
    }

    [Fact]
    public void A_fallback_folder_is_made_only_under_a_parent_that_exists()
    {
        using var s = new ServicesStage();
        using var scope = s.Runtime.Enter();
        string[] parts = [.. s.Stage.Folder.Split('/', StringSplitOptions.RemoveEmptyEntries)];

        var made = OrvantaUtils.GetPersistentDataPath([.. parts, "files"]);
        Assert.Equal(Path.Combine(s.Stage.Folder, "files"), made);
        Assert.True(Directory.Exists(made));
        Assert.Contains(s.Runtime.Log.Recent, e => e.Message == "creating directory: " + made);

        // Two levels are absent here, "missing" and "files". The method makes only the last one,
        // so it returns null and leaves the disk untouched.
        Assert.Null(OrvantaUtils.GetPersistentDataPath([.. parts, "missing", "files"]));
        Assert.False(Directory.Exists(Path.Combine(s.Stage.Folder, "missing")));
        // The data folder is writable, so it is used as it stands.
        Assert.Equal(s.Stage.Folder, OrvantaUtils.persistentDataPathInternal);
    }
}
