using Cinevale.Engine;

namespace Cinevale.Engine.Tests.Support;

/// <summary>
/// A running engine on a hand-wound clock, entered on the test's thread, with one loaded scene. Disposing it fails
/// the test when anything logged an error (a subscriber's or a callback's exception included) beyond
/// <see cref="ExpectedErrors"/>. Use it with <c>using var game = new TestRuntime();</c>.
/// </summary>
public sealed class TestRuntime : IDisposable
{
    private readonly IDisposable scope;

    public TestRuntime(int seed = 1)
    {
        Runtime = new Runtime(
            new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = seed }
        );
        scope = Runtime.Enter();
        Runtime.Scenes.Register("Test", _ => { });
        Scene = Runtime.Scenes.Load("Test");
    }

    public Runtime Runtime { get; }
    public Scene Scene { get; }

    /// <summary>Errors the test provokes on purpose and checks itself.</summary>
    public int ExpectedErrors { get; set; }

    public Node Add(Node node) => Scene.Add(node);

    /// <summary>Places a new node with a component in the scene and returns the component.</summary>
    public T Add<T>(string name = "Node")
        where T : Component, new() => Add(new Node(name)).AddComponent<T>();

    public void Frame(float seconds = 0.1f) => Runtime.Frame(seconds);

    /// <summary>Runs frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float step = 0.1f)
    {
        var frames = (int)MathF.Round(seconds / step);
        for (var i = 0; i < frames; i++)
            Runtime.Frame(step);
    }

    public void Dispose()
    {
        scope.Dispose();
        if (ExpectedErrors == 0)
            RuntimeAssert.NoErrors(Runtime);
        else
            Assert.Equal(ExpectedErrors, Runtime.Log.ErrorCount);
    }
}
