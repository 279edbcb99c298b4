using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Cinevale.Tests.Art;

/// <summary>
/// Every picture under the art folder as the game reads it: a readable document whose size is its design size, that
/// puts paint on the canvas, and whose lettering is drawn as shapes (a font named in a picture is not the game's
/// font on most machines).
/// </summary>
public sealed class PictureFileTests
{
    private const float SmallestSide = 16;
    private const float LargestSide = 4096;

    public static TheoryData<string> Pictures() => [.. ArtFolder.ResourcePaths()];

    [Fact]
    public void TheArtFolderHoldsPictures() => Assert.NotEmpty(Pictures());

    [Theory]
    [MemberData(nameof(Pictures))]
    public void PictureIsReadableSizedInDesignUnitsAndDrawsSomething(string path)
    {
        var text = File.ReadAllText(ArtFolder.FileOf(path));
        var root = XDocument.Parse(text).Root!;
        var width = Number(root, "width");
        var height = Number(root, "height");
        Assert.InRange(width, SmallestSide, LargestSide);
        Assert.InRange(height, SmallestSide, LargestSide);
        var viewBox = root.Attribute("viewBox")?.Value.Split(' ', ',');
        if (viewBox is not null)
            Assert.Equal(
                ["0", "0", Format(width), Format(height)],
                viewBox.Where(v => v.Length > 0)
            );
        Assert.DoesNotContain(root.Descendants(), e => e.Name.LocalName == "text");

        using var svg = new SKSvg();
        var picture = svg.FromSvg(text);
        Assert.NotNull(picture);
        Assert.Equal(new SKSize(width, height), picture.CullRect.Size);
        Assert.True(
            PaintedShare(picture) > 0.005,
            $"{path} leaves its canvas almost empty: a shape failed to read?"
        );
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void SliceBordersLeaveAStretchableMiddle(string path)
    {
        var root = XDocument.Load(ArtFolder.FileOf(path)).Root!;
        var slice = root.Attribute("data-slice")?.Value;
        if (slice is null)
            return;
        var v = slice
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => float.Parse(s, CultureInfo.InvariantCulture))
            .ToArray();
        var (left, top, right, bottom) = v.Length switch
        {
            1 => (v[0], v[0], v[0], v[0]),
            2 => (v[0], v[1], v[0], v[1]),
            4 => (v[0], v[1], v[2], v[3]),
            _ => throw new FormatException($"{path}: slice '{slice}' needs 1, 2 or 4 numbers"),
        };
        Assert.True(left + right < Number(root, "width"), $"{path}: slices cross horizontally");
        Assert.True(top + bottom < Number(root, "height"), $"{path}: slices cross vertically");
    }

    private static float Number(XElement root, string name) =>
        float.Parse(
            root.Attribute(name)?.Value
                ?? throw new InvalidDataException($"The picture has no {name}."),
            CultureInfo.InvariantCulture
        );

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The share of a small raster of the picture that is not transparent.</summary>
    private static double PaintedShare(SKPicture picture)
    {
        const int Side = 64;
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Side / bounds.Width, Side / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        var painted = bitmap.Pixels.Count(p => p.Alpha > 0);
        return painted / (double)(Side * Side);
    }
}
