using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The road reveal: a masked stretch of road that grows from the current page's checkpoint by one gap while its
/// animation plays, as a decoration laid along the street is unveiled.
/// </summary>
public sealed class StreetView : Component
{
    public const float RevealSeconds = 2;

    private Tween tween;

    /// <summary>The rectangle whose width bounds what shows of the road.</summary>
    public required Node roadMask { get; init; }

    public required RectMask mask { get; init; }

    /// <summary>What plays while the road is revealed.</summary>
    public required Node animation { get; init; }

    /// <summary>Each page's starting width of the revealed road, in canvas units.</summary>
    public float[] animCheckPoint { get; init; } = new float[FSM.BuildingCount];

    /// <summary>How much more road a reveal uncovers, in canvas units.</summary>
    public float gapSize { get; init; }

    /// <summary>The page the last reveal started on.</summary>
    public int index { get; private set; }

    public bool playing { get; private set; }

    protected override void Start()
    {
        if (playing)
            return;
        mask.Enabled = false;
        animation.SetActive(false);
    }

    public void OnPlayTransition()
    {
        playing = true;
        mask.Enabled = true;
        animation.SetActive(true);
        index = Math.Clamp(
            FSM.Instance?.buildingNumber.Value ?? FSM.StudioPage,
            0,
            animCheckPoint.Length - 1
        );
        Runtime.Log.Info($"<color=blue>BUILDING NUMBER : {index}</color>");
        Node.SetActive(true);
        var from = animCheckPoint[index];
        roadMask.SizeDelta = roadMask.SizeDelta with { X = from };
        tween.Kill();
        tween = roadMask
            .TweenSize(roadMask.SizeDelta with { X = from + gapSize }, RevealSeconds)
            .OnComplete(Finish);
    }

    private void Finish()
    {
        animation.SetActive(false);
        mask.Enabled = false;
        playing = false;
    }
}
