using System.Globalization;

namespace Cinevale;

/// <summary>The save keys of one studio: its own under "studio/n", and those counted from 1 for its unlocks.</summary>
public sealed class StudioKeys
{
    /// <summary>The most cast entries a studio ever clears before it writes its cast anew.</summary>
    public const int FeaturingKeysCleared = 10;

    public StudioKeys(int studioNumber)
    {
        var own = "studio/" + studioNumber.ToString(CultureInfo.InvariantCulture);
        var counted = (studioNumber + 1).ToString(CultureInfo.InvariantCulture);
        Status = own + "/status";
        DurationTime = own + "/durationTime";
        DurationProgress = own + "/durationProgress";
        FinishMovieDuration = own + "/finishmovieDuration";
        Genre = own + "/genre";
        Featuring = own + "/featuring";
        IncomeByDirector = own + "/incomeByDirector";
        UnlockAds = "studio/unlockStudio" + counted;
        UnlockPermanent = UnlockAds + "permanent";
        TutorialBonus = "tutorial/studio" + counted + "bonus";
    }

    public string Status { get; }
    public string DurationTime { get; }
    public string DurationProgress { get; }
    public string FinishMovieDuration { get; }
    public string Genre { get; }
    public string Featuring { get; }
    public string IncomeByDirector { get; }
    public string UnlockAds { get; }
    public string UnlockPermanent { get; }
    public string TutorialBonus { get; }

    public string FeaturingAt(int slot) => Featuring + slot.ToString(CultureInfo.InvariantCulture);
}
