using System.Globalization;
using System.Xml.Linq;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Tests.Art;

/// <summary>
/// Every picture the game ships, read by the game's own loader: its size is its design size (the view box never scales it), it puts paint on the
/// canvas, its slices leave a middle to stretch, and its lettering is drawn as shapes (a font named in a picture is
/// not the game's font on most machines).
/// </summary>
public sealed class PictureFileTests
{
    private const float SmallestSide = 16;
    private const float LargestSide = PictureCache.MaxSide;

    public static TheoryData<string> Pictures() => [.. ArtFolder.ResourcePaths()];

    [Fact]
    public void TheArtFolderHoldsPictures() => Assert.NotEmpty(Pictures());

    [Theory]
    [MemberData(nameof(Pictures))]
    public void PictureIsSizedInDesignUnitsDrawsSomethingAndSlicesSensibly(string path)
    {
        var file = ArtFolder.FileOf(path);
        var root = XDocument.Load(file).Root!;
        var width = Number(root, "width");
        var height = Number(root, "height");
        Assert.InRange(width, SmallestSide, LargestSide);
        Assert.InRange(height, SmallestSide, LargestSide);
        // The view box may move the origin (a rig part pivots on 0,0) but never scales the drawing.
        var viewBox = root.Attribute("viewBox")
            ?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (viewBox is not null)
            Assert.Equal([Format(width), Format(height)], viewBox.Skip(2));
        Assert.DoesNotContain(root.Descendants(), e => e.Name.LocalName == "text");

        var sprite = SvgSprites.Load(path, file);
        Assert.Equal(new SKSize(width, height), sprite.NativeSize);
        Assert.True(
            PaintedShare(sprite) > 0.005,
            $"{path} leaves its canvas almost empty: a shape failed to read?"
        );
        var border = sprite.Border;
        Assert.True(border.Left + border.Right < width, $"{path}: slices cross sideways");
        Assert.True(border.Top + border.Bottom < height, $"{path}: slices cross up and down");
    }

    private static float Number(XElement root, string name) =>
        float.Parse(
            root.Attribute(name)?.Value
                ?? throw new InvalidDataException($"The picture has no {name}."),
            CultureInfo.InvariantCulture
        );

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The share of a small raster of the picture that is not transparent.</summary>
    private static double PaintedShare(Sprite sprite)
    {
        const int Side = 64;
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Side / sprite.NativeSize.Width, Side / sprite.NativeSize.Height);
        canvas.DrawPicture(sprite.Picture);
        var painted = bitmap.Pixels.Count(p => p.Alpha > 0);
        return painted / (double)(Side * Side);
    }
}
