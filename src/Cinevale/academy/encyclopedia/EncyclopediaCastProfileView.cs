/*
 * Lays out a class's encyclopedia page once and refills it for each class shown. Build creates the
 * nodes with fixed sizes and offsets and stores the parts that change later; Fill then writes the
 * texts from a TalentsModel and redraws the portraits, so it needs a view that came from Build.
 * Each side of the tree has a fixed number of buttons, and Fill hides those without a class. The
 * view handles no taps and does not place the figure; the presenter does both through the exposed
 * buttons and talentParent.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// A talent class's page: its name and tier, its figure, its family tree (the classes it comes from and leads to,
/// each a button while discovered), its story, its perk and the stats it asks for.
/// </summary>
public sealed class EncyclopediaCastProfileView : Component
{
    /// <summary>
    /// Four tiles of 100 with gaps of 14 take 4 × 100 + 3 × 14 = 442, which fits the tree's width
    /// of 480. A class beyond the fourth in a list gets no button.
    /// </summary>
    public const int TreeSlots = 4;
    public const float TreeIconSize = 100;
    public const float FigureScale = 1.6f;

    public Text TalentClass { get; private set; } = null!;
    public Text TalentTier { get; private set; } = null!;
    public Text TalentDesc { get; private set; } = null!;
    public Text TalentPerk { get; private set; } = null!;
    public Text phyRequire { get; private set; } = null!;
    public Text chaRequire { get; private set; } = null!;
    public Text actRequire { get; private set; } = null!;
    public ThemedButton PreviousBtn { get; private set; } = null!;
    public Node talentParent { get; private set; } = null!;
    public CharacterAnimation? character { get; set; }
    public Button[] prevEvoBtn { get; private set; } = [];
    public Node currentEvoImg { get; private set; } = null!;
    public Button[] nextEvobtn { get; private set; } = [];
    public Node PrevRow { get; private set; } = null!;
    public Node NextRow { get; private set; } = null!;

    public static EncyclopediaCastProfileView Build(Node page)
    {
        var view = page.AddComponent(new EncyclopediaCastProfileView());
        view.PreviousBtn = BackButton(page);
        var name = Line(
            page,
            "TalentClass",
            Theme.TitleSize,
            Palette.White,
            -10,
            70,
            outlined: true
        );
        view.TalentClass = name;
        view.TalentTier = Line(page, "TalentTier", Theme.CaptionSize, Palette.Violet, -80, 40);

        // The figure stands on the left, the tree reads down on the right.
        var stage = new Node("TalentParent")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            SizeDelta = new(0, 0),
            AnchoredPosition = new(170, -540),
        };
        // Has no size because it only marks a point: the presenter puts the figure at local
        // position zero under it, so moving this node moves the figure.
        page.Add(stage);
        view.talentParent = stage;

        var tree = new Node("Tree")
        {
            AnchorMin = new(1, 1),
            AnchorMax = new(1, 1),
            Pivot = new(1, 1),
            SizeDelta = new(480, 420),
            AnchoredPosition = new(-10, -130),
        };
        // The tree's height of 420 is used up from the top: the first row takes 0 to 140, the
        // current class 150 to 270 and the second row 280 to 420. Changing one height means
        // shifting what lies below it.
        page.Add(tree);
        view.PrevRow = TreeRow(tree, "Encyclopedia/COMES_FROM", 0, out var prev);
        view.prevEvoBtn = prev;
        var current = new Node("Current") { SizeDelta = new(TreeIconSize + 20, TreeIconSize + 20) };
        current.Anchor(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1));
        current.AnchoredPosition = new(0, -150);
        current.AddComponent(new RoundedBox(Palette.Gold) { CornerRadius = 28, OutlineWidth = 5 });
        tree.Add(current);
        view.currentEvoImg = current;
        view.NextRow = TreeRow(tree, "Encyclopedia/LEADS_TO", -280, out var next);
        view.nextEvobtn = next;

        var details = new Column(gap: Theme.GapSmall, name: "Details")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 0),
            Pivot = new(0.5f, 0),
            SizeDelta = new(-40, 640),
            AnchoredPosition = new(0, 20),
        };
        // Children keep the heights they are given: three headings of 44, paragraphs of 130 and
        // 100 and a stats row of 110 make 472, which leaves 168 of the 640 for the five gaps.
        details.Layout.ControlChildHeight = false;
        page.Add(details);
        Heading(details, "UI/SIDEPANEL_ENCYCLOPEDIAPROFILE_STORY");
        view.TalentDesc = Paragraph(details, "TalentDesc", 130);
        Heading(details, "UI/SIDEPANEL_ENCYCLOPEDIAPROFILE_PERKS");
        view.TalentPerk = Paragraph(details, "TalentPerk", 100);
        view.TalentPerk.RichText = true;
        Heading(details, "UI/SIDEPANEL_ENCYCLOPEDIAPROFILE_REQUIREMENT_TITLE");
        var stats = new Row(
            gap: Theme.Gap,
            alignment: ChildAlignment.MiddleCenter,
            name: "Requirements"
        )
        {
            SizeDelta = new(0, 110),
        };
        details.Add(stats);
        view.phyRequire = Stat(stats, "Extra/PHYSICAL", FigureColors.Red);
        view.chaRequire = Stat(stats, "Extra/CHARISMA", FigureColors.Pink);
        view.actRequire = Stat(stats, "Extra/ACTING", FigureColors.Blue);
        return view;
    }

    /// <summary>Fills the page from a class row; <paramref name="discovered"/> says which tree buttons work.</summary>
    public void Fill(TalentsModel row, Func<string, bool> discovered)
    {
        var table = TextTable.Of(Runtime);
        // The class id ends the key, as in Talent Class/talent_037. Invariant upper-casing gives
        // the same letters whatever culture the device uses.
        TalentClass.Content = table.Get("Talent Class/" + row.G2U_ID).ToUpperInvariant();
        TalentTier.Content = table
            .Format("UI/SIDEPANEL_ENCYCLOPEDIA_TIER", row.tier)
            .ToUpperInvariant();
        TalentDesc.Content = table.Get("Talent Desc/" + row.G2U_ID);
        phyRequire.Content = Requirement(row.reqPHY, table);
        chaRequire.Content = Requirement(row.reqCHA, table);
        actRequire.Content = Requirement(row.reqACT, table);
        TalentPerk.Content = PerkText.For(row, table);
        // The shown class is passed as known, so it appears in colour without a call to
        // discovered.
        Portrait(currentEvoImg, row.G2U_ID, TreeIconSize, true);
        FillSide(PrevRow, prevEvoBtn, row.devolutions, discovered);
        FillSide(NextRow, nextEvobtn, row.evolutions, discovered);
    }

    /// <summary>"≥  30" for a stat the class asks for, the word for "any" otherwise.</summary>
    public static string Requirement(int value, TextTable table) =>
        value != 0
            ? "≥  " + value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : table.Get("Extra/ANY");

    /// <summary>
    /// Fits one side of the tree to its ids. With two ids, buttons 0 and 1 show and 2 and 3 are
    /// hidden; with none, the whole row goes, caption included. Button i stands for ids[i], and the
    /// presenter relies on the same position to find the class to open.
    /// </summary>
    private static void FillSide(
        Node row,
        Button[] buttons,
        IReadOnlyList<string> ids,
        Func<string, bool> discovered
    )
    {
        row.SetActive(ids.Count > 0);
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            var shown = i < ids.Count;
            button.Node.SetActive(shown);
            if (!shown)
                continue;
            // An undiscovered class still takes a button, drawn as a silhouette that cannot be
            // pressed, so the branch stays visible.
            var known = discovered(ids[i]);
            Portrait(button.Node, ids[i], TreeIconSize - 10, known);
            button.Interactable = known;
        }
    }

    /// <summary>
    /// Builds a fresh portrait each time, so a silhouette's tint is not carried over to the next
    /// class. The old one is found by the name Portrait, which must match the name given to
    /// CharacterFactory.Icon, or portraits would pile up.
    /// </summary>
    private static void Portrait(Node holder, string classId, float size, bool known)
    {
        // Loops over a copy, since destroying a child may change Children during the loop.
        foreach (var child in holder.Children.ToArray())
            if (child.Name == "Portrait")
                child.Destroy();
        var portrait = CharacterFactory.Icon(TalentLooks.For(classId), size, "Portrait");
        if (!known)
            portrait.GetComponentInChildren<Rig>(includeInactive: true)!.Color =
                EncyclopediaCastView.Silhouette;
        holder.Add(portrait);
        portrait.SetAsFirstSibling();
    }

    /// <summary>
    /// Builds one side of the tree: a caption of 36 at the top and tiles of 100 at the bottom of a
    /// row 140 high, which leaves 4 between them. The y offset runs from the tree's top, negative
    /// going down. Tiles hold no portrait until Fill runs.
    /// </summary>
    private static Node TreeRow(Node tree, string term, float y, out Button[] buttons)
    {
        var row = new Node(term)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(0, 140),
        };
        row.AnchoredPosition = new(0, y);
        var caption = Theme.Caption(term);
        caption.Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
        caption.SizeDelta = new(0, 36);
        row.Add(caption);
        var holder = new Row(gap: 14, alignment: ChildAlignment.MiddleCenter, name: "Buttons")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 0),
            Pivot = new(0.5f, 0),
            SizeDelta = new(0, TreeIconSize),
        };
        holder.Layout.ControlChildWidth = false;
        holder.Layout.ControlChildHeight = false;
        row.Add(holder);
        buttons = new Button[TreeSlots];
        for (var i = 0; i < TreeSlots; i++)
        {
            var node = new Node("Class " + i) { SizeDelta = new(TreeIconSize, TreeIconSize) };
            node.AddComponent(new RoundedBox(Palette.Card) { CornerRadius = 24, OutlineWidth = 5 });
            buttons[i] = node.AddComponent(new Button());
            holder.Add(node);
        }
        tree.Add(row);
        return row;
    }

    /// <summary>
    /// Makes a left-aligned line that starts an icon button's width plus 20 from the page's left
    /// edge, which keeps it clear of the back button in the same corner.
    /// </summary>
    private static Text Line(
        Node page,
        string name,
        float size,
        SkiaSharp.SKColor color,
        float y,
        float height,
        bool outlined = false
    )
    {
        var node = Theme.Words(size, color, outlined);
        node.Name = name;
        node.Anchor(new(0, 1), new(0, 1), new(0, 1));
        node.SizeDelta = new(360, height);
        node.AnchoredPosition = new(Theme.IconButtonSize + 20, y);
        var text = node.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        page.Add(node);
        return text;
    }

    /// <summary>The page's own way back to its list, at its upper left.</summary>
    public static ThemedButton BackButton(Node page)
    {
        var back = Theme.IconButton("ui/back", "PreviousBtn");
        back.Node.Anchor(new(0, 1), new(0, 1));
        // Half the button's size brings a centred button wholly inside the corner, and 6 more
        // leaves a margin on both edges.
        back.Node.AnchoredPosition = new(
            Theme.IconButtonSize / 2 + 6,
            -Theme.IconButtonSize / 2 - 6
        );
        page.Add(back.Node);
        return back;
    }

    private static void Heading(Node column, string term)
    {
        var node = Theme.Label(term, Theme.BodySize, Palette.Violet);
        node.SizeDelta = new(0, 44);
        node.RequireComponent<Text>().Alignment = TextAlign.Left;
        column.Add(node);
    }

    /// <summary>
    /// Text wraps and runs down from the top of a box of fixed height; a longer text does not push
    /// down the parts below.
    /// </summary>
    private static Text Paragraph(Node column, string name, float height)
    {
        var node = Theme.Words(Theme.CaptionSize + 2, Palette.Ink);
        node.Name = name;
        node.SizeDelta = new(0, height);
        var text = node.RequireComponent<Text>();
        text.Wrap = true;
        text.Alignment = TextAlign.Left;
        text.VerticalAlignment = TextVerticalAlign.Top;
        column.Add(node);
        return text;
    }

    /// <summary>
    /// Title and value use up the cell's 110: a margin of 8, 40 for the title, 54 for the value and
    /// 8 again. The Text returned is the value's, which Fill overwrites; the title stays as built.
    /// </summary>
    private static Text Stat(Node row, string term, SkiaSharp.SKColor color)
    {
        var cell = new Node(term) { SizeDelta = new(240, 110) };
        cell.AddComponent(new RoundedBox(Palette.Card) { CornerRadius = 22, OutlineWidth = 5 });
        var title = Theme.Label(term, Theme.CaptionSize, color);
        title.Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
        title.SizeDelta = new(-16, 40);
        title.AnchoredPosition = new(0, -8);
        title.RequireComponent<Text>().Weight = FontWeight.Bold;
        cell.Add(title);
        var value = Theme.Words(Theme.HeadingSize, Palette.Ink);
        value.Anchor(new(0, 0), new(1, 0), new(0.5f, 0));
        value.SizeDelta = new(-16, 54);
        value.AnchoredPosition = new(0, 8);
        cell.Add(value);
        row.Add(cell);
        return value.RequireComponent<Text>();
    }
}
