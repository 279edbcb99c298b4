namespace Cinevale.Engine;

/// <summary>
/// A picture on a slot: its path for the picture source, its centre relative to the bone (rig units, y up), its
/// rotation in degrees and its size in rig units.
/// </summary>
public sealed record AttachmentData(
    string Picture,
    float X,
    float Y,
    float Rotation,
    float Width,
    float Height
);
