namespace Cinevale;

/// <summary>A hidden item: a movie that matches its genres and cast earns a title and an affinity bonus.</summary>
public sealed record SecretMovieModel
{
    public string G2U_ID { get; init; } = "";

    public string secretMovie { get; init; } = "";

    public IReadOnlyList<string> genre { get; init; } = [];

    public IReadOnlyList<string> talents { get; init; } = [];

    public double starReward { get; init; }

    public int affinityBonus { get; init; }
}
