namespace Cinevale.Engine;

/// <summary>A bone's setup pose, relative to its parent: position in rig units (y up), rotation in degrees, scale.</summary>
public sealed record BoneData(
    string Name,
    string? Parent,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float ScaleX = 1,
    float ScaleY = 1
);
