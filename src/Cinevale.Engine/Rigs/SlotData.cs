using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>A place on a bone where one attachment shows at a time; slots draw in the order they are listed.</summary>
public sealed record SlotData(string Name, string Bone, string? Attachment, SKColor Color);
