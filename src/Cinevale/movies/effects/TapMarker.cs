using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The number that floats up from a tap: the seconds it took off, gold for a lucky one.</summary>
public sealed class TapMarker : Component
{
    public const float RiseUnits = 120;
    public const float Seconds = 0.8f;
    public const float Enlarge = 1.25f;

    public Text? label { get; init; }

    public void Initialize() => Node.SetActive(false);

    public bool IsActive => Node.ActiveSelf;

    /// <summary>Shows the tap's seconds at a point of the marker layer.</summary>
    public void Play(Vector2 at, float seconds, bool lucky)
    {
        Node.KillTweens();
        label?.KillTweens();
        Node.SetActive(true);
        Node.AnchoredPosition = at;
        Node.LocalScale = Vector2.One;
        if (label is not null)
        {
            label.Content = "-" + Invariant.Format("{0:F1}", seconds);
            label.Color = lucky ? Palette.Gold : Palette.White;
            label.TweenFade(0, Seconds).SetEase(Ease.InQuad);
        }
        Node.TweenScale(Enlarge, Seconds / 2).SetLoops(2, LoopType.Yoyo);
        Node.TweenAnchoredY(at.Y + RiseUnits, Seconds).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>The size of the picture beside a marker's number, in design units.</summary>
    public const float IconSize = 76;

    /// <summary>A marker; with <paramref name="icon"/>, the picture of what the tap speeds up stands left of the number.</summary>
    public static TapMarker Build(int index, string? icon = null)
    {
        var node = new Node("Marker" + Invariant.Text(index)) { SizeDelta = new(220, 80) };
        var words = Theme.Words(Theme.TitleSize, Palette.White, outlined: true);
        words.Stretch();
        // A marker floats over the city: taps go through it to the city, as the next tap must.
        words.RequireComponent<Text>().RaycastTarget = false;
        node.Add(words);
        if (icon is not null)
        {
            var picture = new Node("Icon")
            {
                AnchorMin = new(0, 0.5f),
                AnchorMax = new(0, 0.5f),
                SizeDelta = new(IconSize, IconSize),
                AnchoredPosition = new(-IconSize / 4, 0),
            };
            picture.AddComponent(new Image(icon) { PreserveAspect = true, RaycastTarget = false });
            node.Add(picture);
            words.SizeDelta = new(-IconSize / 2, 0);
            words.AnchoredPosition = new(IconSize / 4, 0);
        }
        var marker = node.AddComponent(new TapMarker { label = words.RequireComponent<Text>() });
        return marker;
    }
}
