using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Tv;

/// <summary>
/// The save side of the game with its TV station, started in the game's order: the show list wakes after the player
/// and the perks, and the perks are rebuilt last. A second game over the same folder is the next start.
/// </summary>
internal sealed class TvGame : IDisposable
{
    public TvGame(string folder, ManualClock? clock = null)
    {
        Game = new SaveGame(folder, clock);
        ContentFolders.LoadTexts(Game.Runtime);
        Game.AddSave();
        TimeManager.Instance.getServerTime(null);
        Player = Game.Add<PlayerPersistence>();
        Perks = Game.Add<PerkPersistence>();
        Genres = Game.Add<GenrePersistence>();
        Unlocks = Game.Add<UnlockPersistence>();
        Game.Add<TalentPersistence>();
        Fsm = Game.Add<FSM>();
        Store = Game.Add<StoreTablePresenter>();
        Game.Add<PlayerPersistencePrestige>();
        Game.Add<TVShowTablePresenterPrestige>();
        Game.Add<PerkPersistencePrestige>();
        Table = Game.Add<TVShowTablePresenter>();
        Badge = Game.Add<TVShowNotifPresenter>();
        Player.InitAwake(() => { });
        Perks.InitAwake(() => { });
        Genres.InitAwake(() => { });
        Table.InitAwake(() => { });
        Unlocks.InitStart(() => { });
        Player.InitStart(() => { });
        Perks.InitStart(() => { });
        Table.InitStart(() => { });
        Game.Runtime.Services.Find<IStartupSave>()!.RebuildPerksThenOfflineIncome();
        Game.Frame();
    }

    public SaveGame Game { get; }
    public PlayerPersistence Player { get; }
    public PerkPersistence Perks { get; }
    public GenrePersistence Genres { get; }
    public UnlockPersistence Unlocks { get; }
    public FSM Fsm { get; }
    public StoreTablePresenter Store { get; }
    public TVShowTablePresenter Table { get; }
    public TVShowNotifPresenter Badge { get; }

    public IReadOnlyList<Show> Shows => Table.shows;

    public Show First => Table.shows[0];

    public void Frame(float seconds = 0.1f) => Game.Frame(seconds);

    public void Run(float seconds, float step = 0.25f) => Game.Run(seconds, step);

    public void Coins(double amount) => Ledger.Plant(Player, CostType.COIN, amount);

    /// <summary>Buys the show with exactly its price.</summary>
    public void Unlock(Show show)
    {
        Coins(show.upgradePrice.Value);
        show.Unlock();
    }

    /// <summary>Buys levels of <paramref name="show"/> until <paramref name="level"/>, each with exactly its price.</summary>
    public void RaiseTo(Show show, int level)
    {
        while (show.level.Value < level)
        {
            var before = show.level.Value;
            Coins(show.upgradePrice.Value);
            show.Upgrade();
            if (show.level.Value == before)
                throw new InvalidOperationException("The show refused a paid level.");
        }
    }

    /// <summary>Pays the next season with exactly its price and lets its change run out.</summary>
    public void Season(Show show)
    {
        Coins(show.EvolvePrice);
        show.StartNextSeason();
        Run(show.durationTimeEvolving.Value + 1);
    }

    public void Dispose() => Game.Dispose();
}
