using Cinevale.Playtest;
using Cinevale.Tests.Content;

namespace Cinevale.Tests.Hosting;

/// <summary>The game started on a save that holds the given keys, as a player past those lessons and unlocks has it.</summary>
public static class SavedKeys
{
    public static PlaytestDriver Start(TempFolder data, params string[] keys)
    {
        var driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, ContentFolder = ContentFolders.Content }
        );
        try
        {
            foreach (var key in keys)
                driver.Put(key, "true");
            driver.Start();
            return driver;
        }
        catch
        {
            driver.Dispose();
            throw;
        }
    }
}
