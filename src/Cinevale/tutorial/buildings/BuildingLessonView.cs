using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// What the building lessons' views share: their overlay, their one bubble, the page hint on their building's dot,
/// and the opening move that opens the building's menu under the first line.
/// </summary>
public abstract class BuildingLessonView : Component
{
    /// <summary>
    /// The building lessons talk about what their building's menu holds: their bubbles sit over the building's
    /// picture, above the menu, and over a popup at the top of the screen, clear of its buttons. A line that lights
    /// a part of the page does so once it has been typed out.
    /// </summary>
    public static readonly BubbleOptions Bubbles = new()
    {
        PairY = 520,
        PopUpY = 720,
        MaskWhenTyped = true,
    };

    /// <summary>The view's overlay, a direct child of the lessons' root.</summary>
    public Node overlay { get; init; } = null!;

    public DialogueBubble bubble { get; init; } = null!;

    /// <summary>The hint on the building's page dot; absent where the city has no dots.</summary>
    public PageHint? pageSelectionAnim { get; init; }

    public Button skipButton => bubble.skipTextBtn;

    public void pageTutorialOpen() => pageSelectionAnim?.Show();

    public void pageTutorialClose() => pageSelectionAnim?.Hide();

    /// <summary>The building's page under a lesson: its menu open, the view's overlay shown, its hint gone unless kept.</summary>
    protected void Prepare(bool keepHint = false)
    {
        overlay.SetActive(true);
        if (!keepHint)
            pageTutorialClose();
        if (FSM.Instance is { isMenuSection.Value: false } fsm)
            fsm.isMenuSection.Value = true;
    }

    public void openText(string msg, bool director)
    {
        overlay.SetActive(true);
        bubble.openText(msg, director: director);
    }

    /// <summary>Hears taps that move the dialogue on, until the returned subscription ends.</summary>
    public IDisposable OnTapped(Action handler)
    {
        bubble.Tapped += handler;
        return Disposable.Create((bubble, handler), static s => s.bubble.Tapped -= s.handler);
    }

    public void skipText() => bubble.skipText();

    public virtual void CloseText() => bubble.CloseText();
}
