using Cinevale.Engine;
using Cinevale.Tests.Content;

namespace Cinevale.Tests.Academy;

/// <summary>
/// A bare engine with the game's tables and art, and one loaded scene to stand figures in: enough for figures,
/// spots and tweens without the whole game.
/// </summary>
internal sealed class FigureStage : IDisposable
{
    public const float Step = 1 / 60f;

    private readonly IDisposable scope;

    public FigureStage(int seed = 7)
    {
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock, Seed = seed });
        scope = Runtime.Enter();
        Pictures.Of(Runtime).Root = Path.Combine(ContentFolders.Content, "art");
        Runtime.Services.Get<Database>().Load(Path.Combine(ContentFolders.Content, "tables"));
        Runtime.Scenes.Register("Stage", _ => { });
        Scene = Runtime.Scenes.Load("Stage");
        Root = Scene.Add(new Node("Root").Stretch());
        Frame();
    }

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    public Runtime Runtime { get; }
    public Scene Scene { get; }
    public Node Root { get; }

    public CharacterPool Pool => CharacterPool.Of(Runtime);

    /// <summary>A spot in the scene, at the stage's centre unless placed.</summary>
    public SpotView Spot(string name = "Spot")
    {
        var node = new Node(name);
        Root.Add(node);
        return node.AddComponent<SpotView>();
    }

    public void Frame(float seconds = Step)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Frame(seconds);
    }

    /// <summary>Runs frames for a while; <paramref name="each"/> sees the time passed after every frame.</summary>
    public void Run(float seconds, Action<float>? each = null)
    {
        var passed = 0f;
        for (var n = (int)MathF.Round(seconds / Step); n > 0; n--)
        {
            Frame();
            passed += Step;
            each?.Invoke(passed);
        }
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Shutdown();
    }
}
