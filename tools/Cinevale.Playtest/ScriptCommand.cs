using System.Globalization;

namespace Cinevale.Playtest;

/// <summary>One line of a playtest script: a verb and its arguments, with the line it came from.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args)
{
    public string Text(int index) => Args[index];

    /// <summary>An argument as a number; the parser has already checked that it is one.</summary>
    public double Number(int index) =>
        double.Parse(Args[index], NumberStyles.Float, CultureInfo.InvariantCulture);

    public bool Has(int index) => index < Args.Count;

    public override string ToString() =>
        string.Join(
            ' ',
            [Verb, .. Args.Select(a => a.Contains(' ') || a.Length == 0 ? $"\"{a}\"" : a)]
        );
}
