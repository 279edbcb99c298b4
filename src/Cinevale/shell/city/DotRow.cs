using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Lays the page dots out as one centred row in page order, leaving out the dots of buildings still locked, so the
/// row fills up from the studio outwards as levels open buildings. A dot that joins takes its place at once, for
/// what plays there to play where it will stand, and the dots already in the row glide aside to make room.
/// </summary>
public sealed class DotRow : Component
{
    /// <summary>How long the dots take to make room for a new one, in seconds.</summary>
    public const float GlideSeconds = 0.35f;

    private readonly Node[] slots;
    private readonly List<Node>[] companions;
    private readonly float[] columnX;
    private readonly Tween[] glides;

    // One bit per page whose column stands in the row; -1 before the first arrangement.
    private int present = -1;

    public DotRow(Node[] slots, float spacing)
    {
        this.slots = slots;
        Spacing = spacing;
        companions = new List<Node>[slots.Length];
        for (var i = 0; i < slots.Length; i++)
            companions[i] = [];
        columnX = new float[slots.Length];
        glides = new Tween[slots.Length];
        foreach (var slot in slots)
            slot.AddComponent(new DotRowMember(this));
    }

    /// <summary>Distance between the centres of two neighbouring dots, in canvas units.</summary>
    public float Spacing { get; }

    /// <summary>The dot slot of each page, in page order.</summary>
    public IReadOnlyList<Node> Slots => slots;

    /// <summary>The centre of the column at <paramref name="index"/> of a row of <paramref name="count"/>.</summary>
    public static float ColumnX(int index, int count, float spacing) =>
        (index - (count - 1) / 2f) * spacing;

    /// <summary>
    /// Sets a node to stand with a page's dot: it keeps the column in the row while shown, even before the dot is.
    /// </summary>
    public void Join(int page, Node companion)
    {
        companions[page].Add(companion);
        companion.AddComponent(new DotRowMember(this));
        companion.AnchoredPosition = new Vector2(columnX[page], companion.AnchoredPosition.Y);
        Refresh();
    }

    /// <summary>Whether the page's column stands in the row: its dot or a node standing with it is shown.</summary>
    public bool InRow(int page)
    {
        if (slots[page].ActiveSelf)
            return true;
        foreach (var node in companions[page])
            if (node.ActiveSelf)
                return true;
        return false;
    }

    /// <summary>Rearranges the row when a column has come or gone since the last arrangement.</summary>
    public void Refresh()
    {
        var now = 0;
        for (var page = 0; page < slots.Length; page++)
            if (InRow(page))
                now |= 1 << page;
        if (now == present)
            return;
        var before = present;
        present = now;
        // Only a newcomer is worth a glide; the row thins out at start-up alone, before anyone looks.
        var joined = before >= 0 && (now & ~before) != 0 && Node?.Runtime is not null;
        var count = BitOperations.PopCount((uint)now);
        var index = 0;
        for (var page = 0; page < slots.Length; page++)
        {
            if ((now & (1 << page)) == 0)
                continue;
            var x = ColumnX(index++, count, Spacing);
            glides[page].Kill();
            if (joined && (before & (1 << page)) != 0)
            {
                var column = page;
                glides[page] = Tween
                    .To(() => columnX[column], v => Place(column, v), x, GlideSeconds)
                    .SetEase(Ease.OutCubic);
            }
            else
                Place(page, x);
        }
    }

    protected override void Awake() => Refresh();

    private void Place(int page, float x)
    {
        columnX[page] = x;
        slots[page].AnchoredPosition = new Vector2(x, slots[page].AnchoredPosition.Y);
        foreach (var node in companions[page])
            node.AnchoredPosition = new Vector2(x, node.AnchoredPosition.Y);
    }
}
