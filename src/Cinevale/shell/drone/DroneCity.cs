namespace Cinevale;

/// <summary>
/// What the drone asks of the studios, the TV shows and the store. The hub's scene fills these in from the
/// features that own them; where a feature is absent its answer is the empty city's: nothing busy, nothing open,
/// no income, nothing to cut or speed up.
/// </summary>
public sealed class DroneCity
{
    /// <summary>Whether any studio has a movie in production.</summary>
    public Func<bool> StudioBusy { get; set; } = () => false;

    /// <summary>Whether any TV show is open (neither locked nor in its season).</summary>
    public Func<bool> ShowOpen { get; set; } = () => false;

    /// <summary>The coins the current income yields in so many seconds.</summary>
    public Func<float, double> WorthCoin { get; set; } = _ => 0;

    /// <summary>Every running movie skips this fraction of its production time.</summary>
    public Action<float> CutMovies { get; set; } = _ => { };

    /// <summary>Starts (true) or ends (false) the speed-up animation of every show that is not locked.</summary>
    public Action<bool> AccelerateShows { get; set; } = _ => { };
}
