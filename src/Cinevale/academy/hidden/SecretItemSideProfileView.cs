/*
 * Builds the page in code: Build attaches the view to the given page node, hangs the title,
 * picture, description and perk line under it, and keeps a reference to each. It writes no film's
 * data, so the caller fills the page through these properties. They are null until Build has set
 * them.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>A found hidden film's page: its title, its picture and its story.</summary>
public sealed class SecretItemSideProfileView : Component
{
    public const float PictureSize = 360;

    public Text HiddenItemName { get; private set; } = null!;
    public Text perkInfo { get; private set; } = null!;
    public Text DescText { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;
    public ThemedButton PrevButton { get; private set; } = null!;

    public static SecretItemSideProfileView Build(Node page)
    {
        var view = page.AddComponent(new SecretItemSideProfileView());
        view.PrevButton = EncyclopediaCastProfileView.BackButton(page);
        var name = Theme.Words(Theme.TitleSize, Palette.White, outlined: true);
        name.Name = "HiddenItemName";
        name.Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
        // The anchors stretch the title across the page, so a negative width shrinks it, leaving
        // IconButtonSize + 20 free at either side.
        name.SizeDelta = new(-2 * (Theme.IconButtonSize + 20), 80);
        name.AnchoredPosition = new(0, -20);
        page.Add(name);
        view.HiddenItemName = name.RequireComponent<Text>();
        var picture = new Node("Icon") { SizeDelta = new(PictureSize, PictureSize) };
        picture.Anchor(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1));
        picture.AnchoredPosition = new(0, -130);
        view.Icon = picture.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        page.Add(picture);
        var desc = Theme.Words(Theme.BodySize, Palette.Ink);
        desc.Name = "DescText";
        desc.Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
        desc.SizeDelta = new(-80, 240);
        desc.AnchoredPosition = new(0, -520);
        var text = desc.RequireComponent<Text>();
        text.Wrap = true;
        page.Add(desc);
        view.DescText = text;
        var perk = Theme.Words(Theme.CaptionSize, Palette.Muted);
        perk.Name = "PerkInfo";
        perk.Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
        perk.SizeDelta = new(-80, 60);
        perk.AnchoredPosition = new(0, -780);
        page.Add(perk);
        view.perkInfo = perk.RequireComponent<Text>();
        return view;
    }
}
