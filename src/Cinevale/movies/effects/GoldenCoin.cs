namespace Cinevale;

/// <summary>Pays a lucky tap: coins and the same experience, as lucky-tap income.</summary>
public static class GoldenCoin
{
    public const string ItemId = "FINGER_OF_GOLD";

    public static void Pay(double worth)
    {
        if (PlayerPersistence.Instance is not { } player || worth <= 0)
            return;
        player.AddCoin(worth, ItemTypes.STUDIO, ItemId);
        player.AddExp(worth);
        SoundEffect.Instance?.PlaySound("coin");
    }
}
