using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The pieces the settings and credits panels share: the panel with its ribbon and back button, and a row.</summary>
public static class SettingPanelLook
{
    public const float RowHeight = 150;

    public const float IconSize = 96;

    /// <summary>Builds the cream panel with its title on a ribbon and the back button at its top left.</summary>
    public static Node Panel(
        string name,
        string titleTerm,
        float height,
        out ThemedButton back,
        out Column body
    )
    {
        var root = PanelSlide.Panel(name, height);
        var panel = new Ui.Panel(PanelSlide.Width, 0);
        panel.Stretch();
        root.Add(panel);
        var ribbon = new Node("Ribbon")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(-60, PopUpWindow.RibbonHeight),
            AnchoredPosition = new(0, -Theme.Gap),
        };
        ribbon.AddComponent(new Ribbon());
        var title = Theme.Title(titleTerm);
        title.Name = "Title";
        title.Stretch();
        title.SizeDelta = new(-2 * (Ribbon.TailReach + 120), -14);
        title.AnchoredPosition = new(0, 7);
        ribbon.Add(title);
        root.Add(ribbon);
        back = Theme.IconButton("ui/back", "Back");
        back.Node.Anchor(new(0, 1), new(0, 1), new(0.5f, 0.5f));
        back.Node.AnchoredPosition = new(
            Theme.GapLarge + Theme.IconButtonSize / 2,
            -Theme.Gap - PopUpWindow.RibbonHeight / 2
        );
        root.Add(back.Node);
        body = new Column(gap: Theme.GapSmall, name: "Body")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(-2 * Theme.GapLarge, 0),
            AnchoredPosition = new(0, -(PopUpWindow.RibbonHeight + 2 * Theme.Gap)),
        };
        root.Add(body);
        return root;
    }

    /// <summary>A card in the panel's body: a picture, a title over a line of words, and room on the right.</summary>
    public static Node Row(
        string name,
        string picture,
        Text title,
        Text info,
        float height = RowHeight,
        float wordsWidth = WordsWidth
    )
    {
        var row = new Node(name) { SizeDelta = new(0, height) };
        row.AddComponent(new LayoutElement { PreferredHeight = height });
        row.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = Theme.Outline - 2 });
        var icon = new Node("Icon")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(IconSize, IconSize),
            AnchoredPosition = new(Theme.Gap + IconSize / 2, 0),
        };
        icon.AddComponent(new Image(picture) { PreserveAspect = true, RaycastTarget = false });
        row.Add(icon);
        Place(
            title.Node,
            height / 2 - Theme.Gap - (Theme.HeadingSize + 10) / 2,
            Theme.HeadingSize + 10,
            wordsWidth
        );
        Place(
            info.Node,
            -Theme.HeadingSize / 2 + 6,
            height - Theme.HeadingSize - 3 * Theme.Gap,
            wordsWidth
        );
        title.Alignment = TextAlign.Left;
        info.Alignment = TextAlign.Left;
        info.Wrap = true;
        row.Add(title.Node);
        row.Add(info.Node);
        return row;
    }

    /// <summary>Puts a button at the right end of a row.</summary>
    public static void AtRight(Node row, ThemedButton button)
    {
        button.Node.Anchor(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f));
        button.Node.AnchoredPosition = new(-Theme.Gap, 0);
        row.Add(button.Node);
    }

    /// <summary>The width a row's words may take beside its picture.</summary>
    public const float FullWordsWidth =
        PanelSlide.Width - 2 * Theme.GapLarge - IconSize - 3 * Theme.Gap;

    /// <summary>The width a row's words may take beside its picture and its right-hand button.</summary>
    public const float WordsWidth = FullWordsWidth - SettingSwitch.Width;

    /// <summary>The height of a panel whose body holds <paramref name="bodyHeight"/> of rows and buttons.</summary>
    public static float HeightFor(float bodyHeight) =>
        PopUpWindow.RibbonHeight + 3 * Theme.Gap + bodyHeight + Theme.GapLarge;

    private static void Place(Node words, float y, float height, float width)
    {
        words.Anchor(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f));
        words.SizeDelta = new(width, height);
        words.AnchoredPosition = new(2 * Theme.Gap + IconSize, y);
    }
}
