using Cinevale.Engine;
using Cinevale.Engine.Preferences;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shop;

/// <summary>
/// The save side with the store's owner, the reward hub, the achievements and the bundle, started in the game's
/// order over a data folder; a second game over the same folder is the next start. The device's preferences (where
/// the stand-in store remembers lasting purchases) may lie in another folder, as on a reinstalled game.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    public ShopGame(string folder, ManualClock? clock = null, string? device = null)
    {
        Game = new SaveGame(folder, clock);
        Game.Boot(afterAwake: () =>
        {
            Achievements = Game.Add<AchievementPresenter>();
            Achievements.InitAwake(() => { });
            Bundle = Game.Add<Bundle>();
            Bundle.InitAwake(() => { });
        });
        DevicePreferences.Of(Runtime).Open(device ?? folder, Runtime.Log);
        Hub = Game.Add<BonusPresenter>();
        Store = Game.Add<StoreTablePresenter>();
        Store.InitStart(() => { });
        Game.Frame();
    }

    public SaveGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public PlayerPersistence Player => Game.Player;
    public AchievementPresenter Achievements { get; private set; } = null!;
    public Bundle Bundle { get; private set; } = null!;
    public BonusPresenter Hub { get; }
    public StoreTablePresenter Store { get; }

    public DesktopPurchaseService Purchases => (DesktopPurchaseService)PurchaseServices.Of(Runtime);

    public IAPItem Iap(string id) => Store.iaps.Single(i => i.itemID == id);

    /// <summary>Buys a real-money item through the stand-in, answering its question.</summary>
    public void BuyWithMoney(IAPItem item, bool buy = true)
    {
        item.Confirm(store: true);
        Purchases.Answer(buy);
    }

    public double StorePoints =>
        Achievements
            .achievements.Single(a => a.model.achType == AchievementTypes.STORE)
            .currentPoint.Value;

    public void Frame(float seconds = 0.1f) => Game.Frame(seconds);

    public void Quit()
    {
        DevicePreferences.Of(Runtime).Save();
        Game.Quit();
    }

    public void Dispose() => Game.Dispose();
}
