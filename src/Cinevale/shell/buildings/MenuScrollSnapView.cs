using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The strip's slide: up from under the screen's bottom edge to open, down and out of the tree to close.</summary>
public sealed class MenuScrollSnapView : Component
{
    private Tween tween;

    /// <summary>The row of the six building menus, side by side.</summary>
    public required Node container { get; init; }

    /// <summary>A panel of the lessons that must be as tall as the strip.</summary>
    public Node? tutorialContainer { get; set; }

    /// <summary>The toast whose rest height follows the strip; the scene's own when not set.</summary>
    public ToastItemView? toastItem { get; set; }

    public Node? myTransform { get; private set; }

    /// <summary>The local height of the strip when it was first opened.</summary>
    public float startPos { get; private set; }

    /// <summary>Whether the first opening's set-up is done.</summary>
    public bool isSet { get; private set; }

    public bool IsOpenOrOpening { get; private set; }

    private float Height => Node.SizeDelta.Y;

    public void Initialize()
    {
        myTransform = Node;
        Node.SetActive(true);
    }

    public void UnactiveMenu() => Node.SetActive(false);

    public void OpenMenu()
    {
        Node.SetActive(true);
        tween.Kill();
        IsOpenOrOpening = true;
        if (!isSet)
            FirstOpening();
        tween = Node.TweenAnchoredY(0, MenuStripLayout.OpenSeconds).SetEase(Ease.OutQuad);
    }

    public void CloseMenu()
    {
        tween.Kill();
        IsOpenOrOpening = false;
        if (!Node.ActiveSelf)
        {
            Node.AnchoredPosition = Node.AnchoredPosition with { Y = -Height };
            return;
        }
        tween = Node.TweenAnchoredY(-Height, MenuStripLayout.CloseSeconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(UnactiveMenu);
    }

    private void FirstOpening()
    {
        startPos = Node.LocalPosition.Y;
        var screen = Node.Scene?.CanvasRect.Size ?? new Vector2(1080, 1920);
        var height = MenuStripLayout.FittedHeight(Height, screen.X, screen.Y);
        if (height != Height)
            Node.SizeDelta = Node.SizeDelta with { Y = height };
        // The toast hides between announcements, so it is looked for among the hidden too.
        (toastItem ?? Runtime.Find<ToastItemView>(includeInactive: true))?.SetMenuHeight(
            MenuStripLayout.ToastRest(height)
        );
        if (tutorialContainer is { } lessons)
            lessons.SizeDelta = lessons.SizeDelta with { Y = height };
        isSet = true;
    }

    /// <summary>Local height of the strip raised by <see cref="PlayOpenMenu"/>, in canvas units.</summary>
    public const float PlayOpenY = -435.5f;

    /// <summary>Local height of the strip lowered by <see cref="PlayCloseMenu"/>, in canvas units.</summary>
    public const float PlayCloseY = -1495.5f;

    public const float PlayOpenSeconds = 0.2f;
    public const float PlayCloseSeconds = 0.3f;

    /// <summary>Rests the strip at its open height and scales its height.</summary>
    public void SetScaleAndPos(float scale)
    {
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = 0 };
        startPos = Node.LocalPosition.Y;
        Node.SizeDelta = Node.SizeDelta with { Y = Height * scale };
    }

    /// <summary>Raises the strip to its played height once this frame is drawn.</summary>
    public void PlayOpenMenu() => this.StartRoutine(PlayOpen());

    /// <summary>Lowers the strip out of sight once this frame is drawn, then takes it out of the tree.</summary>
    public void PlayCloseMenu() => this.StartRoutine(PlayClose());

    private System.Collections.IEnumerator PlayOpen()
    {
        yield return Wait.EndOfFrame;
        tween.Kill();
        tween = Node.TweenLocalY(PlayOpenY, PlayOpenSeconds);
    }

    private System.Collections.IEnumerator PlayClose()
    {
        yield return Wait.EndOfFrame;
        tween = Node.TweenLocalY(PlayCloseY, PlayCloseSeconds).OnComplete(UnactiveMenu);
    }
}
