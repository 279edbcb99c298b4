using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale.Playtest;

/// <summary>What the gallery refuses on a page: each check names what a player would see wrong.</summary>
public static class GalleryChecks
{
    /// <param name="expected">Whether a logged message is one the drive said it expects (a notice it came to see).</param>
    public static IEnumerable<string> Problems(Runtime runtime, Func<string, bool>? expected = null)
    {
        var pictures = Pictures.Of(runtime);
        foreach (var path in pictures.Missing)
            yield return $"no picture '{path}'";
        foreach (var problem in pictures.Problems)
            yield return problem;
        foreach (var term in TextTable.Of(runtime).Missing)
            yield return $"no text for the term '{term}'";
        foreach (var text in Targets.ActiveNodes(runtime).Select(n => n.GetComponent<Text>()))
            if (text is { IsActiveAndEnabled: true, IsOverflowing: true })
                yield return $"the text \"{text.Content}\" is cut off in {text.Node.Path}";
        // A missing sound, like any other slip the page makes, reaches the log.
        foreach (var entry in runtime.Log.Recent)
            if (entry.Level != LogLevel.Info && expected?.Invoke(Log.Plain(entry.Message)) != true)
                yield return $"{entry.Level.ToString().ToLowerInvariant()}: {Log.Plain(entry.Message)}";
    }
}
