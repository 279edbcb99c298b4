/*
 * Plays a paid box's opening as a timed routine over a full-screen overlay that Build makes once
 * and leaves hidden. ShowClosed resets the overlay and shows the rocking box; a swipe accepted by
 * LootboxOpeningSwipe then calls Animate, which fills the cards and starts the routine. The
 * routine shakes the box, bursts it, flies the cards out, flips them in turn, then hides the
 * overlay and calls End. A tap after the burst reaches End sooner. End hands control back through
 * the stored callback, at most once per opening, while SkipAnim stops everything without calling
 * it.
 */
using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The lootbox's opening over everything: the closed box rocks until it is swiped up; then it shakes, bursts, three
/// cards fly out and turn over one after another in their rarity's colour. It swallows every tap beneath it, and a
/// tap once the box has burst ends the show at once.
/// </summary>
public sealed class LootboxOpeningView : Component, IPointerClickHandler
{
    /// <summary>
    /// Marks the opening routine so that ShowClosed and SkipAnim can stop it by name.
    /// </summary>
    public const string Tag = "boosterAnim";
    public const string SwipeTerm = "UI/ANIMATION_LOOTBOX_SWIPE_INFO";
    public const string FlipSound = "pop";

    /// <summary>Seconds from the swipe to the reveal, unless a tap ends the show sooner.</summary>
    public const float ActionSeconds = 5;
    public const float ShakeSeconds = 0.7f;
    public const float BurstSeconds = 0.3f;
    public const float FlySeconds = 0.45f;
    public const float FlyStagger = 0.12f;
    public const float FlipSeconds = 0.3f;
    public const float FlipGap = 0.25f;
    public const float IdleRockDegrees = 4;
    public const float ShakeDegrees = 9;
    public const float BoxSize = 520;
    public const float RaysSize = 1000;
    /// <summary>
    /// Also where the cards' flight begins: FlyOut starts each one 80 units off this point.
    /// </summary>
    public static readonly Vector2 BoxPlace = new(0, -330);
    public static readonly Vector2 CardSize = new(300, 410);

    /// <summary>
    /// The length of this array decides how many cards are built and the most that are shown; index
    /// i is the landing place of booster i.
    /// </summary>
    public static readonly Vector2[] CardPlaces = [new(-350, 330), new(0, 400), new(350, 330)];

    /// <summary>
    /// What to run when the show ends; null when nothing is owed, which makes a second End
    /// harmless.
    /// </summary>
    private Action? callback;
    /// <summary>
    /// True from the accepted swipe until End, ShowClosed or SkipAnim; taps count only while it is
    /// set.
    /// </summary>
    private bool acting;

    public Node box { get; private set; } = null!;
    public Image boxImage { get; private set; } = null!;
    public Node rays { get; private set; } = null!;
    public Node swipeUpEffect { get; private set; } = null!;
    public LocalisedText SwipeUpText { get; private set; } = null!;
    public LootboxOpeningSwipe SwipeBtn { get; private set; } = null!;
    public Node[] cards { get; private set; } = [];
    public Image[] cardImage { get; private set; } = [];
    public RoundedBox[] rarityBackground { get; private set; } = [];
    public Node[] cardBack { get; private set; } = [];
    public Text[] cardRarity { get; private set; } = [];

