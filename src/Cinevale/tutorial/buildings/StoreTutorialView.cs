using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The store lesson's screen: its bubble, the page hint, and the scroll hint (a hand sliding up the list beside a
/// swipe arrow) that plays after the last line until the lesson ends, at most <see cref="HintSeconds"/>.
/// </summary>
public sealed class StoreTutorialView : BuildingLessonView
{
    public const string EndScrollTag = "endscroll";

    /// <summary>Seconds the scroll hint plays before the lesson ends by itself.</summary>
    public const float HintSeconds = 5f;

    /// <summary>Where the hand starts and where it slides to, in canvas units over the list.</summary>
    public const float HandStartY = -520;

    public const float HandEndY = 124;

    /// <summary>Seconds of one slide; it starts over from the bottom each time.</summary>
    public const float HandSlideSeconds = 1.16f;

    private Routine? endScroll;

    public PointingHand handStore { get; init; } = null!;

    public Node swipeUpAnim { get; init; } = null!;

    public Tween tweenHand { get; private set; }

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
        handStore.Show();
        swipeUpAnim.SetActive(true);
        tweenHand.Kill();
        handStore.Node.AnchoredPosition = new Vector2(
            handStore.Node.AnchoredPosition.X,
            HandStartY
        );
        tweenHand = handStore
            .Node.TweenAnchoredY(HandEndY, HandSlideSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Restart);
        Routines.Stop(endScroll);
        endScroll = Routines.Start(EndAfterHint(done), EndScrollTag, this);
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
        tweenHand.Kill();
        swipeUpAnim.SetActive(false);
        handStore.Hide();
        CloseText();
    }
}
