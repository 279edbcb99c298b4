using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy;

/// <summary>
/// The save side of the game with its academy, started in the game's order: the table wakes after the player, the
/// perks and the genres, and starts after the player's load walk. A second game over the same folder is the next
/// start; <see cref="SaveGame.Kill"/> drops a run with nothing flushed.
/// </summary>
internal sealed class AcademyGame : IDisposable
{
    public AcademyGame(string folder, ManualClock? clock = null)
    {
        Game = new SaveGame(folder, clock);
        var save = Game.AddSave();
        TimeManager.Instance.getServerTime(null);
        Player = Game.Add<PlayerPersistence>();
        Perks = Game.Add<PerkPersistence>();
        Genres = Game.Add<GenrePersistence>();
        Unlocks = Game.Add<UnlockPersistence>();
        Discovered = Game.Add<TalentPersistence>();
        Fsm = Game.Add<FSM>();
        Store = Game.Add<StoreTablePresenter>();
        Game.Add<PlayerPersistencePrestige>();
        Game.Add<TalentTablePresenterPrestige>();
        Game.Add<PerkPersistencePrestige>();
        Table = Game.Add<TalentTablePresenter>();
        Badge = Game.Add<TalentNotificationPresenter>();
        Player.InitAwake(() => { });
        Perks.InitAwake(() => { });
        Genres.InitAwake(() => { });
        Table.InitAwake(() => { });
        Badge.InitAwake(() => { });
        Unlocks.InitStart(() => { });
        Discovered.InitStart(() => { });
        Player.InitStart(() => { });
        Perks.InitStart(() => { });
        Table.InitStart(() => { });
        Game.Runtime.Services.Find<IStartupSave>()!.RebuildPerksThenOfflineIncome();
        Game.Frame();
        _ = save;
    }

    public SaveGame Game { get; }
    public PlayerPersistence Player { get; }
    public PerkPersistence Perks { get; }
    public GenrePersistence Genres { get; }
    public UnlockPersistence Unlocks { get; }
    public TalentPersistence Discovered { get; }
    public FSM Fsm { get; }
    public StoreTablePresenter Store { get; }
    public TalentTablePresenter Table { get; }
    public TalentNotificationPresenter Badge { get; }

    public IReadOnlyList<Talent> Slots => Table.talents;

    public Talent First => Table.talents[0];

    public void Frame(float seconds = 0.1f) => Game.Frame(seconds);

    public void Run(float seconds, float step = 0.25f) => Game.Run(seconds, step);

    public void Coins(double amount) => Ledger.Plant(Player, CostType.COIN, amount);

    /// <summary>Buys stat steps of <paramref name="talent"/> until its level is <paramref name="level"/>, coins topped up.</summary>
    public void RaiseTo(Talent talent, int level, Action<Talent>? step = null)
    {
        while (talent.level.Value < level)
        {
            Coins(talent.upgradePrice.Value);
            (step ?? (t => t.AddPhysical()))(talent);
        }
    }

    /// <summary>Starts the next milestone of <paramref name="talent"/> with just enough coins, and lets its wait run out.</summary>
    public void Train(Talent talent)
    {
        Coins(talent.EvolvePrice);
        talent.StartEvolve();
        Run(talent.durationTime.Value + 1, 0.25f);
    }

    public void Dispose() => Game.Dispose();
}
