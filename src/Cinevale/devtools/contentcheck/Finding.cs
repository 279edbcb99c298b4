namespace Cinevale.DevTools;

/// <summary>One fault in the content: the file (relative to the content folder), the row and field where known.</summary>
public sealed record Finding(string File, int? Row, string? RowId, string? Field, string Message)
{
    public override string ToString()
    {
        var where = File;
        if (Row is { } row)
            where += string.IsNullOrEmpty(RowId) ? $" row {row}" : $" row {row} ({RowId})";
        if (Field is not null)
            where += $" field {Field}";
        return $"{where}: {Message}";
    }
}
