namespace Cinevale;

/// <summary>One game table: its field name, which names its file, its row type, and whether only row 0 counts.</summary>
public sealed record TableInfo(string Field, Type RowType, bool SingleRow)
{
    public string FileName => Field + ".json";
}
