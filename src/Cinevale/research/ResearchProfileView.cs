/*
 * Lays out and fills the detail page of one booster. Build creates the node tree and stores the
 * parts that change in the view's properties; Initialize then shows the fixed titles, and
 * ChangeShow writes the booster's own data each time one is to be seen. The view keeps no booster
 * itself, so a change to a record appears after the next ChangeShow.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>A booster's details: its large picture on its rarity's colour, name, rarity, level and one line per perk.</summary>
public sealed class ResearchProfileView : SubMenuView
{
    public const string TitleTerm = "UI/MENU_RESEARCHPROFILE_TITLE";
    public const string LevelTerm = "UI/MENU_RESEARCHPROFILE_LEVEL";
    public const string BoosterTerm = "UI/MENU_RESEARCHPROFILE_BOOSTER";
    public const float PictureSize = 200;
    /// <summary>
    /// Number of rows Build makes; ChangeShow goes by the length of boostersText, so it follows
    /// this value.
    /// </summary>
    public const int PerkLines = 3;
    public const float LineHeight = 54;

    public LocalisedText TitleText { get; private set; } = null!;
    public LocalisedText levelTitle { get; private set; } = null!;
    public LocalisedText boosterTitle { get; private set; } = null!;
    public Text boosterName { get; private set; } = null!;
    public Text rarityTxt { get; private set; } = null!;
    public Text levelTxt { get; private set; } = null!;
    public Text levelinIconTxt { get; private set; } = null!;
    public Image iconSprite { get; private set; } = null!;
    public RoundedBox[] RarityColor { get; private set; } = [];
    public Text[] boostersText { get; private set; } = [];
    public ThemedButton previousBtn { get; private set; } = null!;

    public static ResearchProfileView Build()
    {
        var page = new Node("ResearchProfileView").Stretch();
        var back = Theme.IconButton("ui/back", "Back");
        back.Node.Anchor(new(0, 1), new(0, 1), new(0.5f, 0.5f));
        back.Node.AnchoredPosition = new(70, -60);
        page.Add(back.Node);
        var title = Top(Theme.Heading(TitleTerm), 0, -30, 600, 50);
        page.Add(title);
        var tile = Top(new Node("Picture Tile"), -235, -70, PictureSize + 40, PictureSize + 40);
        // With the pivot on the top edge, the y of -70 is where the tile starts, and its height of
        // 200 + 40 puts its foot at -310.
        tile.Pivot = new(0.5f, 1);
        var tileBox = tile.AddComponent(new RoundedBox(RarityColors.Common) { ShadeOffset = 10 });
        var picture = new Node("Picture").Stretch(20);
        var image = picture.AddComponent(new Image { PreserveAspect = true });
        tile.Add(picture);
        var badge = new Node("Level Badge").Place(PictureSize / 2, PictureSize / 2, 72, 72);
        // A radius of 36 is half the badge's 72, which makes it round.
        badge.AddComponent(new RoundedBox(Palette.Cream) { CornerRadius = 36 });
        var badgeWords = Theme.Words(Theme.HeadingSize, Palette.Ink);
        badgeWords.Stretch();
        badge.Add(badgeWords);
        tile.Add(badge);
        page.Add(tile);
        var name = Top(Theme.Words(Theme.TitleSize, Palette.Ink), 150, -100, 560, 64);
        page.Add(name);
        var rarity = Top(Theme.Words(Theme.HeadingSize, Palette.White, true), 150, -160, 560, 50);
        page.Add(rarity);
        var levelLabel = Top(
            Theme.Label(LevelTerm, Theme.BodySize, Palette.Muted),
            60,
            -220,
            300,
            50
        );
        page.Add(levelLabel);
        var level = Top(Theme.Words(Theme.TitleSize, Palette.Violet), 240, -220, 160, 56);
        page.Add(level);
        var boostersTitle = Top(Theme.Heading(BoosterTerm), 150, -270, 560, 46);
        page.Add(boostersTitle);
        var lines = new Text[PerkLines];
        for (var k = 0; k < PerkLines; k++)
        {
            // Under the picture tile, whose foot is at -70 - (PictureSize + 40).
            var y = -330 - k * (LineHeight + 10);
            // The rows start at -330, -394 and -458: each is 54 high with 10 between, and the
            // first begins 20 below the tile's foot at -310.
            var band = Top(new Node("Perk " + Invariant.Text(k)), 0, y, 920, LineHeight);
            band.Pivot = new(0.5f, 1);
            band.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 4, CornerRadius = 20 });
            var words = Theme.Words(Theme.BodySize, Palette.Ink);
            words.Stretch(8);
            var text = words.RequireComponent<Text>();
            text.RichText = true;
            band.Add(words);
            page.Add(band);
            lines[k] = text;
        }
        // Added once the tree is complete; the assignments below replace the null! defaults that
        // Initialize and ChangeShow read.
        var view = page.AddComponent(new ResearchProfileView());
        view.TitleText = title.RequireComponent<LocalisedText>();
        view.levelTitle = levelLabel.RequireComponent<LocalisedText>();
        view.boosterTitle = boostersTitle.RequireComponent<LocalisedText>();
        view.boosterName = name.RequireComponent<Text>();
        view.rarityTxt = rarity.RequireComponent<Text>();
        view.levelTxt = level.RequireComponent<Text>();
        view.levelinIconTxt = badgeWords.RequireComponent<Text>();
        view.iconSprite = image;
        view.RarityColor = [tileBox];
        view.boostersText = lines;
        view.previousBtn = back;
        return view;
    }

    /// <summary>
    /// Hangs a node from the middle of its parent's top edge, so a negative y goes down. The node's
    /// own pivot is passed back in and thus stays as it was; a caller that wants another sets it
    /// afterwards.
    /// </summary>
    private static Node Top(Node node, float x, float y, float width, float height)
    {
        node.Anchor(new(0.5f, 1), new(0.5f, 1), node.Pivot);
        node.Place(x, y, width, height);
        return node;
    }

    public override void Initialize()
    {
        base.Initialize();
        TitleText.Show(TitleTerm);
        levelTitle.Show(LevelTerm);
        boosterTitle.Show(BoosterTerm);
    }

    /// <summary>
    /// Replaces the text, picture and colour of every part that depends on the booster, so nothing
    /// of the one shown before remains.
    /// </summary>
    public void ChangeShow(BoosterModel booster)
    {
        var texts = TextTable.Of(Runtime);
        // Without a Booster instance the shared RarityColors.All serves instead. Both are indexed
        // by the rarity's number, so a new rarity needs a colour at its position in each.
        var colour = (Booster.Instance?.RarityColor ?? RarityColors.All)[(int)booster.rarity];
        boosterName.Content = texts.Get(BoosterArt.NameTerm + booster.boosterTeam);
        rarityTxt.Content = booster.rarity.ToString();
        rarityTxt.Color = colour;
        iconSprite.Picture = BoosterArt.Icon(booster.boosterTeam);
        levelTxt.Content = Invariant.Text(booster.count);
        levelinIconTxt.Content = Invariant.Text(booster.count);
        foreach (var tinted in RarityColor)
            tinted.Color = colour;
        // Passes the record's full amounts, so the lines stand at their end values at once, unlike
        // the reveal popup's count-up.
        for (var k = 0; k < boostersText.Length; k++)
            boostersText[k].Content = BoosterPerkLine.Of(booster, k, booster.boostersAmount, texts);
    }
}
