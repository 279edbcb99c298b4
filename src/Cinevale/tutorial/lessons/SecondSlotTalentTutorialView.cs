using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The second cast slot lesson's overlay: its bubble, the shade over the cast list, the hand on the go-on button,
/// and a hand on each cast item still to pick while the cast list shows its own. The shade and the hands follow the real list
/// wherever the layout puts it.
/// </summary>
public sealed class SecondSlotTalentTutorialView : Component
{
    private readonly List<PointingHand> castHands = [];

    public required DialogueBubble bubble { get; init; }

    /// <summary>The dark mask over the cast list.</summary>
    public required DimPanel maskingCast { get; init; }

    /// <summary>The hand on the go-on button.</summary>
    public required PointingHand handMakeMovie { get; init; }

    /// <summary>The go-on button; the cast list's own unless the scene sets it.</summary>
    public Button? nextMovieBtn { get; set; }

    public Button skipTextBtn => bubble.skipTextBtn;

    /// <summary>True while the lesson shows its hands on the cast items.</summary>
    public bool CastHands { get; set; }

    public static SecondSlotTalentTutorialView Build(TutorialView root)
    {
        var overlay = LessonScene.Overlay(root, "SecondSlotLesson");
        var mask = LessonScene.Dim(overlay, "MaskingCast");
        var bubble = LessonScene.Bubble(
            overlay,
            new BubbleOptions { PairY = LessonPlaces.AboveStrip, MaskWhenTyped = true }
        );
        var hand = LessonScene.Hand(overlay, "HandGoOn");
        return overlay.AddComponent(
            new SecondSlotTalentTutorialView
            {
                bubble = bubble,
                maskingCast = mask,
                handMakeMovie = hand,
            }
        );
    }

    /// <summary>A tap on the surface of a line that has been read.</summary>
    public event Action? Tapped
    {
        add => bubble.Tapped += value;
        remove => bubble.Tapped -= value;
    }

    /// <summary>
    /// Opens a line. With <paramref name="masking"/> the line cannot be skipped and the cast list is shaded once it
    /// is typed out.
    /// </summary>
    public void openText(string msg, bool masking, bool disableMasking, Action? callback)
    {
        Node.SetActive(true);
        if (SelectCastPresenter.Instance?.view is { nextBtn: { } next })
            nextMovieBtn ??= next;
        if (nextMovieBtn is { } button)
        {
            handMakeMovie.Point(button.Node);
            handMakeMovie.Hide();
        }
        bubble.openText(
            msg,
            disableMasking: disableMasking,
            callback: callback,
            mask: masking ? () => maskingCast.FadeIn() : null
        );
    }

    public void skipText() => bubble.skipText();

    public void CloseText() => bubble.CloseText();

    /// <summary>Fades the shade over the cast list away.</summary>
    public void Unmask()
    {
        if (maskingCast.Node.ActiveSelf)
            maskingCast
                .TweenFade(0, DimPanel.FadeSeconds)
                .OnComplete(() => maskingCast.Node.SetActive(false));
    }

    public void finish()
    {
        maskingCast.Node.SetActive(false);
        handMakeMovie.Hide();
        CastHands = false;
        foreach (var hand in castHands)
            hand.Hide();
    }

    protected override void LateUpdate()
    {
        if (!CastHands)
            return;
        var casts = SelectCastPresenter.Instance?.casts;
        var count = casts?.Count ?? 0;
        // Hands only on as many items as picks remain, from the top: a third free talent lies below the list's
        // fold, where a finger following its hand would land on the panel over it.
        var picks = Lessons.PicksForNext;
        for (var i = 0; i < count; i++)
            if (casts![i].isChecked.Value)
                picks--;
        for (var i = 0; i < Math.Max(count, castHands.Count); i++)
        {
            var cast = i < count ? casts![i] : null;
            var item = cast?.view;
            // A hand only on what is still to pick: a finger that follows it never takes a pick back.
            var wanted =
                item is { handMakeMovie.ActiveSelf: true, Node.ActiveInHierarchy: true }
                // In an evolution's wait a talent is free of the studios yet cannot be picked.
                && cast is { isChecked.Value: false, talent: { } talent }
                && Cast.IsChoosable(talent)
                && picks-- > 0;
            if (!wanted)
            {
                if (i < castHands.Count)
                    castHands[i].Hide();
                continue;
            }
            while (castHands.Count <= i)
                castHands.Add(
                    LessonScene.Hand(
                        Node,
                        "HandCast" + Engine.Formatting.Invariant.Text(castHands.Count)
                    )
                );
            if (castHands[i].Target != item!.Node || !castHands[i].Node.ActiveSelf)
                castHands[i].Point(item.Node);
        }
    }
}
