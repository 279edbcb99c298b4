namespace Cinevale.Engine;

/// <summary>The running engine's tweens as a whole.</summary>
public static class Tweens
{
    /// <summary>Kills every tween tied to <paramref name="target"/> (a node, a component, or what <see cref="Tween.SetTarget"/> named).</summary>
    public static void Kill(object target, bool complete = false) =>
        TweenRunner.Of(Runtime.Current).KillTarget(target, complete);

    public static void KillAll(bool complete = false) =>
        TweenRunner.Of(Runtime.Current).KillAll(complete);

    /// <summary>Tweens alive at the top level, sequences counting as one.</summary>
    public static int ActiveCount => TweenRunner.Of(Runtime.Current).ActiveCount;
}
