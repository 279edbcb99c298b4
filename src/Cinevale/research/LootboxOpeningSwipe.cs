using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The swipe area over the closed box: a press arms it while the box waits; an upward release opens the box, any
/// other release lets the player try again.
/// </summary>
public sealed class LootboxOpeningSwipe : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string BoxAction = "lootbox_open";

    public bool animStart { get; set; }

    public Booster? booster { get; set; }

    public Vector2 firstClickPos { get; private set; }
    public Vector2 secondClickPos { get; private set; }
    public Vector2 currentSwipe { get; private set; }

    /// <summary>True between a press made while the box waited and its release.</summary>
    public bool armed { get; private set; }

    public float minSwipeLength { get; set; } = SwipeRule.DefaultMinLength;

    private Booster? Box => booster ?? Booster.Instance;

    public void OnPointerDown(PointerEventData e) => Press(e.Position);

    public void OnPointerUp(PointerEventData e) => Release(e.Position);

    public void Press(Vector2 at)
    {
        if (Box is not { canSwipe: true } box)
            return;
        firstClickPos = at;
        secondClickPos = Vector2.Zero;
        currentSwipe = Vector2.Zero;
        box.canSwipe = false;
        armed = true;
    }

    public void Release(Vector2 at)
    {
        if (animStart || Box is not { } box)
            return;
        secondClickPos = at;
        currentSwipe = secondClickPos - firstClickPos;
        var pressed = armed;
        armed = false;
        if (pressed && SwipeRule.Opens(currentSwipe, minSwipeLength))
        {
            SoundEffect.Instance?.StopLoopSound();
            SoundEffect.Instance?.PlaySound(BoxAction);
            box.animView?.Animate(box.boosterArray, box.RarityColor, box.finishReward);
            box.canSwipe = false;
            animStart = true;
        }
        else
            box.canSwipe = true;
    }
}
