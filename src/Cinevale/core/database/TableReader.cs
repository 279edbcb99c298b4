using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Cinevale;

/// <summary>
/// Reads one table file into its rows. Keys are matched exactly (a key the row type lacks is ignored), enumeration
/// fields take a name or a number, and the lists of enumeration names take exact names only.
/// </summary>
public static partial class TableReader
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            PropertyNameCaseInsensitive = false,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
        };

    public static Array Read(string tablesDirectory, TableInfo table)
    {
        string json;
        try
        {
            json = File.ReadAllText(Path.Combine(tablesDirectory, table.FileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new TableLoadException(table.FileName, null, null, ex.Message, ex);
        }
        return Parse(json, table);
    }

    public static Array Parse(string json, TableInfo table)
    {
        Array rows;
        try
        {
            rows =
                (Array?)JsonSerializer.Deserialize(json, table.RowType.MakeArrayType(), Options)
                ?? throw new TableLoadException(
                    table.FileName,
                    null,
                    null,
                    "the file holds null, not an array of rows"
                );
        }
        catch (JsonException ex)
        {
            var (row, field) = Locate(ex.Path);
            throw new TableLoadException(table.FileName, row, field, Reason(ex), ex);
        }
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows.GetValue(i);
            if (row is null)
                throw new TableLoadException(table.FileName, i, null, "null is not a row object");
            try
            {
                (row as INamedEnumLists)?.ResolveNames();
            }
            catch (EnumNameException ex)
            {
                throw new TableLoadException(table.FileName, i, ex.Field, ex.Message, ex);
            }
        }
        return rows;
    }

    /// <summary>Row and field from a reader path such as <c>$[3].perkType</c> or <c>$[3]._boosters[1]</c>.</summary>
    internal static (int? Row, string? Field) Locate(string? path)
    {
        var match = PathPattern().Match(path ?? "");
        if (!match.Success)
            return (null, null);
        int? row = match.Groups["row"].Success
            ? int.Parse(match.Groups["row"].Value, CultureInfo.InvariantCulture)
            : null;
        var field = match.Groups["field"].Success ? match.Groups["field"].Value : null;
        return (row, field);
    }

    private static string Reason(JsonException ex)
    {
        // The reader appends its own path and position; the caller states the row and field, the line is kept.
        var message = ex.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut >= 0)
            message = message[..cut];
        message = message.Replace("Cinevale.", "", StringComparison.Ordinal).TrimEnd('.');
        return ex.LineNumber is { } line ? $"{message} (line {line + 1})" : message;
    }

    [GeneratedRegex(@"^\$(\[(?<row>\d+)\])?(\.(?<field>[^.\[]+)|\['(?<field>[^']+)'\])?")]
    private static partial Regex PathPattern();
}
