using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>
/// The house style in one place: type sizes, spacing and the factories of the pieces every screen is built from.
/// Labels are given as terms and shown in the player's language.
/// </summary>
public static partial class Theme
{
    /// <summary>The ink outline of near things, in design units.</summary>
    public const float Outline = 6;

    /// <summary>The smallest text on any screen, in design units.</summary>
    public const float SmallestText = 28;

    /// <summary>The smallest thing a finger is asked to tap, in design units.</summary>
    public const float SmallestTap = 88;

    public const float TitleSize = 52;
    public const float HeadingSize = 40;
    public const float BodySize = 34;
    public const float CaptionSize = 28;
    public const float ButtonTextSize = 38;

    /// <summary>Width of the ink outline around text over pictures, in design units.</summary>
    public const float TextOutline = 5;

    public const float GapSmall = 12;
    public const float Gap = 24;
    public const float GapLarge = 32;

    /// <summary>Corner radius of panels and cards.</summary>
    public const float CornerRadius = 30;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 26;

    /// <summary>The default size of a wide button.</summary>
    public const float ButtonWidth = 286;
    public const float ButtonHeight = 116;

    /// <summary>A line of large outlined white text, for ribbons and text over pictures.</summary>
    public static Node Title(string term) => Label(term, TitleSize, Palette.White, outlined: true);

    /// <summary>A heading in ink, for cards and panels.</summary>
    public static Node Heading(string term) => Label(term, HeadingSize, Palette.Ink);

    /// <summary>Body text in ink that wraps within its width.</summary>
    public static Node Paragraph(string term)
    {
        var node = Label(term, BodySize, Palette.Ink);
        node.RequireComponent<Text>().Wrap = true;
        return node;
    }

    /// <summary>A small muted line under a title.</summary>
    public static Node Caption(string term)
    {
        var node = Label(term, CaptionSize, Palette.Muted);
        node.RequireComponent<Text>().Weight = FontWeight.SemiBold;
        return node;
    }

    /// <summary>A label whose words come from a term.</summary>
    public static Node Label(string term, float size, SKColor color, bool outlined = false)
    {
        var node = Words(size, color, outlined);
        node.Name = term;
        node.AddComponent(new LocalisedText(term));
        return node;
    }

    /// <summary>A label for figures and names, which are not translated.</summary>
    public static Node Words(float size, SKColor color, bool outlined = false, string content = "")
    {
        var text = new Text(content)
        {
            FontSize = size,
            MinFontSize = SmallestText,
            Color = color,
            ShrinkToFit = true,
        };
        if (outlined)
        {
            text.OutlineColor = Palette.Ink;
            text.OutlineWidth = TextOutline;
        }
        return new Node("Label").With(text);
    }
}
