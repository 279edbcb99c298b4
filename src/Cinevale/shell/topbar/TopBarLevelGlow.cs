using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The bar's level badge at a level-up: a gold glow flares behind it while the badge bounces.</summary>
public static class TopBarLevelGlow
{
    public const string Clip = "DirectorEffectAnimation";
    public const float Length = 0.9f;

    private const string RestClip = "Rest";

    /// <summary>Puts the glow behind <paramref name="badge"/> and returns the badge's animator.</summary>
    public static Animator Attach(LevelBadge badge)
    {
        var glow = new Node("Glow")
        {
            SizeDelta = new(LevelBar.BadgeSize * 2.4f, LevelBar.BadgeSize * 2.4f),
        };
        glow.AddComponent(new Engine.Image("effects/levelup_burst") { RaycastTarget = false });
        glow.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        badge.Add(glow);
        glow.SetSiblingIndex(0);
        var animator = badge.AddComponent(new Animator());
        // At rest the glow is out; the first state is the one an enabled animator plays.
        animator.AddState(new ClipBuilder(RestClip, 0).Alpha("Glow", 0, 0).Scale("", 0, 1).Build());
        animator.AddState(
            new ClipBuilder(Clip, Length)
                .Alpha("Glow", 0, 0)
                .Alpha("Glow", 0.15f, 1, Ease.OutQuad)
                .Alpha("Glow", Length, 0, Ease.InQuad)
                .Rotation("Glow", 0, 0)
                .Rotation("Glow", Length, 60)
                .Scale("", 0, 1)
                .Scale("", 0.18f, 1.3f, Ease.OutBack)
                .Scale("", 0.45f, 1f, Ease.InOutQuad)
                .Build()
        );
        return animator;
    }
}
