using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The drone's two marks over the city: a pulsing fast-forward badge under the top bar while the TV shows run faster,
/// and a snap of the clapper over the studios when their movies are cut. Both start hidden and never take a tap.
/// </summary>
public static class DroneEffects
{
    public const string BoostPicture = "Icon/Bonus/bonus_04";
    public const string CutPicture = "Icon/Bonus/bonus_05";
    public const string CutBurstPicture = "effects/levelup_burst";

    /// <summary>The badge's place from the screen's top right corner, clear of the bar's buttons.</summary>
    public static readonly Vector2 BoostPlace = new(-100, -330);
    public static readonly Vector2 BoostSize = new(140, 140);

    /// <summary>Where the cut snaps, over the middle of the buildings.</summary>
    public static readonly Vector2 CutPlace = new(0, 160);
    public static readonly Vector2 CutSize = new(340, 340);
    public static readonly Vector2 CutBurstSize = new(760, 760);

    public static Node ShowBoost()
    {
        var badge = new Node("TvShowCutEffect")
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            SizeDelta = BoostSize,
            AnchoredPosition = BoostPlace,
        };
        badge.AddComponent(
            new Image(BoostPicture) { PreserveAspect = true, RaycastTarget = false }
        );
        badge.AddComponent(new EffectPulse());
        badge.SetActive(false);
        return badge;
    }

    public static Node MovieCut()
    {
        var root = new Node("DirectorsCutEffect")
        {
            SizeDelta = CutBurstSize,
            AnchoredPosition = CutPlace,
        };
        root.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        var burst = new Node("Burst").Stretch();
        burst.AddComponent(
            new Image(CutBurstPicture) { PreserveAspect = true, RaycastTarget = false }
        );
        var clapper = new Node("Clapper") { SizeDelta = CutSize };
        clapper.AddComponent(
            new Image(CutPicture) { PreserveAspect = true, RaycastTarget = false }
        );
        root.Add(burst);
        root.Add(clapper);
        root.AddComponent(new EffectSnap { burst = burst, clapper = clapper });
        root.SetActive(false);
        return root;
    }
}
