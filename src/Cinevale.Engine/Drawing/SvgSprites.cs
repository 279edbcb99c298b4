using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Cinevale.Engine;

/// <summary>
/// Turns SVG documents into sprites. The native size is the document's own width and height. Nine-slice borders
/// are declared on the root element as <c>data-slice="left top right bottom"</c> (one value for all four, or two
/// for horizontal and vertical), in the document's units; other renderers ignore the attribute.
/// </summary>
public static class SvgSprites
{
    public const string SliceAttribute = "data-slice";

    public static Sprite Load(string name, string file) => FromText(name, File.ReadAllText(file));

    public static Sprite FromText(string name, string svgText)
    {
        using var svg = new SKSvg();
        var loaded =
            svg.FromSvg(svgText)
            ?? throw new InvalidDataException($"Picture '{name}' is not a readable SVG.");
        var bounds = loaded.CullRect;
        // The document owns its picture; a copy outlives it.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, bounds.Width, bounds.Height));
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(loaded);
        return new Sprite(name, recorder.EndRecording(), bounds.Size)
        {
            Border = ReadBorder(svgText),
        };
    }

    /// <summary>The borders written on the root element, or none.</summary>
    public static SKRect ReadBorder(string svgText)
    {
        using var reader = XmlReader.Create(
            new StringReader(svgText),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }
        );
        if (reader.MoveToContent() != XmlNodeType.Element)
            return default;
        var written = reader.GetAttribute(SliceAttribute);
        return written is null ? default : ParseBorder(written);
    }

    public static SKRect ParseBorder(string written)
    {
        var parts = written.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (
                !float.TryParse(
                    parts[i],
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out values[i]
                )
                || values[i] < 0
            )
                throw new FormatException(
                    $"Slice border '{written}' is not a list of non-negative numbers."
                );
        return values.Length switch
        {
            1 => new SKRect(values[0], values[0], values[0], values[0]),
            2 => new SKRect(values[0], values[1], values[0], values[1]),
            4 => new SKRect(values[0], values[1], values[2], values[3]),
            _ => throw new FormatException(
                $"Slice border '{written}' needs one, two or four numbers."
            ),
        };
    }
}
