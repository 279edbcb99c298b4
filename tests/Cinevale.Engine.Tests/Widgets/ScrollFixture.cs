using System.Numerics;
using Cinevale.Engine.Tests.Input;

namespace Cinevale.Engine.Tests.Widgets;

/// <summary>Scroll views for tests: a masked viewport with an image, holding content of a given size.</summary>
internal static class ScrollFixture
{
    /// <summary>A view of the given size with its content centred in it.</summary>
    public static ScrollView View(
        string name,
        float viewWidth,
        float viewHeight,
        float contentWidth,
        float contentHeight,
        bool horizontal
    )
    {
        var content = new Node(name + "Content").Place(0, 0, contentWidth, contentHeight);
        var node = Stage.Box(name, 0, 0, viewWidth, viewHeight).With(new RectMask());
        node.Add(content);
        return node.AddComponent(
            new ScrollView
            {
                Content = content,
                Horizontal = horizontal,
                Vertical = !horizontal,
            }
        );
    }

    /// <summary>A 600 by 800 vertical list at the canvas centre, its 600 by 2000 content hanging from the top.</summary>
    public static ScrollView VerticalList(Stage stage)
    {
        var view = View("List", 600, 800, 600, 2000, horizontal: false);
        view.Content!.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        stage.Add(view.Node);
        return view;
    }

    /// <summary>A 200 by 100 box in the content, its centre <paramref name="belowTop"/> units below the content's top.</summary>
    public static Node ItemAt(Node content, float belowTop, string name = "Item")
    {
        var item = Stage.Box(name, 0, -belowTop, 200, 100);
        item.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        content.Add(item);
        return item;
    }
}
