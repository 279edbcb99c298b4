namespace Cinevale;

/// <summary>Something that earns while the player is away (the TV shows).</summary>
public interface IOfflineEarner
{
    /// <summary>The coins earned between <paramref name="since"/> and <paramref name="now"/>, and the seconds counted.</summary>
    double OfflineCoin(DateTime since, DateTime now, int maxSeconds, out float seconds);
}
