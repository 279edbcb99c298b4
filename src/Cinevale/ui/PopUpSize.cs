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
    /// <summary>The shortest a small window gets, however little it says, in design units.</summary>
    public const float SmallMinHeight = 360;

    /// <summary>The tallest a small window grows before it would crowd the top bar, in design units.</summary>
    public const float SmallMaxHeight = 1400;

    /// <summary>The window's size in design units before it fits its body.</summary>
    public static Vector2 Of(PopUpSize size) =>
        size == PopUpSize.Small ? new Vector2(900, 720) : new Vector2(980, 1420);

    /// <summary>
    /// The window's height for a body of <paramref name="bodyHeight"/> with <paramref name="chrome"/> of ribbon and
    /// margins around it: a small window fits its body between its bounds, a large one keeps its height.
    /// </summary>
    public static float FitHeight(PopUpSize size, float bodyHeight, float chrome) =>
        size == PopUpSize.Small
            ? Math.Clamp(bodyHeight + chrome, SmallMinHeight, SmallMaxHeight)
            : Of(size).Y;
}
