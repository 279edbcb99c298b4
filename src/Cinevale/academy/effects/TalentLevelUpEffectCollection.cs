using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;

namespace Cinevale;

/// <summary>
/// The academy's pool of floating effects: the academy's tap markers, each with the academy's picture. A play shows
/// the first effect that is not showing at a world point; with every effect showing, nothing plays.
/// </summary>
public sealed class TalentLevelUpEffectCollection : Component, InitializerAwake
{
    public const int EffectCount = 8;
    public const string Icon = "academy/levelup_effect";

    public List<Effect> effect { get; } = [];

    public static TalentLevelUpEffectCollection? Instance =>
        SceneSingleton<TalentLevelUpEffectCollection>.Instance;

    public void InitAwake(Action callback)
    {
        effect.Clear();
        foreach (var child in Node.Children)
            if (child.GetComponent<Effect>() is { } marker)
            {
                marker.Initialize();
                effect.Add(marker);
            }
        callback?.Invoke();
    }

    /// <summary>Shows the first idle effect at the world point (x, y); false when every effect is busy.</summary>
    public bool Play(float x, float y)
    {
        foreach (var marker in effect)
        {
            if (marker.IsActive)
                continue;
            var at = Node.FromWorld(new Vector2(x, y));
            marker.Play(at, PlayerPersistence.Instance?.tapEffect.Value ?? 1, lucky: false);
            return true;
        }
        return false;
    }

    /// <summary>A pool of <see cref="EffectCount"/> academy markers, stretched over its parent.</summary>
    public static TalentLevelUpEffectCollection Build()
    {
        var node = new Node(nameof(TalentLevelUpEffectCollection)).Stretch();
        for (var i = 0; i < EffectCount; i++)
            node.Add(Effect.Build(i, Icon).Node);
        return node.AddComponent<TalentLevelUpEffectCollection>();
    }
}
