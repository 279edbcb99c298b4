namespace Cinevale.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie around the centre, a full turn at 1.</summary>
    Radial360,
}
