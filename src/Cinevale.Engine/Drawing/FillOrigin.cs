namespace Cinevale.Engine;

/// <summary>
/// Where a fill starts: the edge a bar grows from (Left or Right across, Bottom or Top down), or the direction
/// from the centre that a pie starts at.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
