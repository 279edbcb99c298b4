namespace Cinevale;

/// <summary>A movie genre. Its position indexes every talent class's affinity list.</summary>
public sealed record GenreModel
{
    public string G2U_ID { get; init; } = "";

    public string genreName { get; init; } = "";

    public int tier { get; init; }

    public string backdrop { get; init; } = "";
}
