/*
 * Checks when component callbacks run, from placing a node in a scene to destroying it, that an
 * exception in one Update stays contained, and how anchors and pivot place a child. The lifecycle
 * tests get a runtime with a manual clock and a fixed seed from NewScene, step it with Frame and
 * read the Recorder's list or the log. The layout test uses bare nodes.
 */
using Cinevale.Engine;

namespace Cinevale.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected override void Update() => Calls.Add("update");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// The runtime is entered only while the scene loads; the using declaration leaves it again on
    /// return, so callers work outside it.
    /// </summary>
    private static (Runtime Runtime, Scene Scene) NewScene()
    {
        var runtime = new Runtime(
            new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1 }
        );
        runtime.Scenes.Register("Main", _ => { });
        using var _ = runtime.Enter();
        return (runtime, runtime.Scenes.Load("Main"));
    }

    [Fact]
    public void A_detached_tree_wakes_when_placed_in_a_scene_and_starts_before_its_first_update()
    {
        var (runtime, scene) = NewScene();
        var node = new Node("Thing");
        var recorder = node.AddComponent<Recorder>();
        Assert.Empty(recorder.Calls);

        scene.Add(new Node("Root") { node });
        Assert.Equal(["awake", "enable"], recorder.Calls);

        // The first frame adds start and then update; the second adds only update, since start
        // runs once.
        runtime.Frame(0.016f);
        runtime.Frame(0.016f);
        Assert.Equal(["awake", "enable", "start", "update", "update"], recorder.Calls);

        // Switching the node off already reports disable, so destroying it later adds only
        // destroy, and the frame between them adds no update.
        node.SetActive(false);
        runtime.Frame(0.016f);
        node.Destroy();
        runtime.Frame(0.016f);
        Assert.Equal(
            ["awake", "enable", "start", "update", "update", "disable", "destroy"],
            recorder.Calls
        );
    }

    [Fact]
    public void An_exception_in_update_reaches_the_log_and_spares_the_others()
    {
        var (runtime, scene) = NewScene();
        var bad = new Node("Bad");
        bad.AddComponent(new Thrower());
        var good = new Node("Good");
        var recorder = good.AddComponent<Recorder>();
        // The throwing node goes in first, so a frame that gave up at its exception would not get
        // to the recorder.
        scene.Add(bad);
        scene.Add(good);

        runtime.Frame(0.016f);

        Assert.Equal(1, runtime.Log.ErrorCount);
        Assert.Contains("update", recorder.Calls);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Anchors_and_pivot_place_a_child_like_a_rect_transform()
    {
        var parent = new Node("Parent").Place(0, 0, 400, 200);
        var child = new Node("Child")
            .Anchor(new(1, 1), new(1, 1), new(1, 1))
            .Place(-10, -10, 50, 20);
        parent.Add(child);

        // The parent's top right corner is (200, 100) from its centre, and the offset of -10 gives
        // (190, 90). With the pivot at the child's own top right, its rectangle reaches back to
        // (-50, -20).
        Assert.Equal(new System.Numerics.Vector2(190, 90), child.LocalPosition);
        Assert.Equal(new Rect(-50, -20, 50, 20), child.Rect);

        var stretched = new Node("Fill").Stretch(margin: 20);
        parent.Add(stretched);
        Assert.Equal(new System.Numerics.Vector2(360, 160), stretched.Size);
    }
}
