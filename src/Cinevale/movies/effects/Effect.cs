using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The label that floats up from a tap: the seconds it took off a timer with the page's icon, or for a lucky tap the
/// coins it paid. A running tap boost makes it bolder and makes it swell.
/// </summary>
public sealed class Effect : Component
{
    /// <summary>The swell out, then back to rest, in seconds.</summary>
    public const float PopOutSeconds = 0.15f;

    public const float PopBackSeconds = 0.45f;

    /// <summary>How long a marker lingers, past its motion, before it hides.</summary>
    public const float HideAfter = 0.1f;

    /// <summary>The farthest a marker drifts to the right while it rises, in world units.</summary>
    public const float DriftMax = 0.2f;

    /// <summary>How quickly a marker fades when a newer tap's marker starts over it, in seconds.</summary>
    public const float MakeWaySeconds = 0.15f;

    public const float PlainSize = Theme.TitleSize;
    public const float BoostSize = Theme.TitleSize + 12;

    private TapLook look = TapLook.Start;
    private bool lucky;
    private bool leaving;

    public Text? label { get; init; }

    public Image? icon { get; init; }

    /// <summary>A marker built with its own picture keeps it on every page.</summary>
    public bool keepsIcon { get; init; }

    public CanvasGroup? fade { get; init; }

    /// <summary>The look chosen at the last play.</summary>
    public TapLook CurrentLook => look;

    public void Initialize() => Node.SetActive(false);

    public bool IsActive => Node.ActiveSelf;

    /// <summary>
    /// Shows a tap at a point of the marker layer; a point on either axis' zero keeps the marker's place. With a
    /// <paramref name="room"/> the marker starts where its words and icon lie on the screen and off what it keeps
    /// clear of (below it, when the tap was on it), and rises no higher than keeps its top under the first of those
    /// above it.
    /// </summary>
    public void Play(Vector2 at, float seconds, bool lucky, TapRoom? room = null)
    {
        Node.KillTweens();
        Routines.StopAll(this);
        this.lucky = lucky;
        leaving = false;
        Node.SetActive(true);
        Node.AnchoredPosition = StartOf(at);
        Node.LocalScale = Vector2.One;
        look = TapLook.Of(
            Boosted(),
            lucky,
            FSM.Instance?.buildingNumber.Value ?? FSM.StudioPage,
            look
        );
        if (label is not null)
        {
            label.Content = lucky
                ? "+" + Utility.ToAbbreviation(TapEffectCollection.GoldenCoinWorth())
                : "-" + Invariant.Format("{0:F1}", seconds);
            label.Color = look.Color;
            label.FontSize = look.BoostFont ? BoostSize : PlainSize;
        }
        if (icon is not null && !keepsIcon && look.Icon is { } picture)
            icon.Picture = picture;
        if (fade is not null)
        {
            fade.Alpha = 1;
            // A long fade holds the coins in view before it lets them go.
            fade.TweenFade(0, look.LongFade ? look.Seconds / 2 : look.Seconds)
                .SetDelay(look.LongFade ? look.Seconds / 2 : 0)
                .SetEase(Ease.InQuad);
        }
        if (look.Pop > 1)
            Node.TweenScale(look.Pop, PopOutSeconds)
                .OnComplete(() => Node.TweenScale(1, PopBackSeconds));
        var random = Runtime.Random;
        var rise = random.Range(look.RiseMin, look.RiseMax) * Canvas.UnitsPerWorldUnit;
        var drift = random.Range(0f, DriftMax) * Canvas.UnitsPerWorldUnit;
        var box = Extent(Math.Max(look.Pop, 1), drift);
        var (from, ceiling) = room is null
            ? (Node.AnchoredPosition, float.PositiveInfinity)
            : room.Place(Node.AnchoredPosition, box);
        Node.AnchoredPosition = from;
        var highest = ceiling - box.Top;
        Node.TweenAnchoredY(Math.Max(from.Y, Math.Min(from.Y + rise, highest)), look.Seconds);
        Node.TweenAnchoredX(from.X + drift, look.Seconds);
        Routines.Delay(look.Seconds + HideAfter, () => Node.SetActive(false), owner: this);
    }

    /// <summary>
    /// What the marker covers around its place at its largest, in layer units: the icon at the words' left, the words
    /// as long as they are now, the whole height of the marker, and to the right the room its drift takes.
    /// </summary>
    private Rect Extent(float scale, float drift)
    {
        var size = Node.SizeDelta;
        var left = -size.X * Node.Pivot.X;
        var words = label is null ? size.X : label.PreferredSize().X + 2 * label.OutlineWidth;
        var iconShown = icon is not null && icon.Node.ActiveSelf;
        var from = (left - (iconShown ? IconGap + IconSize : 0)) * scale;
        var to = (left + Math.Min(words, size.X)) * scale + drift;
        var bottom = -size.Y * Node.Pivot.Y * scale;
        return new Rect(from, bottom, to - from, size.Y * scale);
    }