    public static LootboxOpeningView Build()
    {
        var overlay = new Node("Lootbox Opening").Stretch();
        overlay.AddComponent(
            new RoundedBox(new SKColor(0x1E, 0x12, 0x33, 0xE6))
            {
                CornerRadius = 0,
                OutlineWidth = 0,
            }
        );
        var rays = new Node("Rays").Place(BoxPlace.X, BoxPlace.Y + 120, RaysSize, RaysSize);
        // The decorative pictures take no pointer events, so presses and taps fall to the overlay
        // node, which carries both the swipe and this view.
        rays.AddComponent(
            new Image(LootboxArt.Rays) { PreserveAspect = true, RaycastTarget = false }
        );
        overlay.Add(rays);
        var box = new Node("Box").Place(BoxPlace.X, BoxPlace.Y, BoxSize, BoxSize);
        // The box turns and scales about a point a fifth of the way along its height, not its
        // middle, so it rocks as if standing on its base.
        box.Pivot = new(0.5f, 0.2f);
        var boxImage = box.AddComponent(
            new Image(LootboxArt.Closed) { PreserveAspect = true, RaycastTarget = false }
        );
        overlay.Add(box);
        var view = new LootboxOpeningView();
        // Card writes into these arrays by index, so they must be allocated before the loop calls
        // it.
        view.cards = new Node[CardPlaces.Length];
        view.cardImage = new Image[CardPlaces.Length];
        view.rarityBackground = new RoundedBox[CardPlaces.Length];
        view.cardBack = new Node[CardPlaces.Length];
        view.cardRarity = new Text[CardPlaces.Length];
        for (var i = 0; i < CardPlaces.Length; i++)
            overlay.Add(view.Card(i));
        var arrow = new Node("Swipe Up").Place(0, 40, 140, 200);
        arrow.AddComponent(
            new Image(LootboxArt.SwipeArrow) { PreserveAspect = true, RaycastTarget = false }
        );
        overlay.Add(arrow);
        var hint = Theme.Label(SwipeTerm, Theme.TitleSize, Palette.White, outlined: true);
        hint.Place(0, -700, 900, 80);
        overlay.Add(hint);
        var swipe = overlay.AddComponent(new LootboxOpeningSwipe());
        overlay.AddComponent(view);
        view.box = box;
        view.boxImage = boxImage;
        view.rays = rays;
        view.swipeUpEffect = arrow;
        view.SwipeUpText = hint.RequireComponent<LocalisedText>();
        view.SwipeBtn = swipe;
        // Stays hidden until ShowClosed, so building the overlay early neither covers the page nor
        // blocks it.
        overlay.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds card i and records its parts under the same index in every array. The back is added
    /// last and covers the front, so hiding it is all that Flip needs to show the face.
    /// </summary>
    private Node Card(int i)
    {
        var card = new Node("Card " + Engine.Formatting.Invariant.Text(i)) { SizeDelta = CardSize };
        var front = card.AddComponent(
            new RoundedBox(RarityColors.Common) { ShadeOffset = 10, RaycastTarget = false }
        );
        var picture = new Node("Picture").Place(0, 30, CardSize.X - 50, CardSize.X - 50);
        var image = picture.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        card.Add(picture);
        var rarity = Theme.Words(Theme.BodySize, Palette.White, outlined: true);
        rarity.Place(0, -CardSize.Y / 2 + 50, CardSize.X - 30, 50);
        card.Add(rarity);
        var back = new Node("Back").Stretch();
        back.AddComponent(new Image(LootboxArt.CardBack) { RaycastTarget = false });
        card.Add(back);
        cards[i] = card;
        cardImage[i] = image;
        rarityBackground[i] = front;
        cardBack[i] = back;
        cardRarity[i] = rarity.RequireComponent<Text>();
        return card;
    }

    /// <summary>The closed box, rocking, with the swipe hint written before it shows.</summary>
    public void ShowClosed()
    {
        // The old routine and tweens must stop before the pose is reset, or they would go on
        // moving the nodes set up below.
        Routines.StopByTag(Tag);
        KillAll();
        callback = null;
        acting = false;
        // The swipe ignores releases while this is set, so the next box could not be opened if it
        // stayed true.
        SwipeBtn.animStart = false;
        SwipeUpText.Show(SwipeTerm);
        SwipeUpText.Node.SetActive(true);
        swipeUpEffect.SetActive(true);
        boxImage.Picture = LootboxArt.Closed;
        box.LocalScale = Vector2.One;
        // Starting at one extreme makes the yoyo swing evenly, from -4 to 4 degrees and back,
        // without end.
        box.Rotation = -IdleRockDegrees;
        box.TweenRotation(IdleRockDegrees, 0.6f)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
        swipeUpEffect.AnchoredPosition = new(0, 40);
        swipeUpEffect.TweenAnchoredY(80, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Hidden rays also mean that the box has not burst: OnPointerClick reads this same state.
        rays.SetActive(false);
        foreach (var card in cards)
            card.SetActive(false);
        Node.SetActive(true);
        Node.SetAsLastSibling();
    }

    /// <summary>Fills the cards from the box and starts the opening.</summary>
    public void Animate(
        IReadOnlyList<BoosterModel> boosters,
        IReadOnlyList<SKColor> colours,
        Action onEnd
    )
    {
        for (var i = 0; i < cards.Length; i++)
        {
            // With fewer boosters than cards, the spare cards keep their old content, but they are
            // never flown out and stay hidden.
            var shown = i < boosters.Count;
            if (!shown)
                continue;
            var booster = boosters[i];
            cardImage[i].Picture = BoosterArt.Icon(booster.boosterTeam);
            // Indexed by the rarity's number, so the list passed in needs an entry for each rarity
            // that can be drawn.
            rarityBackground[i].Color = colours[(int)booster.rarity];
            cardRarity[i].Content = booster.rarity.ToString();
        }
        SwipeUpText.Show(SwipeTerm);
        animate(onEnd, Math.Min(boosters.Count, cards.Length));
    }

    private void animate(Action onEnd, int count)
    {
        callback = onEnd;
        acting = true;
        SwipeUpText.Node.SetActive(false);
        swipeUpEffect.SetActive(false);
        Routines.Start(Action(count), Tag, this);
    }

    private IEnumerator Action(int count)
    {
        // Ends the endless rocking and arrow bobbing first; otherwise two tweens would fight over
        // the box's rotation.
        KillAll();
        box.Rotation = -ShakeDegrees;
        box.TweenRotation(ShakeDegrees, 0.06f).SetLoops(-1, LoopType.Yoyo);
        box.TweenScale(1.08f, ShakeSeconds).SetEase(Ease.InQuad);
        yield return Wait.Seconds(ShakeSeconds);
        Burst();
        yield return Wait.Seconds(BurstSeconds);
        for (var i = 0; i < count; i++)
            FlyOut(i, i * FlyStagger);
        // The last of three cards starts at 0.24 s and lands at 0.69 s; this waits 0.81 s, so no
        // card begins to flip while one is still flying.
        yield return Wait.Seconds(FlySeconds + count * FlyStagger);
        for (var i = 0; i < count; i++)
        {
            Flip(i);
            yield return Wait.Seconds(FlipSeconds + FlipGap);
        }
        // With three cards this is 0.7 + 0.3 + 0.45 + 3 * 0.67 = 3.46 s, leaving 1.54 s to look at
        // them. Keep the sum in step with the waits above, or the show no longer lasts
        // ActionSeconds; Max covers steps that overrun it.
        var spent =
            ShakeSeconds + BurstSeconds + FlySeconds + count * (FlyStagger + FlipSeconds + FlipGap);
        yield return Wait.Seconds(Math.Max(0, ActionSeconds - spent));
        Node.SetActive(false);
        End();
    }

    /// <summary>The box bursts open behind a flash of rays.</summary>
    public void Burst()
    {
        // The shake loops for ever and would keep turning the open box if it were not killed here.
        box.KillTweens();
        box.Rotation = 0;
        boxImage.Picture = LootboxArt.Open;
        box.LocalScale = new Vector2(1.25f);
        box.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        rays.SetActive(true);
        rays.LocalScale = new Vector2(0.2f);
        rays.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        // One turn takes 24 s and ends at the angle it began from, so the endless loop can repeat
        // without a jump.
        rays.TweenRotation(rays.Rotation + 360, 24).SetLoops(-1);
    }

    /// <summary>Card <paramref name="i"/> leaves the box face down and lands in its place.</summary>
    public void FlyOut(int i, float delay)
    {
        var card = cards[i];
        card.SetActive(true);
        cardBack[i].SetActive(true);
        // Place and scale are set at once, while the tweens wait for their delay, so a later card
        // sits small at the box until its turn.
        card.AnchoredPosition = BoxPlace + new Vector2(0, 80);
        card.LocalScale = new Vector2(0.2f);
        card.TweenAnchoredPosition(CardPlaces[i], FlySeconds).SetDelay(delay).SetEase(Ease.OutBack);
        card.TweenScale(1, FlySeconds).SetDelay(delay).SetEase(Ease.OutQuad);
    }

    /// <summary>Card <paramref name="i"/> turns over: it narrows to an edge, then widens again face up.</summary>
    public void Flip(int i)
    {
        var card = cards[i];
        var half = FlipSeconds / 2;
        card.TweenScaleX(0, half)
            .SetEase(Ease.InSine)
            .OnComplete(() =>
            {
                // Swapped at zero width, half way through the flip, when the change of face cannot
                // be seen.
                cardBack[i].SetActive(false);
                SoundEffect.Instance?.PlaySound(FlipSound);
                card.TweenScaleX(1, half).SetEase(Ease.OutSine);
            });
    }

    /// <summary>Ends the opening now; the scene binds a tap on the burst box to it.</summary>
    public void FinishReward() => End();

    public void OnPointerClick(PointerEventData e)
    {
        // The swipe sets acting at once, but the rays appear only at the burst, so a tap during
        // the 0.7 s shake does nothing.
        if (acting && rays.ActiveSelf)
            FinishReward();
    }

    private void End()
    {
        // The callback is taken and cleared before it runs. If a tap ended the show and the
        // routine still gets here, it finds null; and a callback that starts another opening does
        // not have its new state wiped afterwards.
        var run = callback;
        callback = null;
        acting = false;
        run?.Invoke();
    }

    /// <summary>Stops the opening and hides the overlay, ready for the next box.</summary>
    public void SkipAnim()
    {
        // The pending callback is dropped, not run, so a caller that still needs the end of the
        // show must see to it itself.
        Routines.StopByTag(Tag);
        KillAll();
        callback = null;
        acting = false;
        swipeUpEffect.SetActive(true);
        SwipeUpText.Node.SetActive(true);
        Node.SetActive(false);
    }

    private void KillAll()
    {
        box.KillTweens();
        rays.KillTweens();
        swipeUpEffect.KillTweens();
        foreach (var card in cards)
            card.KillTweens();
    }
}
