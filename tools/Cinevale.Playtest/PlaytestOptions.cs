namespace Cinevale.Playtest;

/// <summary>Where a playtest keeps its save and reads its content, and the seed of its randomness.</summary>
public sealed record PlaytestOptions
{
    public required string DataFolder { get; init; }
    public string ContentFolder { get; init; } = GameOptions.DefaultContentFolder;
    public int Seed { get; init; } = 1;

    /// <summary>The device clock's first reading when the save holds no time of its own.</summary>
    public DateTime? StartTime { get; init; }
}
