using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// A scroll view that pages: the content's children are pages side by side; a drag ends in a glide to the nearest
/// page, or to the next one when the finger flicked. The city pager and the building menu strip derive from it.
/// </summary>
/// <remarks>
/// Page positions are content positions in canvas units; the studio complex (page 3) sits at the content's centre, so
/// with the content pivot at its centre the normalised position is one half there.
/// </remarks>
public class ScrollSnapRect : ScrollView
{
    /// <summary>Width of the design canvas, in canvas units: the screen width that pages are laid out against.</summary>
    public const int ScreenWidth = 1080;

    /// <summary>Distance between two page centres at <see cref="ScreenWidth"/>, in canvas units.</summary>
    public const float PageSpacingAtScreenWidth = 1289;

    /// <summary>The page that sits at the content's centre.</summary>
    public const int CentrePage = FSM.StudioPage;

    /// <summary>Closer than this (squared canvas units) to its target, a glide is put there and ends.</summary>
    public const float SnapDistanceSquared = 2;

    /// <summary>The duration in seconds of the parallax glide that each page request starts.</summary>
    public const float ParallaxSeconds = 0.5f;

    public const string UnlockKeyPrefix = "director/unlock";

    protected readonly List<Vector2> pagePositions = [];
    protected int pageCount;
    protected int currentPage;
    protected bool lerp;
    protected Vector2 lerpTo;
    protected bool dragging;
    protected double timeStamp;
    protected Vector2 startPosition;
    protected bool showPageSelection;
    protected int previousPageSelectionIndex;
    private bool horizontal = true;
    private string[] unlockKeys = [];
    private bool[] openPages = [];

    /// <summary>The page shown at start.</summary>
    public int startingPage { get; set; }

    /// <summary>Longest drag, in seconds, that can count as a fast swipe.</summary>
    public float fastSwipeThresholdTime { get; set; } = 0.3f;

    /// <summary>Shortest drag, in canvas units, that can count as a fast swipe.</summary>
    public int fastSwipeThresholdDistance { get; set; } = 100;

    /// <summary>Speed of the glide to a page: the share of the way covered per second, capped at all of it.</summary>
    public float decelerationRate { get; set; } = 10;

    public Button? prevButton { get; set; }

    public Button? nextButton { get; set; }

    /// <summary>Each page's building name; a page's unlock entry is <see cref="UnlockKeyPrefix"/> and its name.</summary>
    public string[] buildingName { get; set; } = [];

    /// <summary>Longest drag, in canvas units, that still counts as a fast swipe: one screen.</summary>
    public int FastSwipeThresholdMaxLimit { get; private set; }

    public int PageCount => pageCount;

    public int CurrentPage => currentPage;

    public bool IsGliding => lerp;

    public IReadOnlyList<Vector2> PagePositions => pagePositions;

