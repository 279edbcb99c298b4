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
    /// Shows a tap at a point of the marker layer; a point on either axis' zero keeps the marker's place. The marker
    /// rises no higher than keeps its top under <paramref name="ceiling"/> (the layer's y of the top bar's lower edge).
    /// </summary>
    public void Play(Vector2 at, float seconds, bool lucky, float ceiling = float.PositiveInfinity)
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
        var from = Node.AnchoredPosition;
        var highest = ceiling - Node.SizeDelta.Y * (1 - Node.Pivot.Y) * look.Pop;
        Node.TweenAnchoredY(Math.Max(from.Y, Math.Min(from.Y + rise, highest)), look.Seconds);
        Node.TweenAnchoredX(from.X + drift, look.Seconds);
        Routines.Delay(look.Seconds + HideAfter, () => Node.SetActive(false), owner: this);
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
        iconNode.Place(-8, 0, IconSize, IconSize);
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
}
