namespace Cinevale;

/// <summary>How much of an absence earns: nothing for a short one, and never more than the world's cap.</summary>
public static class OfflineIncome
{
    /// <summary>An absence must be longer than this to earn anything, in seconds.</summary>
    public const double MinimumSeconds = 90;

    public static float CountedSeconds(DateTime since, DateTime now, int maxSeconds)
    {
        var away = (now - since).TotalSeconds;
        return away > MinimumSeconds ? (float)Math.Min(away, Math.Max(0, maxSeconds)) : 0f;
    }
}
