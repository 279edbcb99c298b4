/*
 * Gathers the ids of shows, genres and talent classes once, at construction, so that one instance
 * can answer for many perks. Problem picks the set that a perk kind draws from and returns a
 * message instead of reporting it, which leaves the row and field to the caller.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>Which ids a perk of each kind may name.</summary>
public sealed class PerkTargets(CheckContext content)
{
    private readonly HashSet<string> shows = [.. RowIds.Shows(content).Select(s => s.G2U_ID)];
    private readonly HashSet<string> genres = RowIds.Set<GenreModel>(content);
    private readonly HashSet<string> classes = RowIds.Set<TalentsModel>(content);

    public static bool IsEveryone(string target) => target is "" or "all";

    /// <summary>Why a target does not suit a perk kind, or null when it does.</summary>
    public string? Problem(PerkType type, string target)
    {
        // Tested before the kind, so "" and "all" pass even for kinds that have an id set.
        if (IsEveryone(target))
            return null;
        var (ids, kind) = type switch
        {
            PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST => (shows, "TV show"),
            PerkType.GENRE_MULT => (genres, "genre"),
            PerkType.TALENT_YIELD or PerkType.TALENT_COST or PerkType.PERKS_MULTIPLIER => (
                classes,
                "talent class"
            ),
            _ => (null, ""),
        };
        // No id set means the kind takes no id, so whatever target gets this far is wrong.
        if (ids is null)
            return $"a {type} perk aims at everything: write \"\" or \"all\", not '{target}'";
        return ids.Contains(target) ? null : $"'{target}' is not a {kind}, as a {type} perk needs";
    }
}
