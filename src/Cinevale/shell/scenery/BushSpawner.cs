using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A row of bushes along the street that never runs out: it follows the scrolled content, and whenever the
/// content has moved more than one spacing, the bush at the far end is carried round to the end the city is heading
/// for. Bushes are only ever moved, never made or destroyed after the first frame.
/// </summary>
public sealed class BushSpawner : Component
{
    /// <summary>Distance between two bushes, in world units.</summary>
    public const float DefaultBushSize = 7.2f;

    public const int DefaultMaxBush = 5;

    /// <summary>The first bush sits this many spacings left of the middle.</summary>
    private const int FirstIndex = -2;

    /// <summary>The bush pictures; each bush takes one at random.</summary>
    public string[] bushSprites { get; init; } = [];

    /// <summary>Distance between two bushes, in world units.</summary>
    public float bushSize { get; init; } = DefaultBushSize;

    public int maxBush { get; init; } = DefaultMaxBush;

    /// <summary>Where the bushes stand; it follows <see cref="refParent"/> sideways.</summary>
    public required Node parentTransform { get; init; }

    /// <summary>The moving reference, usually the scrolled content.</summary>
    public required Node refParent { get; init; }

    /// <summary>Makes one bush showing the given picture.</summary>
    public required Func<string, Node> grassObj { get; init; }

    /// <summary>The middle of the row, in the row's local x.</summary>
    public float midBushPos { get; private set; }

    /// <summary>The reference's x when a bush last moved.</summary>
    public float lastPos { get; private set; }

    public bool created { get; private set; }

    /// <summary>The bushes from left to right.</summary>
    public List<Node> listBush { get; } = [];

    private float Spacing => bushSize * Canvas.UnitsPerWorldUnit;

    protected override void Start()
    {
        for (var i = FirstIndex; i < maxBush + FirstIndex; i++)
        {
            var picture = bushSprites.Length == 0 ? "" : Runtime.Random.Pick(bushSprites);
            var bush = grassObj(picture);
            bush.AnchoredPosition = new Vector2(Spacing * i, bush.AnchoredPosition.Y);
            parentTransform.Add(bush);
            listBush.Add(bush);
        }
        created = true;
        lastPos = refParent.AnchoredPosition.X;
        Follow();
        Middle();
        Runtime.Log.Info($"<color=blue>MID POS : {StoredText.From(midBushPos)}</color>");
    }

    protected override void LateUpdate()
    {
        if (!created || listBush.Count < 2)
            return;
        Follow();
        var r = refParent.AnchoredPosition.X;
        if (MathF.Abs(r - lastPos) <= Spacing)
            return;
        // The screen's middle lies at -r in the row's space: the row turns towards it.
        if (HedgeRow.ShiftLeft(midBushPos, r))
        {
            var last = listBush[^1];
            listBush.RemoveAt(listBush.Count - 1);
            last.AnchoredPosition = new Vector2(
                listBush[0].AnchoredPosition.X - Spacing,
                last.AnchoredPosition.Y
            );
            listBush.Insert(0, last);
            Runtime.Log.Info(
                $"<color=red>NEW POS : {StoredText.From(midBushPos)}, REF : {StoredText.From(r)} </color>"
            );
        }
        else
        {
            var first = listBush[0];
            listBush.RemoveAt(0);
            first.AnchoredPosition = new Vector2(
                listBush[^1].AnchoredPosition.X + Spacing,
                first.AnchoredPosition.Y
            );
            listBush.Add(first);
            Runtime.Log.Info(
                $"<color=orange>NEW POS : {StoredText.From(midBushPos)}, REF : {StoredText.From(r)}</color>"
            );
        }
        Middle();
        lastPos = r;
    }

    private void Follow() =>
        parentTransform.AnchoredPosition = parentTransform.AnchoredPosition with
        {
            X = refParent.AnchoredPosition.X,
        };

    private void Middle() =>
        midBushPos = (listBush[0].AnchoredPosition.X + listBush[^1].AnchoredPosition.X) * 0.5f;
}
