using System.Numerics;

namespace Cinevale;

/// <summary>A lesson's gift of coins up to what its next steps cost, so a poor player is never stuck on them.</summary>
public static class CoinTopUp
{
    /// <summary>Where the coins fly from with a building menu open, in world units.</summary>
    public static readonly Vector2 FromMenuOpen = new(0, 1.25f);

    /// <summary>Where the coins fly from over the bare city, in world units.</summary>
    public static readonly Vector2 FromCity = new(0, 1.5f);

    /// <summary>What a player holding <paramref name="coins"/> is given to reach <paramref name="target"/>.</summary>
    public static double Shortfall(double target, double coins) => Math.Max(0, target - coins);

    /// <summary>Pays the shortfall through the reward hub, which does not count it as revenue; returns the amount paid.</summary>
    public static double To(double target)
    {
        if (
            PlayerPersistence.Instance is not { } player
            || BonusPresenter.Instance is not { } hub
            || player.IsEnough(CostType.COIN, target)
        )
            return 0;
        var gift = Shortfall(target, player.coin.Value);
        hub.AppearCoinManyTutorial(
            gift,
            FSM.Instance is { isMenuSection.Value: true } ? FromMenuOpen : FromCity
        );
        return gift;
    }
}
