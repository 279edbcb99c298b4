namespace Cinevale.Engine.Storage;

/// <summary>The type an entry was written with; it is read back with the same type.</summary>
public enum EntryKind
{
    Text,
    Int32,
    Int64,
    Double,
    Boolean,
}
