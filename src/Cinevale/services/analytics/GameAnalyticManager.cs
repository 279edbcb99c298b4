using System.Globalization;

namespace Cinevale;

/// <summary>A currency gain reported by values of any kind; each goes to the service in its text form.</summary>
public sealed class GameAnalyticManager : ComponentSingleton<GameAnalyticManager>
{
    public void AnalyzeCurrencyGain(
        object? currency,
        object? amount,
        object? itemType,
        object? itemId
    ) =>
        AnalyticsManager.SendResourceEvent(
            ResourceFlow.Source,
            Text(currency),
            Amount(amount),
            Text(itemType),
            Text(itemId)
        );

    // An amount that reads as no number is reported as 0 rather than thrown at a caller that cannot expect it.
    private static float Amount(object? value) =>
        float.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var read)
            ? read
            : 0;

    private static string Text(object? value) =>
        Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
