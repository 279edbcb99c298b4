using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Sends the player to a building by its page dot: the city is dimmed, the real dot of that page is lifted above the
/// dim with the page hand on it, and the dot's own tap pages the city there before the lesson goes on.
/// </summary>
public sealed class PagePointer : Component
{
    private Button? dot;
    private Action? onTap;
    private bool shownDot;

    public DimPanel dim { get; init; } = null!;

    public PointingHand handPage { get; init; } = null!;

    /// <summary>The page the pointer shows the way to, or -1 while hidden.</summary>
    public int Page { get; private set; } = -1;

    /// <summary>
    /// Shows the way to <paramref name="page"/>; <paramref name="tapped"/> runs once the player has tapped its dot
    /// and the city has been asked to go there. Nothing shows when the city has no such dot.
    /// </summary>
    public bool Show(int page, Action tapped)
    {
        Hide();
        if (BuildingScrollSnap.Instance?.pageSelectionView is not { } dots)
            return false;
        if (page < 0 || page >= dots.buttons.Length || dots.buttons[page] is not { } button)
            return false;
        Page = page;
        dot = button;
        onTap = tapped;
        // The target's dot shows even before its building is reached, as the lesson points there.
        shownDot = !button.Node.ActiveSelf;
        button.Node.SetActive(true);
        LessonMask.Raise(button.Node);
        button.Clicked += Tapped;
        Node.SetActive(true);
        dim.FadeIn();
        handPage.Point(button.Node);
        return true;
    }

    public void Hide()
    {
        if (dot is { } button)
        {
            button.Clicked -= Tapped;
            LessonMask.Lower(button.Node);
            if (shownDot)
                button.Node.SetActive(false);
        }
        dot = null;
        onTap = null;
        shownDot = false;
        Page = -1;
        handPage.Hide();
        dim.Node.SetActive(false);
        Node.SetActive(false);
    }

    private void Tapped()
    {
        var next = onTap;
        shownDot = false;
        Hide();
        next?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (dot is { } button)
            button.Clicked -= Tapped;
    }
}
