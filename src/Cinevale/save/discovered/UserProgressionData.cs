/*
 * Keeps running totals of a player's progress for analytics. The currency setters share one helper
 * that adds to either an earned or a spent total; the other methods count up or overwrite. Nothing
 * here saves, so the caller must store the object after a change.
 */
using System.Text.Json.Serialization;

namespace Cinevale;

/// <summary>The player's progress as analytics keeps it; saved as JSON, the show levels held in memory only.</summary>
public sealed class UserProgressionData
{
    public const string Key = "Analytics/TrackProgression";

    public string buildVer = "";
    public double totalCoin;
    public double totalCoinSpend;
    public double totalGem;
    public double totalGemSpend;
    public double totalStarPoint;
    public double totalStarPointSpend;
    public double totalGoldenTicket;
    public double totalGoldenTicketSpend;
    public int highestPlayerLevel;
    public float averageTalentLevel;
    public int movieCreateCount;
    public int prestigeOrder;
    public int unlockedTalentCount;

    [JsonIgnore]
    public Dictionary<string, int> tvshowLevel { get; } = [];

    public void SetBuildVer(string version)
    {
        // Every call restarts the count, even with an unchanged version.
        movieCreateCount = 0;
        buildVer = version;
    }

    public void OnAddPrestigeOrder() => prestigeOrder++;

    public void OnCreateMovie() => movieCreateCount++;

    /// <summary>
    /// Adds rather than replaces: 50 earned, then 20 spent, leaves totalCoin at 50 and
    /// totalCoinSpend at 20.
    /// </summary>
    public void SetCoin(double amount, bool spent) =>
        Add(ref totalCoin, ref totalCoinSpend, amount, spent);

    public void SetGem(double amount, bool spent) =>
        Add(ref totalGem, ref totalGemSpend, amount, spent);

    public void SetStarPoint(double amount, bool spent) =>
        Add(ref totalStarPoint, ref totalStarPointSpend, amount, spent);

    public void SetGoldenTicket(double amount, bool spent) =>
        Add(ref totalGoldenTicket, ref totalGoldenTicketSpend, amount, spent);

    public void SetHighestLevel(int level) => highestPlayerLevel = level;

    /// <summary>
    /// The cast comes before the division to keep the fraction: levels 1 and 2 give 1.5. An empty
    /// list gives 0, not NaN.
    /// </summary>
    public void SetAverageTalentLevel(IReadOnlyList<int> levels) =>
        averageTalentLevel = levels.Count == 0 ? 0 : (float)levels.Sum() / levels.Count;

    public void AddedUnlockedTalent() => unlockedTalentCount++;

    public void SetTVShowLevel(string show, int level) => tvshowLevel[show] = level;

    /// <summary>
    /// The ref parameters let one method update whichever pair of fields the caller passes.
    /// </summary>
    private static void Add(ref double earned, ref double spent, double amount, bool isSpent)
    {
        if (isSpent)
            spent += amount;
        else
            earned += amount;
    }
}
