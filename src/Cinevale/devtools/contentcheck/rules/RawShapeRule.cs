/*
 * Compares the raw JSON of every catalogued table with the properties of its row type, because a
 * deserialised row no longer shows which keys were written. Check walks tables, rows and keys, and
 * hands keys of enumeration type to CheckEnum. Both send their findings through Report, which adds
 * the row's id. Nothing is kept between runs.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cinevale.DevTools.Rules;

/// <summary>
/// Keys as the game reads them: a misspelt key is silently ignored in play, an enumeration written as a number hides
/// what it means, and <c>count</c> on boosters and trophies is the game's own counter of owned copies.
/// </summary>
public sealed class RawShapeRule : IContentRule
{
    private static readonly Type[] CountedRows = [typeof(BoosterModel), typeof(TrophyModel)];

    public void Check(CheckContext content)
    {
        foreach (var table in TableCatalog.All)
        {
            // Names compare by exact case, so "Count" does not match a property "count".
            // Properties marked JsonIgnore are left out, and a key that names one is reported as
            // unknown.
            var fields = table
                .RowType.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(p => p.GetCustomAttribute<JsonIgnoreAttribute>() is null)
                .ToDictionary(p => p.Name, p => p.PropertyType, StringComparer.Ordinal);
            var rows = content.RawRows(table);
            for (var i = 0; i < rows.Count; i++)
            {
                foreach (var key in rows[i].EnumerateObject())
                {
                    // The branches exclude each other, so a key gets one report at most. The
                    // unknown-key test must come first, since the others need the type it looks
                    // up.
                    if (!fields.TryGetValue(key.Name, out var type))
                        Report(
                            content,
                            table,
                            i,
                            rows[i],
                            key.Name,
                            $"is not a field of {table.RowType.Name}; the game ignores it"
                        );
                    else if (type.IsEnum)
                        CheckEnum(content, table, i, rows[i], key, type);
                    else if (key.Name == "count" && CountedRows.Contains(table.RowType))
                        Report(
                            content,
                            table,
                            i,
                            rows[i],
                            key.Name,
                            "must not be set: owned copies are counted from 1 in play"
                        );
                }
            }
        }
    }

    private static void CheckEnum(
        CheckContext content,
        TableInfo table,
        int row,
        JsonElement element,
        JsonProperty key,
        Type type
    )
    {
        var names = Enum.GetNames(type);
        // Only numbers and strings are judged here; a null or a boolean passes without a report.
        // Strings must match a declared name in exact case: "genre_mult" is reported where
        // GENRE_MULT is meant.
        if (key.Value.ValueKind == JsonValueKind.Number)
            Report(
                content,
                table,
                row,
                element,
                key.Name,
                $"write the {type.Name} by name, not as {key.Value.GetRawText()}"
            );
        else if (
            key.Value.ValueKind == JsonValueKind.String
            && !names.Contains(key.Value.GetString(), StringComparer.Ordinal)
        )
            Report(
                content,
                table,
                row,
                element,
                key.Name,
                $"'{key.Value.GetString()}' is not exactly a {type.Name} name"
            );
    }

    private static void Report(
        CheckContext content,
        TableInfo table,
        int row,
        JsonElement element,
        string field,
        string message
    )
    {
        // The id is read from the raw row, so it may be missing or of another kind. It is then
        // null, and the row index alone locates the problem.
        var id =
            element.TryGetProperty("G2U_ID", out var value)
            && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        content.Report(CheckContext.TablePath(table), row, id, field, message);
    }
}
