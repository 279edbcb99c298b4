namespace Cinevale;

/// <summary>A table file that cannot be read, with the file and, where the reader knows them, the row and field.</summary>
public sealed class TableLoadException(
    string fileName,
    int? row,
    string? field,
    string reason,
    Exception? inner = null
) : Exception(Describe(fileName, row, field, reason), inner)
{
    public string FileName { get; } = fileName;
    public int? Row { get; } = row;
    public string? Field { get; } = field;
    public string Reason { get; } = reason;

    private static string Describe(string fileName, int? row, string? field, string reason)
    {
        var where = row is { } r ? $", row {r}" : "";
        if (field is not null)
            where += $", field '{field}'";
        return $"Table file '{fileName}' cannot be read{where}: {reason}";
    }
}
