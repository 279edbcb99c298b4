using Cinevale.Engine;
using Cinevale.Scenes;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Prominence;

/// <summary>
/// The save side of the game with the academy, the achievements and the main scene's own prominence resetters,
/// started in the game's order. A second game over the same folder is the next start.
/// </summary>
internal sealed class ProminenceGame : IDisposable
{
    public ProminenceGame(string folder)
    {
        Game = new SaveGame(folder);
        Game.AddSave();
        TimeManager.Instance.getServerTime(null);
        Achievements = Game.Add<AchievementPresenter>();
        Player = Game.Add<PlayerPersistence>();
        Perks = Game.Add<PerkPersistence>();
        var genres = Game.Add<GenrePersistence>();
        var unlocks = Game.Add<UnlockPersistence>();
        var discovered = Game.Add<TalentPersistence>();
        Game.Add<FSM>();
        Game.Add<StoreTablePresenter>();
        Game.Scene.Add(ProminenceOrder.Resetters());
        Academy = Game.Add<TalentTablePresenter>();
        var badge = Game.Add<TalentNotificationPresenter>();
        Exchange = Game.Add<Cinevale.Trophy>();
        Player.InitAwake(() => { });
        // As in the scene: the achievements exist before the perk store's load reports a point.
        Achievements.InitAwake(() => { });
        Perks.InitAwake(() => { });
        genres.InitAwake(() => { });
        Academy.InitAwake(() => { });
        badge.InitAwake(() => { });
        unlocks.InitStart(() => { });
        discovered.InitStart(() => { });
        Player.InitStart(() => { });
        Perks.InitStart(() => { });
        Academy.InitStart(() => { });
        Exchange.Initialize();
        Game.Runtime.Services.Find<IStartupSave>()!.RebuildPerksThenOfflineIncome();
        Game.Frame();
    }

    public SaveGame Game { get; }
    public AchievementPresenter Achievements { get; }
    public PlayerPersistence Player { get; }
    public PerkPersistence Perks { get; }
    public TalentTablePresenter Academy { get; }
    public Cinevale.Trophy Exchange { get; }

    /// <summary>The active perks as (kind, target, amount), in a fixed order.</summary>
    public List<(PerkType, string, double)> PerkList() =>
        [
            .. Perks
                .savedPerk.Select(p => (p.type, p.FirstTarget, Math.Round(p.amount, 9)))
                .OrderBy(p => p.type)
                .ThenBy(p => p.FirstTarget, StringComparer.Ordinal)
                .ThenBy(p => p.Item3),
        ];

    public void Dispose() => Game.Dispose();
}
