using Cinevale.Engine;

namespace Cinevale;

/// <summary>A studio's genre bursts: at most <see cref="maxEffect"/> at once, made as needed and reused.</summary>
public sealed class StudioEffectView : Component, InitializerStart
{
    public const float BurstScale = 3;

    public int maxEffect { get; init; } = 20;

    public List<StudioEffect> effects { get; } = [];

    /// <summary>The lower-case name of the genre in production; the studio sets it.</summary>
    public string genre { get; set; } = "";

    public void InitStart(Action callback) => callback?.Invoke();

    public void PlayEffect()
    {
        for (var i = 0; i < maxEffect; i++)
        {
            if (i >= effects.Count)
            {
                var made = StudioEffect.Build();
                Node.Add(made.Node);
                made.Node.LocalScale = new(BurstScale, BurstScale);
                effects.Add(made);
            }
            if (effects[i].Node.ActiveSelf)
                continue;
            effects[i].Play(genre);
            return;
        }
    }
}
