using System.Globalization;

namespace Cinevale.Playtest;

/// <summary>One random move of the monkey, written as the script line that replays it.</summary>
public sealed record MonkeyAction(string Line)
{
    public static MonkeyAction Of(FormattableString line) =>
        new(line.ToString(CultureInfo.InvariantCulture));

    public override string ToString() => Line;
}
