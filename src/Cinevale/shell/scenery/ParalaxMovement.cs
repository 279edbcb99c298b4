using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A scenery layer that lags behind the pages: it follows the finger while the city is dragged and glides to its
/// page's offset whenever a page is requested. Farther layers use a smaller <see cref="paralaxAmount"/>.
/// </summary>
public sealed class ParalaxMovement : Component
{
    /// <summary>Normalised scroll positions per unit of layer travel while following the finger.</summary>
    private const float FollowSpread = -5;

    private readonly BuildingScrollSnap.MoveParallax moveBuilding;
    private readonly Action<System.Numerics.Vector2> onValueChanged;
    private bool registered;

    public ParalaxMovement()
    {
        moveBuilding = MoveBuilding;
        onValueChanged = v => OnTargetMoves(v.X);
    }

    public ScrollView? targetScrollRect { get; set; }

    /// <summary>The layer's offset per page, in canvas units.</summary>
    public float paralaxAmount { get; set; }

    public int startPosIndex { get; private set; }

    public Tween tween { get; private set; }

    public float calculatedPosition { get; private set; }

    /// <summary>Raised with the page when the layer's glide to it completes.</summary>
    public event Action<int>? Arrived;

    /// <summary>The layer's resting offset on a page, in canvas units.</summary>
    public static float PageOffset(float amount, int page, int startPage) =>
        -amount * (page - startPage);

    /// <summary>The layer's offset while following the finger at a normalised scroll position.</summary>
    public static float FollowOffset(float amount, float normalised) =>
        (normalised - 0.5f) * FollowSpread * amount;

    protected override void OnEnable()
    {
        if (targetScrollRect is { } target)
            target.ValueChanged += onValueChanged;
    }

    protected override void OnDisable()
    {
        if (targetScrollRect is { } target)
            target.ValueChanged -= onValueChanged;
    }

    protected override void Start()
    {
        startPosIndex = FSM.StudioPage;
        MoveBuilding(FSM.StudioPage, ScrollSnapRect.ParallaxSeconds);
        BuildingScrollSnap.onParallax += moveBuilding;
        registered = true;
    }

    protected override void OnDestroy()
    {
        if (registered)
            BuildingScrollSnap.onParallax -= moveBuilding;
    }

    public void MoveBuilding(int page, float speed)
    {
        tween.Kill();
        tween = Node.TweenAnchoredX(PageOffset(paralaxAmount, page, startPosIndex), speed)
            .SetEase(Ease.OutQuad)
            .OnComplete(() =>
            {
                Arrive(page);
                Arrived?.Invoke(page);
            });
    }

    /// <summary>
    /// The trophy hall and the studio lot each run what waits for the city to settle on them; each runs it once and
    /// forgets it, so the other layers arriving after this one run nothing.
    /// </summary>
    public static void Arrive(int page)
    {
        if (page == (int)BuildingType.TROPHY)
            TrophyPresenter.Instance?.SpawnProminenceFame();
        else if (page == FSM.StudioPage)
            SelectStudioPresenter.Instance?.SpawnSpeakerTap();
    }

    public void OnTargetMoves(float x)
    {
        if (BuildingScrollSnap.Instance is not { dragging: true })
            return;
        tween.Kill();
        calculatedPosition = FollowOffset(paralaxAmount, x);
        Node.AnchoredPosition = new(calculatedPosition, Node.AnchoredPosition.Y);
    }
}
