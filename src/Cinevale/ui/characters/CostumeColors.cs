using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>
/// The colours of a costume: the main cloth, the trim (collars, belts, buttons), the accent worn on the head and
/// cape, and the legs. Shades and highlights are mixed from these.
/// </summary>
public sealed record CostumeColors(SKColor Main, SKColor Trim, SKColor Accent, SKColor Legs);
