using Cinevale.Engine.Formatting;

namespace Cinevale.Engine.Audio;

/// <summary>Note names to frequencies, in equal temperament with A4 at 440 Hz.</summary>
public static class Pitch
{
    public const double A4Hertz = 440;
    private const int A4Midi = 69;
    private const string Letters = "C D EF G A B";

    /// <summary>The frequency of a note such as "C5", "F#4" or "Bb3"; false when the text names no note.</summary>
    public static bool TryFrequency(string name, out double hertz)
    {
        hertz = 0;
        if (name.Length < 2)
            return false;
        var semitone = Letters.IndexOf(char.ToUpperInvariant(name[0]), StringComparison.Ordinal);
        if (semitone < 0 || name[0] == ' ')
            return false;
        var rest = name[1..];
        if (rest[0] == '#')
            (semitone, rest) = (semitone + 1, rest[1..]);
        else if (rest[0] == 'b')
            (semitone, rest) = (semitone - 1, rest[1..]);
        if (!Invariant.TryParseInt(rest, out var octave) || octave is < 0 or > 9)
            return false;
        hertz = Frequency((octave + 1) * 12 + semitone);
        return true;
    }

    public static double Frequency(int midiNote) =>
        A4Hertz * Math.Pow(2, (midiNote - A4Midi) / 12.0);

    /// <summary>The frequency ratio of a number of semitones.</summary>
    public static double Ratio(double semitones) => Math.Pow(2, semitones / 12);
}
