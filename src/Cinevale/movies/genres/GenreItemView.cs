/*
 * Builds and fills the tile that stands for one genre. Build makes the nodes once, without
 * content, and Open later writes the icon and name of the Genre it is given. The click is not
 * handled here: Genre subscribes to chooseBtn.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>A genre's tile in the genre list: its sign and its name, the whole tile a button.</summary>
public sealed class GenreItemView : Component
{
    public const float Width = 232;
    public const float Height = 220;
    public const float IconSize = 128;

    public Genre? genre { get; set; }
    public Image? iconImg { get; init; }
    public Text? titleTxt { get; init; }
    public Button? chooseBtn { get; init; }

    public void Open(Genre shown)
    {
        if (iconImg is not null)
            iconImg.Picture = shown.icon;
        if (titleTxt is not null)
            titleTxt.Content = shown.name;
    }

    public static GenreItemView Build()
    {
        var root = new Node("GenreItemView") { SizeDelta = new(Width, Height) };
        root.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 5, ShadeOffset = 8 });
        // Hung from the tile's top: the offset is the small gap plus half the icon, 128 / 2 = 64,
        // which leaves one small gap above it.
        var icon = new Node("Icon")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            SizeDelta = new(IconSize, IconSize),
            AnchoredPosition = new(0, -Theme.GapSmall - IconSize / 2),
        };
        var image = icon.AddComponent(new Image { PreserveAspect = true });
        root.Add(icon);
        var title = Theme.Words(Theme.HeadingSize, Palette.Ink);
        title.AnchorMin = new(0, 0);
        title.AnchorMax = new(1, 0);
        // The width is relative to the stretched anchors, so it leaves a small gap at each side;
        // the 26 below is half of the 52 height.
        title.SizeDelta = new(-2 * Theme.GapSmall, 52);
        title.AnchoredPosition = new(0, Theme.GapSmall + 26);
        root.Add(title);
        var button = root.AddComponent<Button>();
        return root.AddComponent(
            new GenreItemView
            {
                iconImg = image,
                titleTxt = title.RequireComponent<Text>(),
                chooseBtn = button,
            }
        );
    }
}
