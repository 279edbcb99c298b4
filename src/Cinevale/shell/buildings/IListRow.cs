using Cinevale.Engine;

namespace Cinevale;

/// <summary>A row of a building page's list: bound to its item while the page is open, unbound while it is closed.</summary>
public interface IListRow
{
    Node Node { get; }

    void Open();

    void Close();
}
