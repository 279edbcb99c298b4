using Cinevale.Engine;

namespace Cinevale.Tests.Shell.Bar;

/// <summary>A bare engine with one loaded scene, wound frame by frame by the test.</summary>
internal sealed class BarStage
{
    public const float Step = 0.01f;

    public BarStage()
    {
        Runtime.Scenes.Register("Stage", _ => { });
        using var _ = Runtime.Enter();
        Scene = Runtime.Scenes.Load("Stage");
    }

    public Runtime Runtime { get; } = new(new RuntimeOptions { Seed = 7 });

    public Scene Scene { get; }

    /// <summary>Game time since the stage opened, counted in whole steps so that it reads exactly.</summary>
    public double Now => Math.Round(Runtime.Time.Time, 4);

    public T Add<T>(Node node)
        where T : Component
    {
        using (Runtime.Enter())
            Scene.Add(node);
        return node.GetComponent<T>()!;
    }

    public void Run(float seconds)
    {
        var frames = (int)Math.Round(seconds / Step);
        for (var i = 0; i < frames; i++)
            Runtime.Frame(Step);
    }

    public void Do(Action action)
    {
        using (Runtime.Enter())
            action();
    }
}
