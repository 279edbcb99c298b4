using Cinevale.Engine.Formatting;

namespace Cinevale.Engine.Storage;

/// <summary>
/// One typed value of the save. It is held as its invariant text, which is also what the entry file shows, so two
/// values are equal exactly when their files would be.
/// </summary>
public readonly record struct EntryValue
{
    private readonly string? text;

    private EntryValue(EntryKind kind, string text)
    {
        Kind = kind;
        this.text = text;
    }

    public EntryKind Kind { get; }

    /// <summary>The value's invariant text: the text itself, digits, "True"/"False", or 15 significant digits.</summary>
    public string Text => text ?? "";

    public static EntryValue Of(string value) => new(EntryKind.Text, value);

    public static EntryValue Of(int value) => new(EntryKind.Int32, Invariant.Text(value));

    public static EntryValue Of(long value) => new(EntryKind.Int64, Invariant.Text(value));

    public static EntryValue Of(double value) => new(EntryKind.Double, Invariant.Text(value));

    /// <summary>A float is kept as the double its 7 significant digits name, not as its binary widening.</summary>
    public static EntryValue Of(float value) =>
        new(EntryKind.Double, Invariant.Text(Invariant.ParseDouble(Invariant.Text(value))));

    public static EntryValue Of(bool value) => new(EntryKind.Boolean, Invariant.Text(value));

    /// <summary>A value as a JSON reader hands it over: text, whole number, real number or boolean.</summary>
    public static EntryValue FromObject(object value) =>
        value switch
        {
            string s => Of(s),
            int i => Of(i),
            long l => Of(l),
            double d => Of(d),
            float f => Of(f),
            bool b => Of(b),
            _ => throw new ArgumentException(
                $"A saved value must be text, a whole or real number or a boolean, not {value.GetType().Name}.",
                nameof(value)
            ),
        };

    /// <summary>Builds a value of a kind from stored text; false when the text is no value of that kind.</summary>
    public static bool TryParse(EntryKind kind, string stored, out EntryValue value)
    {
        value = default;
        switch (kind)
        {
            case EntryKind.Text:
                value = Of(stored);
                return true;
            case EntryKind.Int32 when Invariant.TryParseInt(stored.Trim(), out var i):
                value = Of(i);
                return true;
            case EntryKind.Int64 when Invariant.TryParseLong(stored.Trim(), out var l):
                value = Of(l);
                return true;
            case EntryKind.Double when Invariant.TryParseDouble(stored.Trim(), out var d):
                value = Of(d);
                return true;
            case EntryKind.Boolean when Invariant.TryParseBool(stored.Trim(), out var b):
                value = Of(b);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The value with the type it was written with.</summary>
    public object ToObject() =>
        Kind switch
        {
            EntryKind.Int32 => Invariant.ParseInt(Text),
            EntryKind.Int64 => Invariant.ParseLong(Text),
            EntryKind.Double => Invariant.ParseDouble(Text),
            EntryKind.Boolean => Text == "True",
            _ => Text,
        };

    public override string ToString() => $"{Kind} {Text}";
}
