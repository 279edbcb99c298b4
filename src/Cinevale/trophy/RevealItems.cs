using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The reveal of a popup's content items one after another: each pops to 1.25 and back over the share of the total
/// time that falls to it. A lesson may hold the last item back and reveal it when its line has been read.
/// </summary>
public static class RevealItems
{
    /// <summary>
    /// The reveals' own tag: the other popups stop theirs by a tag of their own, and a stop of theirs must not end a
    /// reveal a lesson waits on (the prominence claim's holds its last item for the golden ticket's first line).
    /// </summary>
    public const string Tag = "reveal";
    public const float PopScale = 1.25f;

    /// <summary>Part of an item's delay that each half of its pop takes.</summary>
    public const float PopShare = 0.4f;

    public static float Delay(float total, int count) => count > 0 ? total / count : 0;

    /// <summary>Every item at rest, shown or hidden.</summary>
    public static void Settle(IReadOnlyList<Node> items, bool shown)
    {
        foreach (var item in items)
        {
            item.KillTweens();
            item.LocalScale = Vector2.One;
            item.SetActive(shown);
        }
    }

    public static void Pop(Node item, float delay)
    {
        item.SetActive(true);
        item.LocalScale = Vector2.One;
        item.TweenScale(PopScale, PopShare * delay)
            .OnComplete(() => item.TweenScale(1, PopShare * delay));
    }

    /// <summary>
    /// Reveals the items, the first at once so the settled window never stands empty under its skip; when <paramref name="holdLast"/> says so at the second-to-last item, the loop hands over to
    /// <paramref name="held"/> and leaves the last item to it.
    /// </summary>
    public static IEnumerator Run(
        IReadOnlyList<Node> items,
        float total,
        Func<bool> holdLast,
        Action held,
        Action finished
    )
    {
        var delay = Delay(total, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            Pop(items[i], delay);
            if (i == items.Count - 2 && holdLast())
            {
                held();
                yield break;
            }
            yield return Wait.Seconds(delay);
        }
        finished();
    }
}
