namespace Cinevale;

/// <summary>Something that earns while the player is away (the TV shows).</summary>
public interface IOfflineEarner
{
    /// <summary>The coins earned over <paramref name="seconds"/> of absence; 0 when it cannot earn (locked).</summary>
    double OfflineCoin(float seconds);
}
