using Cinevale.Engine;
using Cinevale.Engine.Formatting;

namespace Cinevale;

/// <summary>
/// The circles' count badge: one entry per possible count, of which only the current one shows. While the column is
/// spread out the circles speak for themselves, so the badge keeps its count hidden until the column folds.
/// </summary>
public sealed class CircleStudioNotifView : Component
{
    public Text[] countNotifText { get; init; } = [];

    /// <summary>The entries' backgrounds, parallel to <see cref="countNotifText"/>.</summary>
    public Node[] background { get; init; } = [];

    public CircleView? circle { get; init; }

    public int Count { get; private set; }

    public void Initialize()
    {
        HideEntries();
        Node.SetActive(false);
    }

    /// <summary>Shows the entry of a count from 1 to the number of entries; an expanded column only remembers it.</summary>
    public void Open(int count)
    {
        Count = count;
        if (circle?.isExpand == true)
            return;
        Node.SetActive(true);
        HideEntries();
        var entry = count - 1;
        if (entry >= 0 && entry < background.Length)
            background[entry].SetActive(true);
        if (entry >= 0 && entry < countNotifText.Length)
        {
            countNotifText[entry].Node.SetActive(true);
            countNotifText[entry].Content = Invariant.Text(count);
        }
    }

    public void Close()
    {
        Node.SetActive(false);
        Count = 0;
    }

    /// <summary>Shows a remembered count again, as once the column has folded.</summary>
    public void CheckCount()
    {
        if (Count > 0)
            Open(Count);
    }

    private void HideEntries()
    {
        foreach (var node in background)
            node.SetActive(false);
        foreach (var text in countNotifText)
            text.Node.SetActive(false);
    }
}
