namespace Cinevale;

/// <summary>Every so many movies the game asks for a rating; the count already holds the movie being claimed.</summary>
public static class RateUsCadence
{
    /// <summary>The pause between the claim and the question, in seconds.</summary>
    public const float DelaySeconds = 0.1f;

    public static bool IsDue(int movieCount, int multiplier) =>
        multiplier > 0 && movieCount > 0 && movieCount % multiplier == 0;
}
