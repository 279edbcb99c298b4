namespace Cinevale.Engine;

/// <summary>Text with its markup taken out: what shows, and the coloured stretches of it.</summary>
public sealed class MarkedText(string plain, IReadOnlyList<ColorSpan> spans)
{
    public static readonly MarkedText Empty = new("", []);

    public string Plain { get; } = plain;

    public IReadOnlyList<ColorSpan> Spans { get; } = spans;

    public static MarkedText PlainText(string text) => new(text, []);
}
