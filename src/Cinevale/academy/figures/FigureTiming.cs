namespace Cinevale;

/// <summary>The figures' clock: how often they act, how long a tap keeps them quick, how long a hop lasts.</summary>
public static class FigureTiming
{
    /// <summary>Between two actions of a figure cast in a studio, in seconds.</summary>
    public const float StudioMinSeconds = 1.5f;
    public const float StudioMaxSeconds = 3.5f;

    /// <summary>Between two actions of a figure anywhere else, in seconds.</summary>
    public const float AnywhereMinSeconds = 10f;
    public const float AnywhereMaxSeconds = 30f;

    /// <summary>How long after the last tap a figure keeps playing fast, in seconds.</summary>
    public const float TapReactionSeconds = 0.5f;

    /// <summary>Playback speed while a figure reacts to taps.</summary>
    public const float TapSpeed = 3f;

    /// <summary>A hop's height in world units, and the range of its length in seconds.</summary>
    public const float HopHeight = 0.5f;
    public const float HopMinSeconds = 1.7f;
    public const float HopMaxSeconds = 2.3f;

    /// <summary>The wait before the next action: short in a studio, where the cameras roll, long elsewhere.</summary>
    public static (float Min, float Max) ActionDelayRange(bool inStudio) =>
        inStudio ? (StudioMinSeconds, StudioMaxSeconds) : (AnywhereMinSeconds, AnywhereMaxSeconds);
}
