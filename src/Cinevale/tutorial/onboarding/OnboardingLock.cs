using System.Collections;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Locks the city for an onboarding lesson that has just sent the player to a page: the status at once, so the
/// pager refuses any other page, and the drag once the city's glide has arrived, since a scroll view that may not
/// be dragged sideways does not move sideways at all.
/// </summary>
public static class OnboardingLock
{
    public const string Tag = "onboardinglock";

    public static void Hold(
        ProgressionEvent owner,
        Component host,
        GameStatus status = GameStatus.TUTORIAL
    )
    {
        LessonLock.Hold(owner, status: status);
        if (BuildingScrollSnap.Instance?.rect is not { IsGliding: true } pager)
            return;
        LessonLock.SetDrag(true);
        Routines.Start(DragOffOnArrival(owner, pager), Tag, host);
    }

    private static IEnumerator DragOffOnArrival(
        ProgressionEvent owner,
        BuildingScrollSnapRect pager
    )
    {
        yield return Wait.While(() => pager.IsGliding);
        // A lesson that has let go meanwhile keeps the city free.
        if (LessonLock.Owner == owner)
            LessonLock.SetDrag(false);
    }
}
