/*
 * Validates the ids of every catalogued table that holds several rows and whose row type has a
 * G2U_ID property. It reads the raw JSON rows instead of typed ones, so one loop serves all row
 * types.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>Ids become save-key segments and file names: unique per table, never empty, no path characters.</summary>
public sealed class IdRule : IContentRule
{
    private static readonly char[] PathCharacters = ['/', '\\', ':'];

    public void Check(CheckContext content)
    {
        foreach (
            var table in TableCatalog.All.Where(t =>
                !t.SingleRow && t.RowType.GetProperty("G2U_ID") is not null
            )
        )
        {
            var rows = content.RawRows(table);
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < rows.Count; i++)
            {
                // A missing property and a JSON null both become an empty string, so both are
                // reported as a row without an id.
                var id = rows[i].TryGetProperty("G2U_ID", out var value)
                    ? value.GetString() ?? ""
                    : "";
                var file = CheckContext.TablePath(table);
                if (id.Length == 0)
                    content.Report(file, i, null, "G2U_ID", "every row needs an id");
                else if (
                    id.IndexOfAny(PathCharacters) >= 0
                    || id.Any(char.IsControl)
                    || id is "." or ".."
                    || id.Trim() != id
                )
                    content.Report(
                        file,
                        i,
                        id,
                        "G2U_ID",
                        "an id must be safe as a save-key segment (no / \\ : or control characters, no outer blanks)"
                    );
                // TryAdd keeps the first row of an id, so for ids a, b, a, a rows 2 and 3 both
                // point to row 0. Empty ids are left out, having been reported already.
                if (id.Length > 0 && !seen.TryAdd(id, i))
                    content.Report(file, i, id, "G2U_ID", $"the id is also used by row {seen[id]}");
            }
        }
    }
}
