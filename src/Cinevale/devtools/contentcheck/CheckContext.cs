using System.Text.Json;

namespace Cinevale.DevTools;

/// <summary>The content under check: the tables as the game loads them, their raw JSON, the texts and the art.</summary>
public sealed class CheckContext
{
    private readonly Database database = new();
    private readonly Dictionary<TableInfo, JsonElement> raw = [];
    private readonly List<Finding> findings = [];

    private CheckContext(string directory)
    {
        Directory = directory;
        Terms = new TextTerms(this);
        Art = new ArtIndex(Path.Combine(directory, "art"));
    }

    public string Directory { get; }
    public TextTerms Terms { get; }
    public ArtIndex Art { get; }
    public IReadOnlyList<Finding> Findings => findings;

    public static CheckContext Load(string directory)
    {
        var content = new CheckContext(directory);
        var tables = Path.Combine(directory, "tables");
        foreach (var table in TableCatalog.All)
        {
            // A table that does not load is reported and checked as empty, so that every broken file shows at once.
            try
            {
                content.database.Put(table, TableReader.Read(tables, table));
                using var document = JsonDocument.Parse(
                    File.ReadAllText(Path.Combine(tables, table.FileName))
                );
                content.raw[table] = document.RootElement.Clone();
            }
            catch (TableLoadException ex)
            {
                content.database.Put(table, Array.CreateInstance(table.RowType, 0));
                content.Report(TablePath(table), ex.Row, null, ex.Field, ex.Reason);
            }
        }
        content.Terms.Load(Path.Combine(directory, "text"));
        return content;
    }

    public IReadOnlyList<TRow> Rows<TRow>() => database.Rows<TRow>();

    /// <summary>Row 0 of a single-row table, or null when it has none (reported by its own rule).</summary>
    public TRow? First<TRow>()
        where TRow : class
    {
        var rows = Rows<TRow>();
        return rows.Count > 0 ? rows[0] : null;
    }

    /// <summary>The rows of a table as written in its file, for rules on keys and spellings.</summary>
    public IReadOnlyList<JsonElement> RawRows(TableInfo table) =>
        raw.TryGetValue(table, out var root) && root.ValueKind == JsonValueKind.Array
            ? [.. root.EnumerateArray()]
            : [];

    public void Report<TRow>(int? row, string? field, string message)
    {
        var table = TableCatalog.Of<TRow>();
        var rows = Rows<TRow>();
        var id = row is { } r && r >= 0 && r < rows.Count ? RowId(rows[r]) : null;
        Report(TablePath(table), row, id, field, message);
    }

    public void Report(string file, int? row, string? rowId, string? field, string message) =>
        findings.Add(new Finding(file, row, rowId, field, message));

    public static string TablePath(TableInfo table) => "tables/" + table.FileName;

    private static string? RowId(object? row) =>
        row?.GetType().GetProperty("G2U_ID")?.GetValue(row) as string;
}
