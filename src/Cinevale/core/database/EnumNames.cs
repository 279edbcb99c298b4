namespace Cinevale;

/// <summary>
/// Turns the tables' lists of enumeration names into values and back. Names are matched exactly: these lists are
/// written by hand, and a wrongly cased name must fail at load rather than fall back to another value.
/// </summary>
public static class EnumNames
{
    public static TEnum[] Parse<TEnum>(IReadOnlyList<string> names, string field)
        where TEnum : struct, Enum
    {
        var values = new TEnum[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            if (!IsExactName<TEnum>(name))
                throw new EnumNameException(field, i, name, typeof(TEnum));
            values[i] = Enum.Parse<TEnum>(name, ignoreCase: false);
        }
        return values;
    }

    public static string[] Write<TEnum>(IReadOnlyList<TEnum> values)
        where TEnum : struct, Enum
    {
        var names = new string[values.Count];
        for (var i = 0; i < values.Count; i++)
            names[i] = values[i].ToString();
        return names;
    }

    /// <summary>True for a declared name only: no numbers, no other case, no comma lists.</summary>
    public static bool IsExactName<TEnum>(string name)
        where TEnum : struct, Enum => Array.IndexOf(Enum.GetNames<TEnum>(), name) >= 0;
}
