namespace Cinevale;

/// <summary>How a held button repeats its action, in seconds of game time.</summary>
public static class HoldTimings
{
    /// <summary>From the press to the first action, and from the first to the second.</summary>
    public const float FirstDelaySeconds = 0.3f;

    /// <summary>Between every later action while the button stays held.</summary>
    public const float RepeatSeconds = 0.08f;

    /// <summary>The pulse's peak scale and the time of one swing.</summary>
    public const float PulseScale = 1.05f;
    public const float PulseSeconds = 0.1f;

    /// <summary>Time for the button to settle back to its resting scale on release.</summary>
    public const float SettleSeconds = 0.1f;
}
