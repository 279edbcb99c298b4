using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The limited offer's circle on the city's left edge: the pack's picture with the time left under it. It rises over
/// the building menu strip while the strip is open, and now and then wiggles to be noticed.
/// </summary>
public sealed class BundleCircleView : Component
{
    public const string AnimTag = "CircleAnim";
    public const float Size = 120;

    /// <summary>
    /// The circle's distance from the screen's left edge: room for the time under it, and far enough in that the
    /// longest time stays whole behind a toast resting over the circle above the open strip.
    /// </summary>
    public const float Left = 90;

    public const float TimerWidth = 230;

    /// <summary>The circle's foot above the screen's bottom, in canvas units, while the strip is closed.</summary>
    public const float BaseY = 520;

    /// <summary>How high the circle stands over its foot with the strip closed and open, in canvas units.</summary>
    public const float ClosedY = 0;

    public const float OpenY = 500;

    public const float SlideSeconds = 0.3f;

    /// <summary>Seconds before the first wiggle, and between a wiggle and the long one.</summary>
    public const float IdleSeconds = 30;

    public const float LongIdleSeconds = 300;
    public const float WiggleSeconds = 0.6f;

    private Tween slide;

    public ThemedButton Claim { get; private set; } = null!;

    /// <summary>The time left of the discount.</summary>
    public Text timer { get; private set; } = null!;

    /// <summary>The holder that slides with the strip.</summary>
    public Node parent { get; private set; } = null!;

    public bool IsShown => Claim.Node.ActiveSelf;

    public static BundleCircleView Build(string picture)
    {
        var root = new Node("BundleCircle")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(0, 0),
            Pivot = new(0, 0),
            SizeDelta = new(Size + 2 * Theme.GapSmall, Size + Theme.CaptionSize + Theme.GapSmall),
            AnchoredPosition = new(Left, BaseY),
        };
        var button = ThemedButton.Create(ButtonStyle.Round, Size, Size, Size / 2, "Bundle Offer");
        button.SetHighlight(0);
        button.WithIcon(picture, Size * 0.7f);
        button.Node.AnchorMin = button.Node.AnchorMax = new(0.5f, 1);
        button.Node.Pivot = new(0.5f, 1);
        button.Node.AnchoredPosition = Vector2.Zero;
        var words = Theme.Words(Theme.CaptionSize, Palette.Cream, outlined: true);
        words.Name = "Bundle Time Left";
        words.Place(0, -Size / 2 - Theme.GapSmall, TimerWidth, Theme.CaptionSize + 20);
        var time = words.RequireComponent<Text>();
        time.RaycastTarget = false;
        time.ShrinkToFit = true;
        button.Node.Add(words);
        root.Add(button.Node);
        var view = root.AddComponent(
            new BundleCircleView
            {
                Claim = button,
                timer = words.RequireComponent<Text>(),
                parent = root,
            }
        );
        view.Initialize();
        return view;
    }

    public void Initialize() => Claim.Node.SetActive(false);

    /// <summary>Shows the circle and starts its wiggles.</summary>
    public void Open()
    {
        Claim.Node.SetActive(true);
        Routines.StopByTag(AnimTag);
        Routines.Start(Idle(), AnimTag, this);
    }

    public void Close()
    {
        Routines.StopByTag(AnimTag);
        Claim.Node.SetActive(false);
    }

    public void WriteTime(float secondsLeft) =>
        timer.Content = Utility.ToDayTime(secondsLeft, false, false);

    /// <summary>Slides the circle over the strip (open) or back to its foot.</summary>
    public void Slide(bool stripOpen)
    {
        if (slide.IsActive)
            slide.Kill();
        slide = parent.TweenAnchoredY(BaseY + (stripOpen ? OpenY : ClosedY), SlideSeconds);
    }

    private IEnumerator Idle()
    {
        while (true)
        {
            yield return Wait.Seconds(IdleSeconds);
            Wiggle(new Vector2(0.15f, 0.15f));
            yield return Wait.Seconds(LongIdleSeconds);
            Wiggle(new Vector2(0.25f, -0.1f));
        }
    }

    private void Wiggle(Vector2 punch)
    {
        var node = Claim.Node;
        node.KillTweens(complete: true);
        node.LocalScale = Vector2.One;
        node.TweenPunchScale(punch, WiggleSeconds);
    }
}