    protected override void Start()
    {
        base.Start();
        pageCount = Content?.Children.Count ?? 0;
        if (Horizontal && !Vertical)
            horizontal = true;
        else if (Vertical && !Horizontal)
            horizontal = false;
        else
        {
            Runtime.Log.Warning(
                "Confusing setting of horizontal/vertical direction. Default set to horizontal."
            );
            horizontal = true;
        }
        // Made once: the nearest page is asked for on every frame of a glide.
        unlockKeys = [.. buildingName.Select(name => UnlockKeyPrefix + name)];
        openPages = new bool[unlockKeys.Length];
        RefreshOpenPages();
        lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);
        nextButton?.OnClick.Subscribe(this, static (_, self) => self.NextScreen()).AddTo(this);
        prevButton?.OnClick.Subscribe(this, static (_, self) => self.PreviousScreen()).AddTo(this);
    }

    /// <summary>Whether a page may be shown: the centre page always, another once its unlock entry is saved.</summary>
    public bool IsPageOpen(int page) =>
        page == CentrePage
        || (page >= 0 && page < unlockKeys.Length && Persistence.Exists(unlockKeys[page]));

    /// <summary>
    /// Reads which pages are open into the copy that the nearest-page search uses on every frame: reading the save
    /// costs an allocation, so it is read when a drag or a glide starts, not while it runs.
    /// </summary>
    public void RefreshOpenPages()
    {
        for (var page = 0; page < openPages.Length; page++)
            openPages[page] = IsPageOpen(page);
    }

    public void SetPagePositions()
    {
        if (Content is not { } content)
            return;
        pagePositions.Clear();
        if (horizontal)
        {
            var width = ScreenWidth;
            FastSwipeThresholdMaxLimit = width;
            content.SizeDelta = new Vector2(pageCount * width, 0);
            var spacing = PageSpacing(width);
            for (var i = 0; i < pageCount; i++)
            {
                var place = new Vector2((i - CentrePage) * spacing, 0);
                content.Children[i].AnchoredPosition = place;
                pagePositions.Add(-place);
            }
        }
        else
        {
            var height = (int)ViewRect().Height;
            FastSwipeThresholdMaxLimit = height;
            content.SizeDelta = new Vector2(0, pageCount * height);
            for (var i = 0; i < pageCount; i++)
            {
                var place = new Vector2(0, -(i * height - pageCount * height / 2 + height / 2));
                content.Children[i].AnchoredPosition = place;
                pagePositions.Add(-place);
            }
        }
    }

    /// <summary>Distance between page centres on a screen of the given width, in canvas units.</summary>
    public static float PageSpacing(int screenWidth) =>
        screenWidth * PageSpacingAtScreenWidth / ScreenWidth;

    /// <summary>Shows a page at once, with no glide.</summary>
    public void SetPage(int page)
    {
        if (pageCount == 0)
            return;
        page = Math.Clamp(page, 0, pageCount - 1);
        PlaceContent(pagePositions[page]);
        currentPage = page;
    }

    public void InitPageSelection() => showPageSelection = true;

    public void NextScreen() => LerpToPage(currentPage + 1);

    public void PreviousScreen() => LerpToPage(currentPage - 1);

    /// <summary>The page whose position is closest to the content's; a closed page gives the current one instead.</summary>
    public int GetNearestPage()
    {
        if (!dragging && !lerp)
            RefreshOpenPages();
        var position = ContentPosition;
        var nearest = currentPage;
        var best = float.MaxValue;
        for (var i = 0; i < pagePositions.Count; i++)
        {
            var distance = Vector2.DistanceSquared(position, pagePositions[i]);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        var open = nearest == CentrePage || (nearest < openPages.Length && openPages[nearest]);
        return open ? nearest : currentPage;
    }

    /// <summary>Starts a glide to a page, clamped to the pages there are.</summary>
    public virtual void LerpToPage(int page)
    {
        if (pageCount == 0)
            return;
        page = Math.Clamp(page, 0, pageCount - 1);
        RefreshOpenPages();
        lerpTo = pagePositions[page];
        BuildingScrollSnap.SetDragging(false);
        BuildingScrollSnap.ParallaxMove(page, ParallaxSeconds);
        currentPage = page;
        Velocity = Vector2.Zero;
        lerp = true;
    }

    /// <summary>Reports the page that the pager shows or nears.</summary>
    public virtual void SetPageSelection(int page)
    {
        if (page == previousPageSelectionIndex)
            return;
        previousPageSelectionIndex = page;
    }

    /// <summary>Called on every frame of a glide, the last one included.</summary>
    public virtual void DoneLerping() { }

    public override void OnBeginDrag(PointerEventData e)
    {
        lerp = false;
        RefreshOpenPages();
        BuildingScrollSnap.SetDragging(true);
        dragging = false;
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEventData e)
    {
        base.OnDrag(e);
        if (!dragging)
        {
            dragging = true;
            timeStamp = Runtime.Time.UnscaledTime;
            startPosition = ContentPosition;
        }
        else if (showPageSelection)
            SetPageSelection(GetNearestPage());
    }

    public override void OnEndDrag(PointerEventData e)
    {
        base.OnEndDrag(e);
        var position = ContentPosition;
        var moved = horizontal ? startPosition.X - position.X : -(startPosition.Y - position.Y);
        var seconds = Runtime.Time.UnscaledTime - timeStamp;
        if (IsFastSwipe(seconds, moved))
            LerpToPage(moved > 0 ? currentPage + 1 : currentPage - 1);
        else
            LerpToPage(GetNearestPage());
        dragging = false;
    }

    /// <summary>A flick: quick, longer than a nudge and shorter than a screen.</summary>
    public bool IsFastSwipe(double seconds, float distance) =>
        seconds < fastSwipeThresholdTime
        && MathF.Abs(distance) > fastSwipeThresholdDistance
        && MathF.Abs(distance) < FastSwipeThresholdMaxLimit;

    protected override void Settle(float seconds)
    {
        // The glide runs on game time, unlike the scroll view's own motion: a paused game holds the city still.
        if (lerp)
            Glide(Runtime.Time.DeltaTime);
        base.Settle(seconds);
    }

    private void Glide(float seconds)
    {
        var t = MathF.Min(decelerationRate * seconds, 1);
        var position = Vector2.Lerp(ContentPosition, lerpTo, t);
        PlaceContent(position);
        if (Vector2.DistanceSquared(position, lerpTo) < SnapDistanceSquared)
        {
            PlaceContent(lerpTo);
            lerp = false;
            Velocity = Vector2.Zero;
        }
        DoneLerping();
        if (showPageSelection)
            SetPageSelection(GetNearestPage());
    }

    /// <summary>
    /// Moves the pages even while swiping is switched off: a lesson stops the finger, not the glide it asked for.
    /// </summary>
    private void PlaceContent(Vector2 position)
    {
        if (Content is { } content)
            content.AnchoredPosition = position;
    }

    private Rect ViewRect() => (Viewport ?? Node).Rect;
}
