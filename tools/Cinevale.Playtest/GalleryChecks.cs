using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>What the gallery refuses on a page: each check names what a player would see wrong.</summary>
public static class GalleryChecks
{
    public static IEnumerable<string> Problems(Runtime runtime)
    {
        foreach (var entry in runtime.Log.Recent)
            if (entry.Level == LogLevel.Error)
                yield return "error: " + Log.Plain(entry.Message);
    }
}
