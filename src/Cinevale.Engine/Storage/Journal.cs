namespace Cinevale.Engine.Storage;

/// <summary>One commit on its way from its journal file to the entry files.</summary>
internal sealed record Journal(long Sequence, string Path, ChangeSet Changes)
{
    public const string Extension = ".journal";
    private const string Prefix = "journal-";

    public static string FileName(long sequence) =>
        Prefix
        + sequence.ToString("D12", System.Globalization.CultureInfo.InvariantCulture)
        + Extension;

    public static bool TrySequence(string fileName, out long sequence)
    {
        sequence = 0;
        return fileName.StartsWith(Prefix, StringComparison.Ordinal)
            && fileName.EndsWith(Extension, StringComparison.Ordinal)
            && Formatting.Invariant.TryParseLong(
                fileName[Prefix.Length..^Extension.Length],
                out sequence
            );
    }
}
