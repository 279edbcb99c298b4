using System.Globalization;
using Cinevale.Engine.Localisation;
using Cinevale.Engine.Storage;

namespace Cinevale;

/// <summary>
/// Tells the player which parts of the save did not read this run: those taken back from an earlier copy, and those
/// no copy held. Either way the damaged files are kept aside, and the notice says where.
/// </summary>
public static class SaveRecoveryNotice
{
    public const string Topic = "save-recovery";

    /// <summary>At most this many keys are named; the rest are counted.</summary>
    public const int NamedKeys = 4;

    /// <param name="aside">Where the damaged files went, as the player finds it from the data folder.</param>
    public static IEnumerable<GameNotice> For(
        IReadOnlyList<SaveRecovery> recoveries,
        string aside,
        TextTable texts
    )
    {
        var restored = recoveries.Where(r => r.Restored).ToList();
        var lost = recoveries.Where(r => !r.Restored).ToList();
        if (restored.Count > 0)
            yield return new GameNotice(
                GameNoticeTerms.RestoredTitle,
                texts.Format(
                    GameNoticeTerms.Restored,
                    Keys(restored),
                    Date(restored.Min(r => r.RestoredFrom!.Value)),
                    aside
                ),
                Topic + "/restored"
            );
        if (lost.Count > 0)
            yield return new GameNotice(
                GameNoticeTerms.KeptAsideTitle,
                texts.Format(GameNoticeTerms.KeptAside, Keys(lost), aside),
                Topic + "/aside"
            );
    }

    private static string Keys(List<SaveRecovery> recoveries)
    {
        var named = string.Join(", ", recoveries.Take(NamedKeys).Select(r => r.Key));
        return recoveries.Count > NamedKeys
            ? named
                + string.Create(
                    CultureInfo.InvariantCulture,
                    $" and {recoveries.Count - NamedKeys} more"
                )
            : named;
    }

    private static string Date(DateTime taken) =>
        taken.ToLocalTime().ToString("d MMMM yyyy, HH:mm", CultureInfo.InvariantCulture);
}
