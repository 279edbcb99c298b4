namespace Cinevale.Engine;

/// <summary>Everything besides the words that decides how a text is laid out.</summary>
public readonly record struct TextSettings(
    FontWeight Weight,
    float FontSize,
    float LineSpacing = 1,
    float WrapWidth = float.PositiveInfinity
)
{
    public bool Wraps => !float.IsPositiveInfinity(WrapWidth);
}
