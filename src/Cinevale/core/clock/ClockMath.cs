namespace Cinevale;

/// <summary>The clock's arithmetic, kept apart so it is tested without frames.</summary>
public static class ClockMath
{
    /// <summary>Length of one tick of the game's timers, in seconds.</summary>
    public const float TickSeconds = 1f;

    /// <summary>Seconds of play between two refreshes of the reference moment from the server.</summary>
    public const float RefreshSeconds = 300f;

    /// <summary>
    /// Adds a frame to a gathering timer and says whether a period was reached. At most one per call: the surplus
    /// stays, so after a long frame the periods catch up one per frame.
    /// </summary>
    public static bool Gather(ref float gathered, float frameSeconds, float period)
    {
        gathered += frameSeconds;
        if (gathered < period)
            return false;
        gathered -= period;
        return true;
    }

    /// <summary>The moment a timer finishes that has run <paramref name="progress"/> of <paramref name="duration"/> seconds.</summary>
    public static DateTime FinishMoment(DateTime now, float duration, float progress) =>
        now.AddSeconds(duration - progress);

    /// <summary>The server's time, or the device's when the server did not answer, always in universal time.</summary>
    public static DateTime Reference(DateTime? server, DateTime deviceUtc) =>
        server switch
        {
            null => DateTime.SpecifyKind(deviceUtc, DateTimeKind.Utc),
            { Kind: DateTimeKind.Local } local => local.ToUniversalTime(),
            { } other => DateTime.SpecifyKind(other, DateTimeKind.Utc),
        };

    /// <summary>Device time gone by since <paramref name="since"/>; a device clock set back counts as none.</summary>
    public static TimeSpan Elapsed(DateTime since, DateTime deviceUtc) =>
        deviceUtc > since ? deviceUtc - since : TimeSpan.Zero;
}
