using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The studio lot's moving parts over its picture: each studio's gate, the padlocks of studios 1 and 2 and the
/// backdrop of the movie each one is making. The lot bounces when tapped and pops up when it first appears.
/// </summary>
public sealed class StudioBuildingView : Component
{
    public const float SpawnDelaySeconds = 0.8f;
    public const float SpawnSeconds = 0.45f;
    public const float GateSeconds = 1f;

    /// <summary>How far a padlock falls as its gate opens, in world units.</summary>
    public const float PadlockDrop = 2f;

    public const float ActionSeconds = 0.5f;

    /// <summary>How much the lot squashes when tapped.</summary>
    public static readonly Vector2 ActionPunch = new(0.06f, -0.08f);

    public Node[] gate { get; set; } = [];
    public Node[] padlock { get; set; } = [];
    public Image[] backdrop { get; set; } = [];

    /// <summary>Whether the lot may bounce again; its bounce gives it back at the end.</summary>
    public bool canAnim { get; private set; } = true;

    public string BuildingFx { get; set; } = "building_action";

    public static StudioBuildingView? Instance => SceneSingleton<StudioBuildingView>.Instance;

    /// <summary>The lot's first appearance.</summary>
    public void SpawnBuilding() => Routines.Start(Spawn(), owner: this);

    private IEnumerator Spawn()
    {
        yield return Wait.Seconds(SpawnDelaySeconds);
        Node.SetActive(true);
        Node.LocalScale = new Vector2(0.85f, 0.85f);
        Node.TweenScale(1, SpawnSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The lot's bounce: the figures standing in the studios hop with it.</summary>
    public void PlayAnimation(SpotView[] spots, bool first)
    {
        if (!canAnim)
            return;
        canAnim = false;
        Node.KillTweens(complete: true);
        Node.LocalScale = Vector2.One;
        Node.TweenPunchScale(ActionPunch, ActionSeconds).OnComplete(AnimAgain);
        if (!first)
            SoundEffect.Instance?.PlaySound(BuildingFx);
        foreach (var spot in spots)
            spot.CharacterJumpInStudio();
    }

    public void AnimAgain() => canAnim = true;

    /// <summary>Rolls the gate up; the padlock drops, turns and fades.</summary>
    public void OpenGate(int order)
    {
        if (At(gate, order) is { } g)
            g.TweenScaleY(0, GateSeconds);
        if (At(padlock, order) is not { } lockNode)
            return;
        lockNode.KillTweens();
        lockNode.TweenLocalY(-PadlockDrop * Canvas.UnitsPerWorldUnit, GateSeconds);
        lockNode.TweenRotation(90, GateSeconds);
        if (lockNode.GetComponent<Image>() is { } picture)
            picture.TweenFade(0, GateSeconds);
    }

    /// <summary>Rolls the gate down; the padlock comes back and swings into place.</summary>
    public void CloseGate(int order)
    {
        if (At(gate, order) is { } g)
            g.TweenScaleY(1, GateSeconds);
        if (At(padlock, order) is not { } lockNode)
            return;
        lockNode.KillTweens();
        lockNode.LocalPosition = Vector2.Zero;
        lockNode.LocalScale = Vector2.Zero;
        lockNode.Rotation = 0;
        if (lockNode.GetComponent<Image>() is { } picture)
            picture.Color = SkiaSharp.SKColors.White;
        lockNode.TweenScale(1, GateSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The gate shuts while the cast goes in, then opens on the new movie's backdrop.</summary>
    public void UseStudio(Studio studio, Action callback)
    {
        var n = studio.studioNumber;
        if (At(gate, n) is not { } g)
        {
            callback();
            ShowBackdrop(n, studio.genre.Value?.model.backdrop);
            return;
        }
        g.KillTweens();
        g.TweenScaleY(1, GateSeconds)
            .OnComplete(() =>
            {
                callback();
                g.TweenScaleY(0, GateSeconds);
                ShowBackdrop(n, studio.genre.Value?.model.backdrop);
            });
    }

    /// <summary>The movie is out: its backdrop goes; a studio that stays open shuts and opens its gate once.</summary>
    public void finishStudio(Studio studio)
    {
        var n = studio.studioNumber;
        if (n != Studio.FirstStudio && !Persistence.Exists(studio.Keys.UnlockPermanent))
        {
            ShowBackdrop(n, null);
            return;
        }
        ShowBackdrop(n, null);
        if (At(gate, n) is not { } g)
            return;
        g.KillTweens();
        g.TweenScaleY(1, GateSeconds).OnComplete(() => g.TweenScaleY(0, GateSeconds));
    }

    /// <summary>Shows a genre's backdrop in a studio, or empties it.</summary>
    public void ShowBackdrop(int order, string? backdropName)
    {
        if (order < 0 || order >= backdrop.Length)
            return;
        var picture = backdrop[order];
        picture.Picture = string.IsNullOrEmpty(backdropName)
            ? null
            : GenreArt.Backdrop(backdropName);
        picture.Node.SetActive(picture.Picture is not null);
    }

    /// <summary>Empties every backdrop, as prominence leaves no movie behind.</summary>
    public void ClearBackdrops()
    {
        for (var i = 0; i < backdrop.Length; i++)
            ShowBackdrop(i, null);
    }

    private static Node? At(Node[] nodes, int index) =>
        index >= 0 && index < nodes.Length ? nodes[index] : null;
}
