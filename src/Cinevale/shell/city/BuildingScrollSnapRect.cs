using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The city's pager: refuses closed pages and every page change while a lesson runs, publishes the page reached in the
/// state machine, and tells followers about page reports and scroll positions through two static events.
/// </summary>
public sealed class BuildingScrollSnapRect : ScrollSnapRect
{
    public delegate void ChangePage(int previous, int next);

    public delegate void ChangeValue(float previousPos, float nextPos);

    /// <summary>The horizontal normalised scroll position of the previous frame.</summary>
    public float previousPos { get; private set; }

    /// <summary>Raised with the last and the new page on every page report, also when the page did not change.</summary>
    public static event ChangePage onChangePageE
    {
        add => Slots.Of(Runtime.Current).ChangePage.Add(value);
        remove => Slots.Of(Runtime.Current).ChangePage.Remove(value);
    }

    /// <summary>Raised every frame with last frame's and this frame's horizontal normalised position.</summary>
    public static event ChangeValue onChangeValueE
    {
        add => Slots.Of(Runtime.Current).ChangeValue.Add(value);
        remove => Slots.Of(Runtime.Current).ChangeValue.Remove(value);
    }

    public static void OnChangePage(int previous, int next) =>
        Slots.Of(Runtime.Current).ChangePage.Handlers?.Invoke(previous, next);

    public static void OnChangeValue(float previous, float next) =>
        Slots.Of(Runtime.Current).ChangeValue.Handlers?.Invoke(previous, next);

    /// <summary>Whether the game status is one of the lessons, during which the city stays where it is.</summary>
    public static bool LessonRunning(GameStatus status) =>
        status
            is GameStatus.TUTORIAL
                or GameStatus.TUTORIALEVOLVE
                or GameStatus.TUTORIALSECONDEVOLVE;

    /// <summary>
    /// Whether a lesson holds the city now: its hands may lie in the open strip, so the player's own taps leave the
    /// strip open.
    /// </summary>
    public static bool LessonHoldsCity =>
        PlayerPersistence.Instance is { } player && LessonRunning(player.gameStatus);

    public override void LerpToPage(int aPageIndex)
    {
        if (PlayerPersistence.Instance is { } player && LessonRunning(player.gameStatus))
            return;
        if (aPageIndex is >= 0 and < FSM.BuildingCount)
        {
            if (!IsPageOpen(aPageIndex))
                aPageIndex = currentPage;
            if (FSM.Instance is { } fsm)
            {
                fsm.previousBuildingNumber = currentPage;
                // Its subscribers run at once: the building's screen is entered before the glide starts.
                if (aPageIndex != currentPage)
                    fsm.buildingNumber.Value = aPageIndex;
            }
        }
        base.LerpToPage(aPageIndex);
    }

    public override void SetPageSelection(int page)
    {
        OnChangePage(previousPageSelectionIndex, page);
        base.SetPageSelection(page);
    }

    public override void DoneLerping() => FSM.DoneLerping();

    protected override void Settle(float seconds)
    {
        base.Settle(seconds);
        var now = NormalizedPosition.X;
        OnChangeValue(previousPos, now);
        previousPos = now;
    }

    private sealed class Slots
    {
        public readonly EventSlot<ChangePage> ChangePage = new();
        public readonly EventSlot<ChangeValue> ChangeValue = new();

        public static Slots Of(Runtime runtime) => runtime.Services.Get<Slots>();
    }
}
