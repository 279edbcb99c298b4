using Cinevale.Engine;

namespace Cinevale;

/// <summary>The moving parts of the match meter: the fill, a marker per cast slot and the two rows of cast icons.</summary>
public sealed class MeterParts
{
    /// <summary>The y of the icons riding above the bar and below it, in the popup's units.</summary>
    public const float UpperY = -2.699997f;
    public const float LowerY = -113.2f;

    public required Node Group { get; init; }
    public required Text Caption { get; init; }
    public required Node Fill { get; init; }
    public required Node[] Markers { get; init; }
    public required CastPortrait[] Upper { get; init; }
    public required CastPortrait[] Lower { get; init; }

    public CastPortrait Icon(MeterRow row, int slot) =>
        row == MeterRow.Upper ? Upper[slot] : Lower[slot];

    /// <summary>Every part back at the empty meter, hidden, still and at scale 1.</summary>
    public void Rest()
    {
        Fill.KillTweens();
        SetWidth(0);
        for (var i = 0; i < Markers.Length; i++)
        {
            Place(Markers[i], MatchMeter.MarkerStartX);
            Markers[i].SetActive(false);
            Park(Upper[i], UpperY);
            Park(Lower[i], LowerY);
        }
    }

    public void SetWidth(double fill) =>
        Fill.SizeDelta = new(MatchMeter.Width(fill), Fill.SizeDelta.Y);

    public static void Place(Node node, float x)
    {
        node.KillTweens();
        node.AnchoredPosition = new(x, node.AnchoredPosition.Y);
    }

    private static void Park(CastPortrait icon, float y)
    {
        icon.KillTweens();
        icon.AnchoredPosition = new(MatchMeter.MarkerStartX, y);
        icon.LocalScale = System.Numerics.Vector2.One;
        icon.SetActive(false);
    }
}
