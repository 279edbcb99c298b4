using System.Numerics;

namespace Cinevale.Ui;

public enum PopUpSize
{
    /// <summary>A question or a short message.</summary>
    Small,

    /// <summary>A list or a detailed page.</summary>
    Large,
}

public static class PopUpSizes
{
    /// <summary>The window's size in design units.</summary>
    public static Vector2 Of(PopUpSize size) =>
        size == PopUpSize.Small ? new Vector2(900, 720) : new Vector2(980, 1420);
}
