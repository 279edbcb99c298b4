namespace Cinevale;

/// <summary>A list of enumeration names in a table holds a name that is not a value of the enumeration.</summary>
public sealed class EnumNameException(string field, int index, string name, Type enumType)
    : FormatException(
        $"'{name}' at {field}[{index}] is not a {enumType.Name} name (names are case-sensitive)"
    )
{
    public string Field { get; } = field;
    public int Index { get; } = index;
    public string Name { get; } = name;
}
