namespace Cinevale.DevTools.Rules;

/// <summary>The single-row tables need their row 0; rows after it are never read, so they are a mistake.</summary>
public sealed class SingleRowRule : IContentRule
{
    public void Check(CheckContext content)
    {
        foreach (var table in TableCatalog.All.Where(t => t.SingleRow))
        {
            var count = content.RawRows(table).Count;
            if (count == 0)
                content.Report(
                    CheckContext.TablePath(table),
                    null,
                    null,
                    null,
                    "needs its one row"
                );
            else if (count > 1)
                content.Report(
                    CheckContext.TablePath(table),
                    1,
                    null,
                    null,
                    $"only row 0 is read; {count - 1} more are ignored"
                );
        }
    }
}
