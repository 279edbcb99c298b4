using SkiaSharp;

namespace Cinevale.Engine.Tests.Drawing;

/// <summary>A running engine with one loaded scene, rendered small: one pixel is ten canvas units.</summary>
internal sealed class Stage
{
    public const int PixelWidth = 108;
    public const int PixelHeight = 192;

    public Stage()
    {
        Runtime = new Runtime(
            new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1 }
        );
        Runtime.Scenes.Register("Main", _ => { });
        using var _ = Runtime.Enter();
        Scene = Runtime.Scenes.Load("Main");
    }

    public Runtime Runtime { get; }
    public Scene Scene { get; }

    public Node Add(Node node) => Scene.Add(node);

    /// <summary>A plain box of a colour, centred at (x, y) in canvas units.</summary>
    public static Node Box(string name, SKColor color, float x, float y, float width, float height)
    {
        var node = new Node(name).Place(x, y, width, height);
        node.AddComponent(new Image { Color = color });
        return node;
    }

    public SKBitmap Render() => Snapshot.Render(Runtime, PixelWidth, PixelHeight, SKColors.Black);

    /// <summary>The pixel under a canvas point.</summary>
    public static SKColor At(SKBitmap bitmap, float canvasX, float canvasY) =>
        bitmap.GetPixel(
            (int)(PixelWidth / 2f + canvasX / 10),
            (int)(PixelHeight / 2f - canvasY / 10)
        );
}
