using System.Numerics;

namespace Cinevale.Engine.Tests.Input;

/// <summary>A running engine with one loaded scene and its input router, driven frame by frame.</summary>
internal sealed class Stage
{
    public const float FrameSeconds = 1f / 60f;
    public const int Finger = 1;

    public Stage()
    {
        Runtime = new Runtime(
            new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1 }
        );
        Runtime.Scenes.Register("Main", _ => { });
        using (Runtime.Enter())
            Scene = Runtime.Scenes.Load("Main");
        Input = Runtime.Services.Get<InputRouter>();
    }

    public Runtime Runtime { get; }
    public Scene Scene { get; }
    public InputRouter Input { get; }

    public Node Add(Node node) => Scene.Add(node);

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(FrameSeconds);
    }

    public void Run(float seconds) => Frame((int)MathF.Ceiling(seconds / FrameSeconds));

    public void Tap(Vector2 at, int pointer = Finger)
    {
        Input.PointerDown(pointer, at);
        Input.PointerUp(pointer, at);
        Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, and lets go unless told not to.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        Input.PointerDown(Finger, from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Input.PointerMove(Finger, Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        if (!release)
            return;
        Input.PointerUp(Finger, to);
        Frame();
    }

    /// <summary>A box that the pointer can hit, centred at (x, y) in its parent.</summary>
    public static Node Box(string name, float x, float y, float width, float height) =>
        new Node(name).Place(x, y, width, height).With(new Image());

    public static Node ButtonBox(
        string name,
        float x,
        float y,
        float width,
        float height,
        out Button button
    )
    {
        var node = Box(name, x, y, width, height);
        button = node.AddComponent(new Button());
        return node;
    }
}
