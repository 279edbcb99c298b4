using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// A building page that is one list of rows, a row for each item of its presenter: the rows bind as the page opens
/// and unbind as it closes, and a reset of the presenter's items takes every row away.
/// </summary>
public abstract class RowListView<TRow> : SubMenuView
    where TRow : Component, IListRow
{
    /// <summary>The page's bindings to its presenter, dropped when it binds again or goes.</summary>
    protected CompositeDisposable bindings { get; } = new();

    public List<TRow> views { get; } = [];

    public Node itemViewList { get; set; } = null!;

    protected override void OnDestroy() => bindings.Dispose();

    /// <summary>Adds a row at the end of the list; a row added while the page is open binds at once.</summary>
    protected void AddRow(TRow row, bool open)
    {
        itemViewList.Add(row.Node);
        views.Add(row);
        if (open)
            row.Open();
    }

    protected void ClearViews()
    {
        foreach (var row in views)
        {
            row.Close();
            row.Node.Destroy();
        }
        views.Clear();
    }

    /// <summary>Follows the presenter's open flag.</summary>
    protected void Show(bool open)
    {
        if (open)
            Open();
        else
            Close();
    }

    /// <summary>Prepares the page as it opens; false keeps its rows unbound.</summary>
    protected virtual bool Opening() => true;

    public override void Open()
    {
        base.Open();
        if (!Opening())
            return;
        foreach (var row in views)
            row.Open();
    }

    public override void Close()
    {
        base.Close();
        foreach (var row in views)
            row.Close();
    }
}
