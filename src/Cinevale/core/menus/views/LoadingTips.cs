namespace Cinevale.Menu;

/// <summary>Which loading tip a start shows: the saved index, wrapped to the number of tips.</summary>
public static class LoadingTips
{
    public const int TIPS_AMOUNT = 3;

    public const string TermPrefix = "Loading Tips/";

    /// <summary>The tip to show now and the index to save for the next start.</summary>
    public static (int Shown, int Next) Pick(int saved)
    {
        var shown = saved is >= TIPS_AMOUNT or < 0 ? 0 : saved;
        return (shown, shown + 1);
    }

    /// <summary>Seconds a bar moving at 0.3 of its length per second needs between two fills.</summary>
    public static float ProgressSeconds(float from, float to) =>
        MathF.Max(0, to - from) / ProgressSpeed;

    /// <summary>Share of the bar covered per second.</summary>
    public const float ProgressSpeed = 0.3f;
}
