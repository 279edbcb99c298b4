namespace Cinevale;

/// <summary>
/// The record of a mentor found in the earlier save layout. Only <see cref="key"/>, the store item id, is read; the
/// other members are kept empty, as the record has always been written.
/// </summary>
public sealed record TempMentor
{
    public string key { get; init; } = "";
    public string mentorId { get; init; } = "";
    public string duration { get; init; } = "";
    public string expiry { get; init; } = "";
    public string finishDuration { get; init; } = "";
    public string finishExpiry { get; init; } = "";
}
