using Cinevale.Engine.Storage;

namespace Cinevale.Playtest;

/// <summary>How a value typed into a script becomes a typed save entry.</summary>
public static class SaveValues
{
    /// <summary>
    /// An entry that exists keeps its type (a "0042" text stays text); a new one is the narrowest type that reads
    /// the text back unchanged: whole number, long number, real number, true/false, else text.
    /// </summary>
    public static EntryValue Typed(string text, EntryKind? existing)
    {
        if (existing is { } kind)
            return EntryValue.TryParse(kind, text, out var kept)
                ? kept
                : throw new PlaytestFailure(
                    $"put: '{text}' is not a {kind} like the entry it replaces"
                );
        foreach (var candidate in Inferred)
            if (EntryValue.TryParse(candidate, text, out var value) && value.Text == text)
                return value;
        return EntryValue.Of(text);
    }

    private static readonly EntryKind[] Inferred =
    [
        EntryKind.Int32,
        EntryKind.Int64,
        EntryKind.Double,
        EntryKind.Boolean,
    ];
}
