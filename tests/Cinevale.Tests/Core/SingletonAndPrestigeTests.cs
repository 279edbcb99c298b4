/*
 * Covers singletons made on demand and the prestige broadcast, with two small components that
 * count their callbacks. NewGame builds a runtime with an empty scene loaded, and each test then
 * enters that runtime before using the static Instance or OnPrestige.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Core;

public sealed class SingletonAndPrestigeTests
{
    private sealed class Clockwork : ComponentSingleton<Clockwork>
    {
        public int Wakes { get; private set; }

        protected override void Awake() => Wakes++;
    }

    private sealed class Counter : PrestigeSystem
    {
        public int Resets { get; private set; }

        public override void Prestige_onPrestige() => Resets++;
    }

    private static Runtime NewGame(out Scene scene)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Main", _ => { });
        // This scope ends on return, so the caller has to enter the runtime again itself.
        using var _ = runtime.Enter();
        scene = runtime.Scenes.Load("Main");
        return runtime;
    }

    [Fact]
    public void A_missing_singleton_is_made_once_named_after_its_type_and_woken_at_once()
    {
        var runtime = NewGame(out var scene);
        using var _ = runtime.Enter();

        var first = Clockwork.Instance;

        Assert.Same(first, Clockwork.Instance);
        Assert.Equal("Clockwork", first.Node.Name);
        Assert.Equal(1, first.Wakes);
        // The scene started empty, so a single root shows that the second look-up added no node.
        Assert.Single(scene.Roots);
    }

    [Fact]
    public void Destroying_any_copy_makes_the_next_look_up_find_the_survivor()
    {
        var runtime = NewGame(out var scene);
        using var _ = runtime.Enter();
        var a = scene.Add(new Node("A")).AddComponent<Clockwork>();
        var b = scene.Add(new Node("B")).AddComponent<Clockwork>();
        Assert.Same(a, Clockwork.Instance);

        // Removing the copy that is not the current instance must not disturb the look-up of A.
        b.Node.Destroy();
        runtime.Frame(0.016f);

        Assert.Same(a, Clockwork.Instance);
        a.Node.Destroy();
        runtime.Frame(0.016f);
        // With both copies gone the look-up makes a new one; its name tells it from A and B.
        Assert.Equal("Clockwork", Clockwork.Instance.Node.Name);
    }

    [Fact]
    public void Prominence_resets_only_the_enabled_resetters()
    {
        var runtime = NewGame(out var scene);
        using var _ = runtime.Enter();
        Prestige.OnPrestige(); // nobody registered: nothing happens
        var on = scene.Add(new Node("On")).AddComponent<Counter>();
        var off = scene.Add(new Node("Off")).AddComponent<Counter>();
        off.Enabled = false;

        // This round reaches only the enabled counter and the next reaches both, hence 2 and 1.
        Prestige.OnPrestige();
        off.Enabled = true;
        Prestige.OnPrestige();

        Assert.Equal(2, on.Resets);
        Assert.Equal(1, off.Resets);
    }
}
