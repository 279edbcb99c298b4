namespace Cinevale.Engine;

/// <summary>
/// The animators, rigs and emitters of one running engine that are active and enabled; only they are advanced,
/// so inactive trees cost nothing.
/// </summary>
internal sealed class AnimationPhase
{
    private readonly ComponentList members = new();
    private readonly Runtime runtime;

    private AnimationPhase(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.OnFrame(FramePhase.Animation, Advance);
    }

    internal static AnimationPhase Of(Runtime runtime) =>
        runtime.Services.GetOrAdd(() => new AnimationPhase(runtime));

    internal static void Join(Component component) => Of(component.Runtime).members.Add(component);

    // A node taken out of its scene leaves after its scene has gone: its runtime is then the one running now.
    internal static void Leave(Component component)
    {
        if ((component.Node.Runtime ?? Runtime.CurrentOrNull) is { } runtime)
            Of(runtime).members.Remove(component);
    }

    private void Advance() =>
        members.ForEach(runtime, static c => ((IAnimated)c).Advance(c.Runtime.Time));
}
