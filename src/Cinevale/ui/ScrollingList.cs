using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>The long lists of the building pages: content hung from the top of its holder that scrolls up and down inside it.</summary>
public static class ScrollingList
{
    /// <summary>Gap between two rows of a list, in design units.</summary>
    public const float RowGap = 20;

    /// <summary>Room under the last row, so it clears the page's bottom edge when scrolled to the end.</summary>
    public const float BottomRoom = 24;

    /// <summary>A column of rows, <paramref name="width"/> wide, hung from the holder's top and scrolling inside it.</summary>
    public static Column Rows(Node holder, float width, float top = 8, float gap = RowGap)
    {
        var list = new Column(gap, new Padding(0, 0, top, BottomRoom), name: "Rows");
        Scrolls(holder, list, width);
        return list;
    }

    /// <summary>Hangs <paramref name="content"/> from the holder's top centre and lets it scroll vertically only.</summary>
    public static void Scrolls(Node holder, Node content, float width)
    {
        content.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        content.SizeDelta = new Vector2(width, 0);
        holder.Add(content);
        holder.AddComponent(
            new ScrollView
            {
                Content = content,
                Vertical = true,
                Horizontal = false,
            }
        );
    }
}
