namespace Cinevale;

/// <summary>The start-up's fixed waits, in seconds.</summary>
public static class StartupTimes
{
    /// <summary>The pause after each delayed step.</summary>
    public const float StepDelay = 0.15f;

    /// <summary>How long the network branch waits before its first step, while the intro plays.</summary>
    public const float NetworkWait = 5f;

    /// <summary>A flagged step running longer than this shows the slow-connection notice.</summary>
    public const float SlowConnection = 5f;
}
