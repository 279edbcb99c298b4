using Cinevale.Engine.Storage;

namespace Cinevale;

/// <summary>How the game's values become typed save entries, and how a mirror value is told apart from a damaged one.</summary>
public static class SavedValues
{
    /// <summary>The typed entry of a value; a kind the store does not keep is saved as its invariant text.</summary>
    public static EntryValue Typed(object? value) =>
        value switch
        {
            string or int or long or double or float or bool => EntryValue.FromObject(value),
            _ => EntryValue.Of(StoredText.From(value)),
        };
}
