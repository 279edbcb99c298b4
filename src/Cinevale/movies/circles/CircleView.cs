using Cinevale.Engine;

namespace Cinevale;

/// <summary>The column of studio circles at the screen's right edge, with the button that folds them away.</summary>
public sealed class CircleView : Component
{
    public const float ExpandedCell = 139;
    public const float FoldedCell = 20;

    public CircleItemView[] itemViewList { get; init; } = [];

    /// <summary>Whether the column is spread out; the expand button toggles it.</summary>
    public bool isExpand { get; private set; } = true;

    public Node? expandButton { get; init; }

    public void Initialize()
    {
        Node.SetActive(true);
        SetCell(isExpand ? ExpandedCell : FoldedCell);
        if (expandButton?.GetComponent<Button>() is { } button)
            button.Clicked += Toggle;
    }

    /// <summary>The expand button: folds the column or spreads it out again.</summary>
    public void Toggle()
    {
        isExpand = !isExpand;
        if (isExpand)
            DoneExpand();
        else
            DoneLimit();
    }

    public void DoneExpand() => SetCell(ExpandedCell);

    public void DoneLimit() => SetCell(FoldedCell);

    /// <summary>Stacks the circles down from the column's top, one cell apart.</summary>
    private void SetCell(float height)
    {
        for (var i = 0; i < itemViewList.Length; i++)
            itemViewList[i].Node.AnchoredPosition = new(0, -height * i - height / 2);
    }
}
