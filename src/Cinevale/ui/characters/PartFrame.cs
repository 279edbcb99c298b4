using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>
/// Where a part's drawing lies around its joint: its view box, in the part's own units with y down, the joint at
/// the origin.
/// </summary>
public static class PartFrame
{
    public static SKRect Read(string svgText)
    {
        using var reader = XmlReader.Create(
            new StringReader(svgText),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }
        );
        if (
            reader.MoveToContent() != XmlNodeType.Element
            || reader.GetAttribute("viewBox") is not { } written
        )
            throw new FormatException("the drawing has no view box");
        var parts = written.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
            throw new FormatException($"the view box '{written}' is not four numbers");
        var values = new float[4];
        for (var i = 0; i < 4; i++)
            values[i] = float.Parse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture);
        return SKRect.Create(values[0], values[1], values[2], values[3]);
    }
}
