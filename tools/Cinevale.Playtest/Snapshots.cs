using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Playtest;

/// <summary>Pictures of the running game as PNG files.</summary>
public static class Snapshots
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Renders the runtime's scenes at the given pixel size and writes a PNG, making its folder.</summary>
    public static void WritePng(Runtime runtime, string path, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new PlaytestFailure($"shot: {width}x{height} is no picture size");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        Snapshot.SavePng(runtime, path, width, height, SKColors.Black);
    }
}
