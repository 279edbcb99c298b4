using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>A premiere's pay: the income in coins and as much director experience, from the studio that made it.</summary>
public static class MoviePayment
{
    public const string ItemPrefix = "STUDIO";

    /// <summary>Pays through the reward hub, whose coins fly from <paramref name="from"/> (canvas units); straight into the record without one.</summary>
    public static void Pay(double amount, int studioNumber, Vector2 from)
    {
        if (BonusPresenter.Instance is { } hub)
        {
            hub.AppearBonus_Movie(amount, studioNumber, from / Canvas.UnitsPerWorldUnit);
            return;
        }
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
