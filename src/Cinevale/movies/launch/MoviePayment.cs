using System.Numerics;

namespace Cinevale;

/// <summary>A premiere's pay: the income in coins and as much director experience, from the studio that made it.</summary>
public static class MoviePayment
{
    public const string ItemPrefix = "STUDIO";

    public static void Pay(double amount, int studioNumber, Vector2 from)
    {
        if (PlayerPersistence.Instance is not { } player)
            return;
        player.AddCoin(
            amount,
            ItemTypes.STUDIO,
            ItemPrefix + Engine.Formatting.Invariant.Text(studioNumber)
        );
        player.AddExp(amount);
    }
}
