namespace Cinevale.Engine.Storage;

/// <summary>One commit on its way from its journal file to the entry files.</summary>
internal sealed record Journal(long Sequence, string Path, ChangeSet Changes)
{
    public const string Extension = ".journal";

    private static readonly NumberedFile Names = new("journal-", Extension, 12);

    public static string FileName(long sequence) => Names.Name(sequence);

    public static bool TrySequence(string fileName, out long sequence) =>
        Names.TryNumber(fileName, out sequence);
}

/// <summary>File names made of a prefix, a zero-padded number and an extension, read back to their number.</summary>
internal sealed record NumberedFile(string Prefix, string Extension, int Digits)
{
    public string Name(long number) =>
        Prefix
        + number.ToString("D" + Digits, System.Globalization.CultureInfo.InvariantCulture)
        + Extension;

    public bool TryNumber(string fileName, out long number)
    {
        number = 0;
        return fileName.StartsWith(Prefix, StringComparison.Ordinal)
            && fileName.EndsWith(Extension, StringComparison.Ordinal)
            && Formatting.Invariant.TryParseLong(
                fileName[Prefix.Length..^Extension.Length],
                out number
            );
    }
}
