/*
 * Checks where the game keeps its data: the folder chosen for each platform, the folder given by
 * the player, and the failure when the folder cannot be written. The choice takes its platform,
 * environment lookup and home folder as arguments, so every platform's rule runs on any machine
 * without touching real settings.
 */
using Cinevale.Engine.Hosting;

namespace Cinevale.Tests.Hosting;

public class DataFolderTests
{
    private const string Home = "/home/robin";

    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset, and macOS ignores the variable even
    /// though the lookup would answer it.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, null, "/home/robin/.local/share/Cinevale")]
    [InlineData(HostPlatform.Linux, "/data/xdg", "/data/xdg/Cinevale")]
    [InlineData(HostPlatform.Linux, "", "/home/robin/.local/share/Cinevale")]
    [InlineData(HostPlatform.Linux, "relative/xdg", "/home/robin/.local/share/Cinevale")]
    [InlineData(
        HostPlatform.MacOS,
        "/data/xdg",
        "/home/robin/Library/Application Support/Cinevale"
    )]
    [InlineData(HostPlatform.Windows, "/roaming", "/roaming/Cinevale")]
    [InlineData(HostPlatform.Windows, null, "/home/robin/AppData/Roaming/Cinevale")]
    public void Follows_the_platform_convention(
        HostPlatform platform,
        string? variable,
        string expected
    )
    {
        // One variable stands for the platform's own: XDG_DATA_HOME on Linux and macOS, APPDATA on Windows.
        string? Env(string name) => name is "XDG_DATA_HOME" or "APPDATA" ? variable : null;
        var chosen = DataFolders.Choose("Cinevale", null, platform, Env, Home);
        // Both sides get the same separator, since the joined path carries that of the machine
        // running the test.
        Assert.Equal(
            expected.Replace('/', Path.DirectorySeparatorChar),
            chosen.Replace('/', Path.DirectorySeparatorChar)
        );
    }

    [Fact]
    public void An_explicit_folder_wins_and_is_made_absolute()
    {
        var chosen = DataFolders.Choose(
            "Cinevale",
            "saves/robin",
            HostPlatform.Linux,
            _ => "/data/xdg",
            Home
        );
        // The given folder is used as it stands, with no application name added, and resolved
        // against the current directory.
        Assert.Equal(Path.GetFullPath("saves/robin"), chosen);
    }

    [Fact]
    public void An_unwritable_folder_is_a_plain_failure()
    {
        using var temp = new TempFolder();
        // A file stands where the parent folder should be, so creating the folder fails whatever
        // rights the test's user has.
        var blocker = Path.Combine(temp.Path, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var failure = Assert.Throws<HostFailure>(() =>
            DataFolders.EnsureWritable(Path.Combine(blocker, "data"))
        );
        Assert.Contains("cannot write its data folder", failure.Message);
        Assert.Contains("--data DIR", failure.Message);
    }
}
