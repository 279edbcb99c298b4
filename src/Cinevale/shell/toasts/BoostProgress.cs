using R3;

namespace Cinevale;

/// <summary>
/// The running timed boosts, as the skill toast follows them: the seconds each boost has run and whether it has just
/// ended. The boost's owner sets the finish flag before it puts the seconds back to 0, so that change ends the toast.
/// </summary>
public sealed class BoostProgress
{
    public const string Tap = "Tap";
    public const string TvShowCut = "TvShowCut";

    public ReactiveProperty<float> TapBonusProgress { get; } = new(0);
    public ReactiveProperty<float> tvShowCutProgress { get; } = new(0);
    public bool tapBonusFinish { get; set; }
    public bool tvShowCutFinish { get; set; }

    /// <summary>The seconds of the boost of that kind; nothing for a kind that is not a timed boost.</summary>
    public ReactiveProperty<float>? Progress(string kind) =>
        kind switch
        {
            Tap => TapBonusProgress,
            TvShowCut => tvShowCutProgress,
            _ => null,
        };

    public bool Finished(string kind) =>
        kind switch
        {
            Tap => tapBonusFinish,
            TvShowCut => tvShowCutFinish,
            _ => false,
        };
}