    /// <summary>Where a play at <paramref name="at"/> starts: there, or for a point on either axis' zero, where the marker last was.</summary>
    public Vector2 StartOf(Vector2 at) => at.X != 0 && at.Y != 0 ? at : Node.AnchoredPosition;

    /// <summary>
    /// Whether a marker starting at <paramref name="at"/> would cover this one's seconds. A lucky marker's coins are
    /// never covered: they stay in view as long as they take.
    /// </summary>
    public bool Covers(Vector2 at) =>
        IsActive
        && !lucky
        && !leaving
        && Math.Abs(Node.AnchoredPosition.X - at.X) < Node.SizeDelta.X / 2
        && Math.Abs(Node.AnchoredPosition.Y - at.Y) < Node.SizeDelta.Y;

    /// <summary>Fades out quickly, for a newer tap's marker that starts over this one: quick taps leave no heap.</summary>
    public void MakeWay()
    {
        if (!IsActive || leaving)
            return;
        leaving = true;
        Routines.StopAll(this);
        fade?.KillTweens();
        fade?.TweenFade(0, MakeWaySeconds);
        Routines.Delay(MakeWaySeconds, () => Node.SetActive(false), owner: this);
    }

    private static bool Boosted() => BonusPresenter.Instance?.Drone.tapBonusFinish == false;

    /// <summary>A marker; with <paramref name="icon"/>, that picture stands left of the number whatever the page.</summary>
    public static Effect Build(int index, string? icon = null)
    {
        var node = new Node("Marker" + Invariant.Text(index)) { SizeDelta = new(300, 96) };
        var group = node.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var words = Theme.Words(PlainSize, Palette.White, outlined: true);
        words.Anchor(new(0, 0), new(1, 1));
        words.SizeDelta = Vector2.Zero;
        words.AnchoredPosition = Vector2.Zero;
        var text = words.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        // A marker floats over the city: taps go through it to the city, as the next tap must.
        text.RaycastTarget = false;
        var picture = new Image(icon ?? TapLook.Start.Icon!)
        {
            RaycastTarget = false,
            PreserveAspect = true,
        };
        var iconNode = new Node("Icon").With(picture);
        iconNode.Anchor(new(0, 0.5f), new(0, 0.5f), new(1, 0.5f));
        iconNode.Place(-IconGap, 0, IconSize, IconSize);
        node.Add(iconNode);
        node.Add(words);
        return node.AddComponent(
            new Effect
            {
                label = text,
                icon = picture,
                keepsIcon = icon is not null,
                fade = group,
            }
        );
    }

    /// <summary>The icon's side, in canvas units, at the label's left.</summary>
    public const float IconSize = 72;

    /// <summary>The gap between the icon and the words.</summary>
    public const float IconGap = 8;
}

/// <summary>
/// Where the markers may float, in their layer's units: the screen, and the widgets on it whose words a marker must not
/// lie over (the top bar's balances and buttons with their badges, the studio circles with their numbers).
/// </summary>
public sealed record TapRoom(Rect Screen, IReadOnlyList<Rect> Keep)
{
    /// <summary>Room left between a marker and the screen's side or a widget it keeps off.</summary>
    public const float Margin = 6;

    /// <summary>
    /// Where a marker covering <paramref name="box"/> around its place starts, near <paramref name="at"/>: moved in
    /// from the screen's sides and down below any widget it would lie over; and the highest its top may rise to.
    /// </summary>
    public (Vector2 At, float Ceiling) Place(Vector2 at, Rect box)
    {
        var x = Math.Clamp(
            at.X,
            Screen.Left + Margin - box.Left,
            Math.Max(Screen.Left + Margin - box.Left, Screen.Right - Margin - box.Right)
        );
        var y = Math.Min(at.Y, Screen.Top - Margin - box.Top);
        // Each move lands under one more widget, so as many rounds as widgets settle it.
        for (var round = 0; round <= Keep.Count; round++)
        {
            var moved = false;
            foreach (var part in Keep)
                if (Across(part, x, box) && part.Top > y + box.Bottom && part.Bottom < y + box.Top)
                {
                    y = part.Bottom - Margin - box.Top;
                    moved = true;
                }
            if (!moved)
                break;
        }
        var ceiling = Screen.Top - Margin;
        foreach (var part in Keep)
            if (Across(part, x, box) && part.Bottom >= y + box.Top)
                ceiling = Math.Min(ceiling, part.Bottom - Margin);
        return (new Vector2(x, y), ceiling);
    }

    private static bool Across(Rect part, float x, Rect box) =>
        part.Right > x + box.Left && part.Left < x + box.Right;
}
