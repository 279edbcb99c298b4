using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Keeps the player on one page while a lesson shows the way: the tutorial status makes the pager refuse page
/// changes, the pager's drag is switched off and the top bar and page dots show. The page is reached first, since
/// the pager refuses to move once the status is set. The lock remembers which lesson took it, so an ending lesson
/// cannot free the next one's.
/// </summary>
public static class LessonLock
{
    /// <summary>The lesson holding the lock, or null while the game is free.</summary>
    public static ProgressionEvent? Owner => State.Owner;

    /// <summary>Pages to <paramref name="page"/> (none when negative), then locks for <paramref name="owner"/>.</summary>
    public static void Hold(
        ProgressionEvent owner,
        int page = -1,
        GameStatus status = GameStatus.TUTORIAL
    )
    {
        if (page >= 0)
            BuildingScrollSnap.Instance?.GotoBuilding(page);
        if (PlayerPersistence.Instance is { } player)
            player.gameStatus = status;
        SetDrag(false);
        State.Owner = owner;
        // The bars and page dots may have slid away while the player was idle: the lesson's hands may point there.
        TopUIPresenter.Instance?.Open();
    }

    /// <summary>Frees the game when <paramref name="owner"/> holds the lock (or nobody does); a later lesson's lock stays.</summary>
    public static bool Release(ProgressionEvent owner)
    {
        if (State.Owner is { } holder && holder != owner)
            return false;
        Free();
        return true;
    }

    /// <summary>Status <c>NORMAL</c> and drag on, whoever held the lock.</summary>
    public static void Free()
    {
        if (PlayerPersistence.Instance is { } player)
            player.gameStatus = GameStatus.NORMAL;
        SetDrag(true);
        State.Owner = null;
    }

    /// <summary>Whether the player may swipe the city sideways.</summary>
    public static bool DragOn => BuildingScrollSnap.Instance?.rect?.Horizontal ?? true;

    public static void SetDrag(bool on)
    {
        if (BuildingScrollSnap.Instance?.rect is { } pager)
            pager.Horizontal = on;
    }

    private static LockState State => Runtime.Current.Services.Get<LockState>();

    private sealed class LockState
    {
        public ProgressionEvent? Owner;
    }
}
