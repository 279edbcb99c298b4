/*
 * Builds one row of the trophy list and fills it from an owned trophy. Build lays out the nodes
 * and hands their components to the view; the caller then sets the model and calls Open, which
 * writes picture, name, perk line and copy count.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>One owned trophy in the hall's list: its picture, name, perk and copies.</summary>
public sealed class TrophyItemView : Component
{
    public const float Width = 1000;
    public const float Height = 190;
    public const float IconSize = 150;

    /// <summary>
    /// Setting this redraws nothing: the row changes only at the next Open.
    /// </summary>
    public TrophyModel? trophyModel { get; set; }
    public Image iconImg { get; private set; } = null!;
    public Text nameTxt { get; private set; } = null!;
    public Text descTxt { get; private set; } = null!;
    public Text multiplierText { get; private set; } = null!;

    public static TrophyItemView Build(string name = "TrophyItemView")
    {
        var row = new Node(name) { SizeDelta = new(Width, Height) };
        row.AddComponent(new LayoutElement { PreferredWidth = Width, PreferredHeight = Height });
        row.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 5, ShadeOffset = 8 });
        // Offsets count from the row's middle: -500 + 105 puts the picture at -395.
        var icon = new Node("Icon").Place(-Width / 2 + 105, 0, IconSize, IconSize);
        var image = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        row.Add(icon);
        var title = Theme.Words(Theme.HeadingSize, Palette.Ink);
        title.Place(40, 34, 620, 56);
        title.RequireComponent<Text>().Alignment = TextAlign.Left;
        row.Add(title);
        var desc = Theme.Words(Theme.BodySize, Palette.Violet);
        desc.Place(40, -30, 620, 50);
        desc.RequireComponent<Text>().Alignment = TextAlign.Left;
        row.Add(desc);
        var count = Theme.Words(Theme.TitleSize, Palette.White, outlined: true);
        count.Place(Width / 2 - 90, 0, 140, 70);
        row.Add(count);
        // The part properties start as null and are filled only here, so a view constructed
        // without Build would fail in Open.
        var view = row.AddComponent(new TrophyItemView());
        view.iconImg = image;
        view.nameTxt = title.RequireComponent<Text>();
        view.descTxt = desc.RequireComponent<Text>();
        view.multiplierText = count.RequireComponent<Text>();
        return view;
    }

    public void Open()
    {
        // Without a model the row keeps whatever it showed before.
        if (trophyModel is not { } model)
            return;
        var table = TextTable.Of(Runtime);
        // The picture goes by team and the name by trophy id, so trophies of one team share a
        // picture.
        iconImg.Picture = TrophyTerms.Icon + model.teamID;
        nameTxt.Content = table.Get(TrophyTerms.Name + model.G2U_ID);
        multiplierText.Content = "x" + Invariant.Text(model.count);
        // The stored amount is a multiplier: 1.125 becomes 12.5 and reads "+12.5" in the perk's
        // line.
        descTxt.Content = PerkPercent.Fill(
            table.Get(TrophyTerms.Ability + model.perkType),
            PerkPercent.Of(model.perkAmount)
        );
    }

    public void Close() { }
}
