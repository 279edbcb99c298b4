using System.Globalization;
using Cinevale.Engine.Localisation;
using Cinevale.Engine.Storage;

namespace Cinevale;

/// <summary>
/// Tells the player which parts of the save did not read this run: those taken back from an earlier copy, and those
/// no copy held. Each part is named in the player's words (the save's keys and folders are the game's business); the
/// damaged files are kept aside either way.
/// </summary>
public static class SaveRecoveryNotice
{
    public const string Topic = "save-recovery";

    /// <summary>At most this many parts are named; the rest are counted.</summary>
    public const int NamedParts = 4;

    /// <summary>What a key is called for the player: "Save Part/" and the key, else its area, else <see cref="OtherPart"/>.</summary>
    public const string PartTerm = "Save Part/";

    public const string OtherPart = PartTerm + "other";

    public static IEnumerable<GameNotice> For(
        IReadOnlyList<SaveRecovery> recoveries,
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
                    Parts(restored, texts),
                    Date(restored.Min(r => r.RestoredFrom!.Value))
                ),
                Topic + "/restored"
            );
        if (lost.Count > 0)
            yield return new GameNotice(
                GameNoticeTerms.KeptAsideTitle,
                texts.Format(GameNoticeTerms.KeptAside, Parts(lost, texts)),
                Topic + "/aside"
            );
    }

    /// <summary>The player's name for the part of the save that <paramref name="key"/> holds.</summary>
    public static string PartOf(string key, TextTable texts)
    {
        var slash = key.IndexOf('/', StringComparison.Ordinal);
        var area = slash < 0 ? key : key[..slash];
        return texts.TryGet(PartTerm + key, out var part) || texts.TryGet(PartTerm + area, out part)
            ? part
            : texts.Get(OtherPart);
    }

    private static string Parts(List<SaveRecovery> recoveries, TextTable texts)
    {
        var parts = recoveries.Select(r => PartOf(r.Key, texts)).Distinct().ToList();
        var named = parts.Take(NamedParts).ToList();
        var rest = parts.Count - named.Count;
        if (rest > 0)
            return string.Join(", ", named)
                + string.Create(
                    CultureInfo.InvariantCulture,
                    $" and {rest} other {(rest == 1 ? "part" : "parts")}"
                );
        return named.Count == 1 ? named[0] : string.Join(", ", named[..^1]) + " and " + named[^1];
    }

    private static string Date(DateTime taken) =>
        taken.ToLocalTime().ToString("d MMMM yyyy, HH:mm", CultureInfo.InvariantCulture);
}
