using System.Text.Json;

namespace Cinevale;

/// <summary>The JSON form of saved records: members named after the record's fields, in field order.</summary>
public static class SaveJson
{
    public static JsonSerializerOptions Options { get; } =
        new() { IncludeFields = true, WriteIndented = false };
}
