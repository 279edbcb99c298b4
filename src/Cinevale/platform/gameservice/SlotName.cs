namespace Cinevale.Platform.GameService;

/// <summary>
/// Names that come from outside (data slots, file names) before they are used as keys or paths: plain names of
/// letters, digits, '_', '-' and '.', never rooted and never "..".
/// </summary>
public static class SlotName
{
    public const int MaxLength = 64;

    public static bool IsValid(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= MaxLength
        && name is not ("." or "..")
        && !name.Contains("..", StringComparison.Ordinal)
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
