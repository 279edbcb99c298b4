using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The frame the lot's menu pages share inside the studio's menu in the strip: the inner pages carry a row with a
/// back button and their title above their content.
/// </summary>
public sealed class MenuPage
{
    /// <summary>Height of the back button's row, in design units.</summary>
    public const float BarHeight = 100;

    /// <summary>Width of a row of the lot's menu: the strip's body.</summary>
    public const float RowWidth = 1000;

    public MenuPage(string name, bool withBack)
    {
        Root = new Node(name).Stretch();
        var top = 0f;
        if (withBack)
        {
            var bar = new Node("Bar")
            {
                AnchorMin = new(0, 1),
                AnchorMax = new(1, 1),
                Pivot = new(0.5f, 1),
                SizeDelta = new(0, BarHeight),
            };
            Back = Theme.IconButton("ui/back", "Back");
            var node = Back.Node;
            node.AnchorMin = node.AnchorMax = new(0, 0.5f);
            node.AnchoredPosition = new(Theme.IconButtonSize / 2, 0);
            bar.Add(node);
            var title = Theme.Words(Theme.HeadingSize, Palette.Violet);
            title.Name = "Title";
            title.Stretch();
            title.SizeDelta = new(-2 * (SelectCastView.BarButtonWidth + Theme.GapSmall), 0);
            bar.Add(title);
            Title = title.RequireComponent<Text>();
            Root.Add(bar);
            top = BarHeight + Theme.GapSmall;
        }
        Body = new Node("Content")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 1),
            SizeDelta = new(0, -top),
            AnchoredPosition = new(0, -top / 2),
        };
        Root.Add(Body);
    }

    public Node Root { get; }

    public Text? Title { get; }

    public ThemedButton? Back { get; }

    /// <summary>Where the page's content goes, under the back button's row.</summary>
    public Node Body { get; }

    /// <summary>A column of rows from the top of the content down.</summary>
    public Column AddColumn(float gap = Theme.GapSmall)
    {
        var column = new Column(gap: gap)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = Vector2.Zero,
        };
        column.Layout.ExpandChildWidth = false;
        Body.Add(column);
        return column;
    }
}
