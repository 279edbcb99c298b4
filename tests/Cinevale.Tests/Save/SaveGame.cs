using Cinevale.Engine;
using Cinevale.Engine.Storage;
using Cinevale.Tests.Content;

namespace Cinevale.Tests.Save;

/// <summary>
/// One run of the game's save side over a data folder: the engine on a hand-wound clock, the real tables, the save
/// committed at the end of each frame as the game does, and the player's components started in the game's order.
/// A second run over the same folder is the next start; <see cref="Kill"/> drops a run with nothing flushed.
/// </summary>
internal sealed class SaveGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private IDisposable? scope;
    private bool ended;

    public SaveGame(string dataFolder, ManualClock? clock = null, IFileOps? files = null)
    {
        DataFolder = dataFolder;
        Clock = clock ?? new ManualClock(Start);
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock, Seed = 1 });
        Store = new EntryStore(
            Path.Combine(dataFolder, PersistenceManager.VersionString),
            Runtime.Log,
            files,
            applyInBackground: false
        );
        Runtime.Services.Set(Store);
        Runtime.Services.Get<Database>().Load(Path.Combine(ContentFolders.Content, "tables"));
        Runtime.OnFrame(FramePhase.EndOfFrame, () => Store.Commit());
        scope = Runtime.Enter();
        Runtime.Scenes.Register("MainGame", _ => { });
        Scene = Runtime.Scenes.Load("MainGame");
    }

    public string DataFolder { get; }
    public ManualClock Clock { get; }
    public Runtime Runtime { get; }
    public EntryStore Store { get; }
    public Scene Scene { get; }

    public PersistenceManager? Save { get; private set; }
    public PlayerPersistence Player { get; private set; } = null!;
    public UnlockPersistence Unlocks { get; private set; } = null!;
    public PerkPersistence Perks { get; private set; } = null!;
    public GenrePersistence Genres { get; private set; } = null!;
    public TalentPersistence Talents { get; private set; } = null!;

    /// <summary>
    /// Starts the save side as the start-up does: store, clock, both phases, perks, offline income. What the scene
    /// sets up in the awake phase after the player's record goes in <paramref name="afterAwake"/>.
    /// </summary>
    public SaveGame Boot(Action<PersistenceManager>? beforeLoad = null, Action? afterAwake = null)
    {
        var save = AddSave();
        TimeManager.Instance.getServerTime(null);
        beforeLoad?.Invoke(save);
        Player = Add<PlayerPersistence>();
        Perks = Add<PerkPersistence>();
        Genres = Add<GenrePersistence>();
        Unlocks = Add<UnlockPersistence>();
        Talents = Add<TalentPersistence>();
        Add<PlayerPersistencePrestige>();
        Add<PerkPersistencePrestige>();
        Player.InitAwake(() => { });
        Perks.InitAwake(() => { });
        Genres.InitAwake(() => { });
        afterAwake?.Invoke();
        Unlocks.InitStart(() => { });
        Talents.InitStart(() => { });
        Player.InitStart(() => { });
        Perks.InitStart(() => { });
        Runtime.Services.Find<IStartupSave>()!.RebuildPerksThenOfflineIncome();
        Frame();
        return this;
    }

    /// <summary>The save store alone, as the splash scene has it before the download.</summary>
    public PersistenceManager AddSave() => Save ??= Add<PersistenceManager>();

    public T Add<T>()
        where T : Component, new() => Scene.Add(new Node(typeof(T).Name)).AddComponent<T>();

    /// <summary>The achievement list, awake: every point a feature reports from now on counts there.</summary>
    public AchievementPresenter AddAchievements()
    {
        var achievements = Add<AchievementPresenter>();
        achievements.InitAwake(() => { });
        return achievements;
    }

    public void Frame(float seconds = 0.1f) => Support.ClockedFrames.Frame(Runtime, Clock, seconds);

    public void Run(float seconds, float step = 0.5f) =>
        Support.ClockedFrames.Run(Runtime, Clock, seconds, step);

    /// <summary>Closes as the close box does: focus lost (the pause steps), then everything flushed.</summary>
    public void Quit()
    {
        Runtime.SetFocus(false);
        Runtime.Shutdown();
        End(flush: true);
    }

    /// <summary>Ends the run as a killed process does: what was not committed is gone.</summary>
    public void Kill() => End(flush: false);

    private void End(bool flush)
    {
        if (ended)
            return;
        ended = true;
        if (flush)
            Store.Flush();
        scope?.Dispose();
        scope = null;
    }

    public void Dispose() => End(flush: false);
}
