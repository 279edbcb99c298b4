namespace Cinevale;

/// <summary>What the name panel takes: any text that is not empty, kept exactly as typed (spaces and all).</summary>
public static class DirectorName
{
    /// <summary>The most characters the field takes: a name that fits the director's bar and every speaker plate.</summary>
    public const int MaxLength = 12;

    public static bool CanConfirm(string? typed) => !string.IsNullOrEmpty(typed);
}
