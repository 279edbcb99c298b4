using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The strip as a pager of its own: a sideways swipe on it pages the city. It pages an invisible row of six stand-in
/// pages spaced like the city's, and the row of menus follows that row at the strip's own spacing, so the menus
/// move with the finger and glide to the page the city goes to.
/// </summary>
public sealed class MenuScrollSnapRect : ScrollSnapRect
{
    /// <summary>The menus' spacing against the city's: the row of menus moves this much for a unit of stand-in row.</summary>
    public const float RowRatio = MenuStripLayout.PageShift / PageSpacingAtScreenWidth;

    private IDisposable? following;
    private bool requesting;

    /// <summary>The horizontal normalised position of the previous frame.</summary>
    public float previousPos { get; private set; }

    /// <summary>The city's pager, which every page request of the strip goes through first.</summary>
    public BuildingScrollSnapRect? buildingSnap { get; set; }

    /// <summary>The row of building menus that follows the stand-in row.</summary>
    public Node? menuRow { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (FSM.Instance is not { } fsm)
            return;
        // The strip is out of the tree while closed: it picks up the city's page each time it opens.
        startingPage = fsm.buildingNumber.Value;
        following = fsm.buildingNumber.Subscribe(this, static (page, self) => self.Follow(page));
    }

    protected override void OnDisable()
    {
        following?.Dispose();
        following = null;
        base.OnDisable();
    }

    protected override void Start()
    {
        previousPageSelectionIndex = startingPage;
        base.Start();
    }

    private void Follow(int page)
    {
        // A request of the strip's own glides there from where the finger left it.
        if (requesting || !IsStarted)
            return;
        lerp = false;
        SetPage(page);
        MoveRow();
    }

    public override void LerpToPage(int page)
    {
        // A lesson keeps the city where it is: a strip the finger left between two menus glides back to its own.
        if (BuildingScrollSnapRect.LessonHoldsCity)
        {
            base.LerpToPage(currentPage);
            return;
        }
        requesting = true;
        // The city refuses a locked page by the same rule, and publishes the page it accepts.
        buildingSnap?.LerpToPage(page);
        requesting = false;
        if (page is >= 0 and < FSM.BuildingCount && !IsPageOpen(page))
            page = currentPage;
        base.LerpToPage(page);
    }

    public override void SetPageSelection(int page)
    {
        BuildingScrollSnapRect.OnChangePage(previousPageSelectionIndex, page);
        base.SetPageSelection(page);
    }

    public override void DoneLerping() => FSM.DoneLerping();

    protected override void Settle(float seconds)
    {
        // Read before the step: the glide's last frame puts the row on the page and ends the glide.
        var moving = dragging || lerp;
        base.Settle(seconds);
        var now = NormalizedPosition.X;
        BuildingScrollSnapRect.OnChangeValue(previousPos, now);
        previousPos = now;
        if (moving || dragging || lerp)
            MoveRow();
    }

    private void MoveRow()
    {
        if (menuRow is { } row)
            row.AnchoredPosition = row.AnchoredPosition with { X = ContentPosition.X * RowRatio };
    }
}
