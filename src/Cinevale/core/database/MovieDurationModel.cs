namespace Cinevale;

/// <summary>How long a production takes; only the first row is read.</summary>
public sealed record MovieDurationModel
{
    public string G2U_ID { get; init; } = "";

    public int level { get; init; }

    public float duration { get; init; }

    public float maxDuration { get; init; }

    public float durationMultiplier { get; init; }
}
