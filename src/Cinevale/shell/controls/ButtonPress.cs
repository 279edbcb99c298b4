/*
 * Gives ButtonScript its press scale by button type, and one duration for growing and settling.
 */
namespace Cinevale;

/// <summary>The press animation's sizes and timing.</summary>
public static class ButtonPress
{
    public const float SmallScale = 1.2f;
    public const float LongScale = 1.1f;
    public const float Seconds = 0.1f;

    /// <summary>
    /// Every type other than SMALLBUTTON gets LongScale.
    /// </summary>
    public static float PressedScale(buttonType type) =>
        type == buttonType.SMALLBUTTON ? SmallScale : LongScale;
}
