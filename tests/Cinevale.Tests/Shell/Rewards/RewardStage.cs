/*
 * Builds a small engine without the full game, so that reward tests can step time by hand. Code
 * that touches the engine goes through Do, Get or Add, which enter the runtime around the call;
 * Run then advances frames, and nothing moves between calls.
 */
using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale.Tests.Shell.Rewards;

/// <summary>An engine with the game's tables and texts, a player's record and the reward hub with its drone.</summary>
internal sealed class RewardStage
{
    /// <summary>
    /// Seconds per frame: 50 frames make one second.
    /// </summary>
    public const float Step = 0.02f;

    public RewardStage(IAdMediation? mediation = null)
    {
        Runtime.Scenes.Register("Stage", _ => { });
        using var _ = Runtime.Enter();
        Scene = Runtime.Scenes.Load("Stage");
        var content = Content.ContentFolders.Content;
        Runtime.Services.Get<Database>().Load(Path.Combine(content, "tables"));
        Content.ContentFolders.LoadTexts(Runtime);
        // Set before the player and the hub are built, so that they can find the test's ad service
        // from the start.
        if (mediation is not null)
            Runtime.Services.Set(mediation);
        Player = Add<PlayerPersistence>(new Node("Player").With(new PlayerPersistence()));
        var (sky, view) = BonusViewLayout.Build();
        var (layer, pools) = FlightPools.Build();
        var hub = new Node(nameof(BonusPresenter)).Stretch();
        hub.Add(sky);
        hub.Add(layer);
        hub.AddComponent(new BonusPresenter { view = view, Flights = pools });
        Hub = Add<BonusPresenter>(hub);
        View = view;
        // One frame passes between adding the hub and calling its InitStart.
        Run(Step);
        Do(() => Hub.InitStart(() => { }));
    }

    public Runtime Runtime { get; } = new(new RuntimeOptions { Seed = 11 });
    public Scene Scene { get; }
    public PlayerPersistence Player { get; }
    public BonusPresenter Hub { get; }
    public BonusView View { get; }

    public T Add<T>(Node node)
        where T : Component
    {
        using (Runtime.Enter())
            Scene.Add(node);
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// Rounds to whole frames: 0.3 s gives 15, and less than half a step gives none.
    /// </summary>
    public void Run(float seconds)
    {
        for (var n = (int)Math.Round(seconds / Step); n > 0; n--)
            Runtime.Frame(Step);
    }

    public void Do(Action action)
    {
        using (Runtime.Enter())
            action();
    }

    public TResult Get<TResult>(Func<TResult> read)
    {
        using (Runtime.Enter())
            return read();
    }
}
