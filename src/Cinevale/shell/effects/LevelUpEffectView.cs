using Cinevale.Engine;

namespace Cinevale;

/// <summary>Plays the level-up burst with the new level on its star, and hides it when it ends.</summary>
public sealed class LevelUpEffectView(Animator burst, Animator sparks, Text level) : Component
{
    public Animator Burst { get; } = burst;
    public Animator Sparks { get; } = sparks;

    public void Play(int newLevel)
    {
        level.Content = newLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.SetActive(true);
        Burst.Play(LevelUpEffect.BurstClip);
        Sparks.Play(LevelUpEffect.SparkClip);
    }

    internal void Finish() => Node.SetActive(false);
}
