using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The reward hub: the one way the game pays the player during play.</summary>
public sealed class BonusPresenter : Component
{
    public static BonusPresenter? Instance => SceneSingleton<BonusPresenter>.Instance;

    public void AppearBonus_RainingCoin(
        double amount,
        ItemTypes item,
        object? itemId,
        Vector2 pos
    ) => PlayerPersistence.Instance?.AddCoin(amount, item, itemId);

    /// <summary>Store gems; an amount of 1 or less pays nothing.</summary>
    public void AppearBonusGem_store(double amount, object? itemId, Vector2 pos, ItemTypes item)
    {
        if (amount > 1)
            PlayerPersistence.Instance?.AddGem(amount, item, itemId);
    }

    /// <summary>Star points; nothing is paid for 0 or less.</summary>
    public void AppearBonusStar(double amount, ItemTypes item, object? itemId, Vector2 pos)
    {
        if (amount > 0)
            PlayerPersistence.Instance?.AddStarpoint(amount, item, itemId);
    }
}
