namespace Cinevale;

/// <summary>How long a season takes, read by position: row n is season n + 1.</summary>
public sealed record ShowWaitingModel
{
    public string G2U_ID { get; init; } = "";

    public int Season { get; init; }

    public float WaitingTime { get; init; }
}
