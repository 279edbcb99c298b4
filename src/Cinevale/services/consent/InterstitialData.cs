using System.Text.Json.Serialization;

namespace Cinevale;

/// <summary>One interstitial location: the game's name for it and the promotion's key.</summary>
public sealed record InterstitialData(
    [property: JsonPropertyName("Location")] string Location,
    [property: JsonPropertyName("LocationKey")] string LocationKey
);
