using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies;

/// <summary>
/// The save side, the academy and the studio lot with its screens, started in the game's order: the screens are
/// named before the state machine wakes, the genre list starts before the studios, both before the player's load
/// walk. A second game over the same folder is the next start; <see cref="Kill"/> drops a run with nothing flushed.
/// </summary>
internal sealed class MovieGame : IDisposable
{
    public MovieGame(string folder, ManualClock? clock = null, Action<SaveGame>? beforeStart = null)
    {
        Game = new SaveGame(folder, clock);
        Game.AddSave();
        TimeManager.Instance.getServerTime(null);
        beforeStart?.Invoke(Game);
        Player = Game.Add<PlayerPersistence>();
        Perks = Game.Add<PerkPersistence>();
        Genres = Game.Add<GenrePersistence>();
        Unlocks = Game.Add<UnlockPersistence>();
        var discovered = Game.Add<TalentPersistence>();
        Game.Add<StoreTablePresenter>();
        Game.Add<StudioPersistence>();
        Table = Game.Add<TalentTablePresenter>();
        Movies = MoviesScene.Build(null);
        Game.Scene.Add(Movies.Root);
        Movies.ProvideScreens(ScreenStateSources.Of(Game.Runtime));
        Fsm = Game.Add<FSM>();
        Player.InitAwake(() => { });
        Perks.InitAwake(() => { });
        Genres.InitAwake(() => { });
        Table.InitAwake(() => { });
        foreach (var node in Movies.AwakeNodes)
            node.RequireComponent<InitializerAwake>().InitAwake(() => { });
        Fsm.InitAwake(() => { });
        Unlocks.InitStart(() => { });
        discovered.InitStart(() => { });
        foreach (var node in Movies.StartNodes)
            node.RequireComponent<InitializerStart>().InitStart(() => { });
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
    public TalentTablePresenter Table { get; }
    public MoviesScene Movies { get; }
    public FSM Fsm { get; }

    public Studio Studio(int n) => Movies.Studios.studios[n];

    public IReadOnlyList<Genre> GenreList => Movies.Genres.genres;

    /// <summary>Hires talents until the academy has <paramref name="count"/>.</summary>
    public IReadOnlyList<Talent> Hired(int count)
    {
        while (Table.talents.Count(t => t.IsHired) < count)
        {
            Ledger.Plant(Player, CostType.COIN, Table.talents[^1].hirePrice.Value);
            Table.talents[^1].Hire();
        }
        return Table.talents.Where(t => t.IsHired).Take(count).ToList();
    }

    /// <summary>Sets up a movie the way the lot's pages do and starts it.</summary>
    public void MakeMovie(int studio, int genre, params Talent[] cast)
    {
        var building = Movies.Building;
        building.studioChosen = Studio(studio);
        building.genreChosen = GenreList[genre];
        building.castChosen.Clear();
        building.castChosen.AddRange(cast);
        building.StartMakingMovie();
    }

    /// <summary>Starts recording the analytics events sent from now on.</summary>
    public AnalyticsLog Analytics()
    {
        var log = new AnalyticsLog(Game.DataFolder, Game.Runtime.Log, Game.Clock);
        Game.Runtime.Services.Set(log);
        return log;
    }

    /// <summary>The keys of the design events a log holds, in order.</summary>
    public static List<string> Sent(AnalyticsLog log) =>
        [
            .. log.ReadAll()
                .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
                .Where(e => e.GetProperty("event").GetString() == "design")
                .Select(e => e.GetProperty("key").GetString()!),
        ];

    public void Frame(float seconds = 0.1f) => Game.Frame(seconds);

    public void Run(float seconds, float step = 0.25f) => Game.Run(seconds, step);

    public void Quit() => Game.Quit();

    public void Kill() => Game.Kill();

    public void Dispose() => Game.Dispose();
}
