using Cinevale.Engine;

namespace Cinevale;

/// <summary>Builds the bush row along the street's near side, and decides which way it turns.</summary>
public static class HedgeRow
{
    public static readonly string[] Pictures =
    [
        "city/hedge/hedge_1",
        "city/hedge/hedge_2",
        "city/hedge/hedge_3",
        "city/hedge/hedge_4",
        "city/hedge/hedge_5",
        "city/hedge/hedge_6",
    ];

    /// <summary>A kerbside bush's size, in canvas units: a little smaller than those by the buildings.</summary>
    public const float BushWidth = 150;

    public const float BushHeight = 100;

    /// <summary>How far a bush's foot sinks below the kerb line, in canvas units, so that it grows out of the kerb's bed.</summary>
    public const float Sink = 14;

    /// <summary>
    /// Whether the row must grow on its left: the content at <paramref name="contentX"/> shows the row's point
    /// -<paramref name="contentX"/> in the screen's middle, and the row's middle lies right of it.
    /// </summary>
    public static bool ShiftLeft(float middle, float contentX) => middle > -contentX;

    /// <summary>Adds the row to the pager, over its pages, along the pavement's kerb at <paramref name="kerbY"/>.</summary>
    public static BushSpawner Build(Node pager, Node content, float kerbY)
    {
        var row = new Node("Hedge Row").Place(0, 0, 0, 0);
        pager.Add(row);
        row.SetSiblingIndex(content.SiblingIndex + 1);
        return row.AddComponent(
            new BushSpawner
            {
                bushSprites = Pictures,
                parentTransform = row,
                refParent = content,
                grassObj = picture =>
                    new Node("Hedge")
                        .Place(0, kerbY - Sink + BushHeight / 2, BushWidth, BushHeight)
                        .With(new Image(picture) { RaycastTarget = false }),
            }
        );
    }
}
