using System.Globalization;

namespace Cinevale.Platform.OtherPlatform;

/// <summary>
/// Reads a change notice: dot-separated numbers (the reason, the count N, then key length, value type and value
/// length of each change) and, after the dot that follows them, the keys and values back to back.
/// </summary>
public static class iCloudChangeNotice
{
    /// <summary>The notice's changes; a notice shorter than it announces or with numbers that do not parse throws.</summary>
    public static iCloudExternalChange Parse(string text)
    {
        var fields = text.Split('.');
        var reason = (iCloudChangeReason)Number(fields, 0);
        var count = Number(fields, 1);
        if (count < 0)
            throw new FormatException("The change notice announces a negative count.");
        var headerFields = 2 + 3 * count;
        var offset = 0;
        for (var i = 0; i < headerFields; i++)
            offset += Field(fields, i).Length + 1;
        var payload = offset <= text.Length ? text[offset..] : throw Short();
        var changes = new iCloudKeyValueChange[count];
        var at = 0;
        for (var j = 0; j < count; j++)
        {
            var keyLength = Number(fields, 2 + 3 * j);
            var type = (iCloudValueType)Number(fields, 3 + 3 * j);
            var valueLength = Number(fields, 4 + 3 * j);
            var key = Take(payload, ref at, keyLength);
            object? value = type switch
            {
                iCloudValueType.iCloudDataString => Take(payload, ref at, valueLength),
                iCloudValueType.iCloudDataFloat => float.Parse(
                    Take(payload, ref at, valueLength),
                    CultureInfo.InvariantCulture
                ),
                iCloudValueType.iCloudDataInt => int.Parse(
                    Take(payload, ref at, valueLength),
                    CultureInfo.InvariantCulture
                ),
                iCloudValueType.iCloudDataNull => null,
                _ => Skip(payload, ref at, valueLength),
            };
            changes[j] = new iCloudKeyValueChange(key, type, value);
        }
        return new iCloudExternalChange(reason, changes);
    }

    private static object? Skip(string payload, ref int at, int length)
    {
        Take(payload, ref at, length);
        return null;
    }

    private static string Take(string payload, ref int at, int length)
    {
        if (length < 0 || at + length > payload.Length)
            throw Short();
        var part = payload.Substring(at, length);
        at += length;
        return part;
    }

    private static string Field(string[] fields, int index) =>
        index < fields.Length ? fields[index] : throw Short();

    private static int Number(string[] fields, int index) =>
        int.Parse(Field(fields, index), NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static FormatException Short() =>
        new("The change notice is shorter than it announces.");
}
