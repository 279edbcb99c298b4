using System.Collections;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The store lesson's screen: its bubble, the page hint, and the scroll hint (a hand dragging the list up beside a
/// swipe arrow) that plays after the last line until the lesson ends, at most <see cref="HintSeconds"/>.
/// </summary>
public sealed class StoreTutorialView : BuildingLessonView
{
    public const string EndScrollTag = "endscroll";

    /// <summary>Seconds the scroll hint plays before the lesson ends by itself.</summary>
    public const float HintSeconds = 5f;

    /// <summary>How far under the list's top edge the hand's drag ends and the swipe arrow's tip stands.</summary>
    public const float HintInset = 24;

    private Routine? endScroll;

    /// <summary>The store's building, which tells whether the store stood when the game started.</summary>
    public BuildingMotion? building { get; init; }

    public PointingHand handStore { get; init; } = null!;

    public Node swipeUpAnim { get; init; } = null!;

    /// <summary>The store's list, which the hand drags.</summary>
    public Node? list { get; init; }

    /// <summary>Where the hand's drag ends, over the list's upper part.</summary>
    public Node scrollTo { get; init; } = null!;

    /// <summary>The menu opened and the first line up; the city's drag stops while the lesson shows.</summary>
    public void movetoStoreTutorial()
    {
        Prepare();
        LessonLock.SetDrag(false);
        openText(LineIds.Of(StoreTutorialPresenter.FirstLine), director: false);
    }

    /// <summary>
    /// The last line leaves the store usable: once it is read, the scroll hint plays and, unless the player acts,
    /// <paramref name="callback"/> ends the lesson <see cref="HintSeconds"/> later.
    /// </summary>
    public void SwapText(string msg, bool director, bool disableMasking, Action? callback)
    {
        overlay.SetActive(true);
        bubble.SwapText(
            msg,
            director,
            disableMasking: disableMasking,
            callback: disableMasking ? () => ScrollTutorial(callback) : callback
        );
    }

    public void ScrollTutorial(Action? done)
    {
        if (list is { } items)
        {
            PlaceOver(items.CanvasBounds);
            handStore.Point(items, HandGesture.Drag, scrollTo);
        }
        swipeUpAnim.SetActive(true);
        Routines.Stop(endScroll);
        endScroll = Routines.Start(EndAfterHint(done), EndScrollTag, this);
    }

    /// <summary>
    /// The drag's end and the arrow go over the upper part of the list as the strip stands now, under its header:
    /// the list's place on the screen depends on the strip. The drag runs straight up from the list's middle, so a
    /// player who follows it scrolls the list rather than paging the strip sideways.
    /// </summary>
    private void PlaceOver(Rect shown)
    {
        var tip = shown.Top - HintInset;
        scrollTo.WorldPosition = new(shown.Center.X, tip);
        // Its own height: its blink swells it about its middle, well inside the inset.
        swipeUpAnim.WorldPosition = new(swipeUpAnim.WorldPosition.X, tip - swipeUpAnim.Size.Y / 2);
    }

    private static IEnumerator EndAfterHint(Action? done)
    {
        yield return Wait.Seconds(HintSeconds);
        done?.Invoke();
    }

    /// <summary>The hint and the bubble go; nothing of the last line runs after this.</summary>
    public void Finish()
    {
        Routines.Stop(endScroll);
        endScroll = null;
        swipeUpAnim.SetActive(false);
        handStore.Hide();
        CloseText();
    }
}
