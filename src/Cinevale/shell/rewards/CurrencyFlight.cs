using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// One pooled flight of a currency: a few icons burst from where the reward was won and stream to their counter on
/// the top bar. The flight is only a picture: the reward is credited before it starts, so a flight cut short by a
/// scene change or a quit loses nothing.
/// </summary>
public sealed class CurrencyFlight : Component
{
    /// <summary>Seconds a flight stays out before its node is put back in the pool.</summary>
    public const float FlightSeconds = 1.2f;

    public const int MaxIcons = 6;
    public const float IconSize = 84;
    public const float BurstSeconds = 0.25f;
    public const float TravelSeconds = 0.6f;
    public const float StaggerSeconds = 0.06f;
    public const float BurstRadius = 110;

    private readonly Node[] icons = new Node[MaxIcons];
    private readonly Sequence[] flights = new Sequence[MaxIcons];
    private Routine? putBack;

    /// <summary>Where the flight heads, in world units (the top-bar counter).</summary>
    public Vector2 Destination { get; set; }

    /// <summary>The icons in the air during the last play.</summary>
    public int Flying { get; private set; }

    /// <summary>A pool member of one currency, hidden until it flies.</summary>
    public static CurrencyFlight Build(Currency currency, string name)
    {
        var node = new Node(name) { SizeDelta = Vector2.Zero };
        var flight = new CurrencyFlight();
        for (var i = 0; i < MaxIcons; i++)
        {
            var icon = new Node("Icon" + i) { SizeDelta = new(IconSize) };
            icon.AddComponent(
                new Image(CurrencyIcons.PathOf(currency))
                {
                    RaycastTarget = false,
                    PreserveAspect = true,
                }
            );
            node.Add(icon);
            flight.icons[i] = icon;
        }
        node.AddComponent(flight);
        node.SetActive(false);
        return flight;
    }

    /// <summary>Flies from a world point with a clip's number of icons, then hides again.</summary>
    public void Play(Vector2 worldFrom, string clip)
    {
        Node.WorldPosition = worldFrom * Canvas.UnitsPerWorldUnit;
        Node.SetActive(true);
        Flying = RewardKinds.IconCount(clip);
        var to = Node.FromWorld(Destination * Canvas.UnitsPerWorldUnit);
        for (var i = 0; i < MaxIcons; i++)
        {
            var icon = icons[i];
            flights[i].Kill();
            icon.KillTweens();
            icon.SetActive(i < Flying);
            if (i >= Flying)
                continue;
            icon.LocalPosition = Vector2.Zero;
            icon.LocalScale = new(0.4f);
            var angle = Flying == 1 ? MathF.PI / 2 : MathF.Tau * i / Flying + 0.4f;
            var burst =
                Flying == 1
                    ? new Vector2(0, 40)
                    : BurstRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var shown = icon;
            flights[i] = Tween
                .Sequence()
                .Append(icon.TweenScale(1, BurstSeconds).SetEase(Ease.OutBack))
                .Join(icon.TweenLocalPosition(burst, BurstSeconds).SetEase(Ease.OutQuad))
                .AppendInterval(i * StaggerSeconds)
                .Append(icon.TweenLocalPosition(to, TravelSeconds).SetEase(Ease.InQuad))
                .AppendCallback(() => shown.SetActive(false));
        }
        Routines.Stop(putBack);
        putBack = Routines.Delay(FlightSeconds, () => Node.SetActive(false), owner: this);
    }

    /// <summary>Shows the flight as it looks <paramref name="seconds"/> after it started, as the gallery does.</summary>
    public void Seek(float seconds)
    {
        for (var i = 0; i < Flying; i++)
            flights[i].Tween.Goto(seconds, andPlay: true);
    }
}
