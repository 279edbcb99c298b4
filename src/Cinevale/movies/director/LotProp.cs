namespace Cinevale;

/// <summary>
/// Where a director level's decoration stands: its unlock name, the page, its pictures, its centre and bottom edge in
/// the page's units, its scale, whether it stands behind the building, the scenery it replaces and its number of
/// stepped looks (0 for none).
/// </summary>
public sealed record LotProp(
    string Name,
    int Page,
    string[] Pictures,
    float X,
    float Bottom,
    float Width,
    float Height,
    float Scale = 1,
    bool Behind = false,
    string? Replaces = null,
    int Steps = 0,
    float Spacing = 0
);
