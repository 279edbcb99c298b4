namespace Cinevale.DevTools.Rules;

/// <summary>The row ids of a table, which become save keys, terms and resource names.</summary>
public static class RowIds
{
    public static string Of(object row) =>
        row.GetType().GetProperty("G2U_ID")?.GetValue(row) as string ?? "";

    public static HashSet<string> Set<TRow>(CheckContext content)
        where TRow : class => [.. content.Rows<TRow>().Select(r => Of(r))];

    /// <summary>The TV shows proper: row 0 of the show table is the base of other formulas, not a show.</summary>
    public static IEnumerable<TVShowModel> Shows(CheckContext content) =>
        content.Rows<TVShowModel>().Skip(1);
}
