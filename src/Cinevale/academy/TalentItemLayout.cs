/*
 * Assembles the node tree of an academy table row and returns the TalentItemView that will drive
 * it. Build creates the card and four overlapping faces, stores them on the view, then passes that
 * view to the section builders, which read their face from it and write back the texts, buttons
 * and bars they make. The view is therefore the shared state, and a section builder can run once
 * its face is stored. Offsets are canvas units from an anchor given as a fraction of the parent,
 * with y growing upwards. Prices, names and stats start as placeholders that the view's bindings
 * replace.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;
using static Cinevale.Ui.Anchored;
using static Cinevale.Ui.ItemCard;

namespace Cinevale;

/// <summary>Builds one academy row: a card with the four faces of a slot laid over each other.</summary>
public static class TalentItemLayout
{
    public const float Width = ItemCard.Width;
    public const float Height = ItemCard.Height;
    public const float TileSize = ItemCard.TileSize;
    public const float Margin = ItemCard.Margin;
    /// <summary>
    /// Three buttons and two gaps take 3 * 184 + 2 * 16 = 584 units from ColumnLeft. The cost tag
    /// stands to the right of them, so a wider button or gap eats into the tag's room.
    /// </summary>
    public const float StatButtonWidth = 184;
    public const float StatButtonHeight = 104;

    /// <summary>Canvas units between two stat buttons.</summary>
    public const float StatButtonGap = 16;
    /// <summary>
    /// TalentItemView.CalculateBar reads this too, to turn stat shares into segment widths. The bar
    /// and its segments fit each other because both sides use this one constant.
    /// </summary>
    public const float BarWidth = 440.7f;
    public const float BarHeight = 22;
    public const float SkipButtonWidth = 230;
    public const float HandSize = 100;

    /// <summary>Where the lessons' hand rests from a stat button's bottom centre: the fingertip by its value.</summary>
    public static readonly Vector2 HandRest = new(76, 28);

    /// <summary>The video skip's caption names its minutes and must stay on one line.</summary>
    public const float VideoSkipWidth = 330;

    /// <summary>The skip buttons are as tall as the stat buttons, so the wait's bar clears them.</summary>
    public const float SkipButtonHeight = StatButtonHeight;

    /// <summary>Left edge of the text column, from the card's left edge.</summary>
    public const float ColumnLeft = ItemCard.ColumnLeft;

    /// <summary>
    /// Shared by the stat button and its bar segment, so the colour is what ties a share of the bar
    /// to its button. The two colours below work the same way.
    /// </summary>
    public static readonly SKColor PhysicalColor = Palette.Orange;
    public static readonly SKColor CharismaColor = Palette.Pink;
    public static readonly SKColor ActingColor = Palette.Blue;

    /// <summary>
    /// Order matters here: the section builders take their face from the view, so the four Face
    /// calls come first. The masks follow the faces, tile and flash because they have to lie over
    /// the whole card. Which face is seen is not decided here; TalentItemView.ChangeView picks it
    /// when the row is opened.
    /// </summary>
    public static TalentItemView Build()
    {
        var root = ItemCard.Card("TalentItemView");
        var view = new TalentItemView();
        view.hired = Face(root, "Hired");
        view.empty = Face(root, "Empty");
        view.Evolving = Face(root, "Evolving");
        view.Launching = Face(root, "Launching");
        BuildTile(root, view);
        BuildHired(view);
        BuildEmpty(view);
        BuildEvolving(view);
        BuildLaunching(view);
        view.trainEffectText = ItemCard.Flash(root, "Training Effect");
        BuildMasks(root, view);
        // Attached once the view holds the nodes made above. Its properties are declared null!, so
        // a component call on a half-filled view would meet nulls.
        root.AddComponent(view);
        return view;
    }

    /// <summary>The lesson's two dims over the whole card, hidden until a lesson lights a part of the row.</summary>
    private static void BuildMasks(Node root, TalentItemView view)
    {
        var masks = new Node("Masks").Stretch();
        view.maskingButton = Mask(masks, "MaskingButton");
        view.maskingIncome = Mask(masks, "MaskingIncome");
        // Mask hides its own node as well, so a dim needs both this parent and the mask itself to
        // be active before it shows.
        masks.SetActive(false);
        root.Add(masks);
        view.masks = masks;
    }

    private static DimPanel Mask(Node masks, string name)
    {
        var mask = DimPanel.Build(name);
        // The dim lies over the card's buttons. If it took raycasts, the button a lesson asks for
        // could not be pressed through it.
        mask.RaycastTarget = false;
        mask.Node.SetActive(false);
        masks.Add(mask.Node);
        return mask;
    }

    private static void BuildTile(Node root, TalentItemView view)
    {
        var tile = ItemCard.Tile(root, "Profile", out var box);
        // Inset by Theme.Outline on each side so the portrait stays inside the tile's edge.
        // TalentItemView.ShowPortrait uses TileSize - 2 * Theme.Outline to match, so the two must
        // change together.
        view.iconHolder = new Node("Icon").Stretch(Theme.Outline);
        view.iconHolder.AddComponent(new RectMask());
        tile.Add(view.iconHolder);
        view.toProfileBtn = tile.AddComponent(new Button { TargetGraphic = box });
        view.level = ItemCard.LevelBadge(root, out var level);
        view.levelTxt = level;
        // The studio marker: the talent plays in that studio's movie; a tap opens the profile too.
        var used = At(
            new Node("In Studio"),
            0,
            0.5f,
            Margin + TileSize - 10,
            ItemCard.TileRise + TileSize / 2 - 10,
            76,
            76
        );
        // Radius 38 is half the marker's 76 units, which makes the box a circle. Its centre lies
        // 10 units in from the tile's right and top edges, so the marker hangs over the corner.
        var usedBox = used.AddComponent(
            new RoundedBox(Palette.Orange) { CornerRadius = 38, OutlineWidth = 5 }
        );
        used.Add(
            new Node("Camera")
                .Place(0, 10, 40, 30)
                .With(new Image("ui/camera") { PreserveAspect = true, RaycastTarget = false })
        );
        var number = Theme
            .Words(Theme.SmallestText, Palette.White, outlined: true)
            .Place(0, -18, 60, 40);
        // The number and the camera lie on top of the button's box. With raycasts off, a tap on
        // either one reaches usedBox, the button's target.
        number.RequireComponent<Text>().RaycastTarget = false;
        used.Add(number);
        view.usedTxt_used = number.RequireComponent<Text>();
        view.usedButton = used.AddComponent(new Button { TargetGraphic = usedBox });
        view.used = used;
        // Stays hidden until TalentItemView.UsedListen gets a studio for a hired talent.
        used.SetActive(false);
        root.Add(used);
    }

    /// <summary>
    /// The face carries two alternative groups: hiredButtons for raising stats and evolveButtons
    /// for a milestone. TalentItemView.EvolveListen shows one and hides the other, so what must
    /// stay visible in both cases, such as the name and income, hangs on the face itself.
    /// </summary>
    private static void BuildHired(TalentItemView view)
    {
        var face = view.hired;
        view.nameTxt = Line(face, Theme.HeadingSize, Palette.Ink, 0, -Margin - 24, 420);
        view.clasTxt = Line(face, Theme.CaptionSize, Palette.Violet, 0, -Margin - 70, 420);
        view.clasTxt.Weight = FontWeight.Bold;
        // With its centre at ColumnLeft + 600 and a width of 360, the block runs from ColumnLeft +
        // 420 to ColumnLeft + 780. The caption hangs from its top edge and the amount stands on
        // its bottom edge.
        var income = At(new Node("Income"), 0, 1, ColumnLeft + 600, -Margin - 46, 360, 90);
        income.Pivot = new Vector2(0.5f, 0.5f);
        var caption = Theme.Caption("UI/MENU_ACADEMY_HIRED_INCOME");
        At(caption, 0.5f, 1, 0, -18, 340, 36);
        income.Add(caption);
        view.IncomeTitleText = caption.RequireComponent<Text>();
        var amount = new PriceTag(Currency.Coin, "", Theme.HeadingSize, outlined: false);
        At(amount, 0.5f, 0, 0, 28, 340, 56);
        income.Add(amount);
        view.incomeTxt = amount.Amount;
        view.incomeTag = amount;
        face.Add(income);

        // Has to be set before NextTierLine, BuildBar and StatButton run, because they add their
        // nodes to it.
        view.hiredButtons = new Node("Stat Buttons").Stretch();
        face.Add(view.hiredButtons);
        view.nextLevelTxt = NextTierLine(view.hiredButtons);
        BuildBar(view);
        (view.physicalBtn, view.physicalTxt, view.holdPhysical, view.handPhy) = StatButton(
            view,
            0,
            "Extra/PHYSICAL",
            PhysicalColor
        );
        (view.charismaBtn, view.charismaTxt, view.holdCharisma, view.handCha) = StatButton(
            view,
            1,
            "Extra/CHARISMA",
            CharismaColor
        );
        (view.actingBtn, view.actingTxt, view.holdActing, view.handAct) = StatButton(
            view,
            2,
            "Extra/ACTING",
            ActingColor
        );
        // The offset of 86 is half the tag's width of 172, so the tag's right end falls on the
        // card's margin. The next tier line (155 of 310) and the hire button (170 of 340) follow
        // the same rule: change a width and its offset together.
        var cost = new PriceTag(Currency.Coin, "", Theme.BodySize, outlined: false);
        // Wide enough for the longest abbreviated price beside the three stat buttons.
        At(cost, 1, 0, -Margin - 86, Margin + StatButtonHeight / 2 + 6, 172, 50);
        view.costTxt = cost;
        view.hiredButtons.Add(cost);

        view.evolveButtons = new Node("Evolve Buttons").Stretch();
        face.Add(view.evolveButtons);
        var ready = Theme.Heading("UI/MENU_ACADEMY_HIRED_EVO");
        At(ready, 0, 0, ColumnLeft + 210, Margin + 56, 420, 60);
        view.evoTitleText = ready.RequireComponent<Text>();
        view.evoTitleText.Color = Palette.Violet;
        view.evolveButtons.Add(ready);
        // The price starts as empty text. TalentItemView.BindHired writes the amount through
        // evolveBtn.Price without a null check, so WithPrice has to stay in this chain.
        view.evolveBtn = Theme
            .PrimaryButton("UI/MENU_ACADEMY_HIRED_BUTTONTRAIN")
            .WithPrice(Currency.Coin, "");
        view.evolveButtonTxt = view.evolveBtn.Label!;
        var evolve = view.evolveBtn.Node;
        evolve.SizeDelta = new Vector2(360, Theme.ButtonHeight);
        Bottom(evolve, 1, -Margin - 180, 360);
        view.evolveButtons.Add(evolve);
    }

    /// <summary>Beside the stat bar: the level at which the next tier comes, or that every one is reached.</summary>
    private static Text NextTierLine(Node buttons)
    {
        var node = Theme.Words(Theme.CaptionSize, Palette.Muted);
        At(node, 1, 0, -Margin - 155, 148, 310, 40);
        var text = node.RequireComponent<Text>();
        text.Alignment = TextAlign.Right;
        text.Weight = FontWeight.Bold;
        text.ShrinkToFit = true;
        buttons.Add(node);
        return text;
    }

    /// <summary>
    /// Placing the centre at ColumnLeft + BarWidth / 2 puts the bar's left end on the column. The
    /// grey box is the track that remains visible when the stats sum to 0 and the segments have no
    /// width.
    /// </summary>
    private static void BuildBar(TalentItemView view)
    {
        var bar = At(
            new Node("Stat Bar"),
            0,
            0,
            ColumnLeft + BarWidth / 2,
            148,
            BarWidth,
            BarHeight
        );
        bar.AddComponent(
            new RoundedBox(Palette.GreyTint) { CornerRadius = BarHeight / 2, OutlineWidth = 3 }
        );
        view.physicalBar = Segment(bar, "Physical", PhysicalColor, 0);
        view.charismaBar = Segment(bar, "Charisma", CharismaColor, 0.5f);
        view.actingBar = Segment(bar, "Acting", ActingColor, 1);
        view.hiredButtons.Add(bar);
    }

    /// <summary>
    /// Both anchors share one x, so SizeDelta.X is the segment's whole width, while the y anchors 0
    /// and 1 stretch it to the bar's height. The pivot sits on the same x: anchor 0 grows from the
    /// left end, 1 from the right end and 0.5 both ways from the middle. CalculateBar then shifts
    /// the middle segment into the gap between the others.
    /// </summary>
    private static Node Segment(Node bar, string name, SKColor color, float anchor)
    {
        var segment = new Node(name)
        {
            AnchorMin = new(anchor, 0),
            AnchorMax = new(anchor, 1),
            Pivot = new(anchor, 0.5f),
            SizeDelta = Vector2.Zero,
        };
        segment.AddComponent(
            new RoundedBox(color)
            {
                CornerRadius = BarHeight / 2,
                OutlineWidth = 0,
                RaycastTarget = false,
            }
        );
        bar.Add(segment);
        return segment;
    }

    private static (ThemedButton, Text, HoldButton, Node) StatButton(
        TalentItemView view,
        int index,
        string term,
        SKColor color
    )
    {
        var button = ThemedButton.Create(
            ButtonStyle.Of(color),
            StatButtonWidth,
            StatButtonHeight,
            Theme.ButtonRadius,
            term
        );
        // Half a button, then steps of 184 + 16 = 200: the centres fall at ColumnLeft + 92, + 292
        // and + 492 for index 0, 1 and 2.
        var x = ColumnLeft + StatButtonWidth / 2 + index * (StatButtonWidth + StatButtonGap);
        At(
            button.Node,
            0,
            0,
            x,
            Margin + StatButtonHeight / 2 + 6,
            StatButtonWidth,
            StatButtonHeight
        );
        var caption = Theme.Label(term, Theme.CaptionSize, Palette.White, outlined: true);
        At(caption, 0.5f, 1, 0, -30, StatButtonWidth - 20, 36);
        caption.RequireComponent<Text>().RaycastTarget = false;
        button.Node.Add(caption);
        var number = Theme.Words(Theme.HeadingSize, Palette.White, outlined: true, content: "0");
        At(number, 0.5f, 0, 0, 34, StatButtonWidth - 20, 48);
        var value = number.RequireComponent<Text>();
        value.RaycastTarget = false;
        button.Node.Add(number);
        // Sits on the same node as the ThemedButton, so one press area serves both. The raise
        // steps are attached to this component by TalentItemView.EvolveListen, not to a click.
        var hold = button.Node.AddComponent(new HoldButton());
        view.hiredButtons.Add(button.Node);
        // The lessons' hand, inside the card so the next row never covers it.
        var hand = At(new Node("Hand"), 0.5f, 0, HandRest.X, HandRest.Y, HandSize, HandSize);
        hand.AddComponent(
            new Image("academy/hand") { PreserveAspect = true, RaycastTarget = false }
        );
        hand.SetActive(false);
        button.Node.Add(hand);
        return (button, value, hold, hand);
    }

    /// <summary>
    /// ChangeView hides the talent's tile for an empty slot, so this face draws a seat of the same
    /// TileSize for itself.
    /// </summary>
    private static void BuildEmpty(TalentItemView view)
    {
        var face = view.empty;
        var tile = At(new Node("Seat"), 0, 0.5f, Margin + TileSize / 2, 0, TileSize, TileSize);
        tile.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = 28, OutlineWidth = 5 });
        tile.Add(
            new Node("Plus")
                .Stretch(40)
                .With(new Image("ui/plus") { PreserveAspect = true, RaycastTarget = false })
        );
        face.Add(tile);
        var title = Theme.Heading("UI/MENU_ACADEMY_EMPTY_BUTTON");
        At(title, 0, 0.5f, ColumnLeft + 170, 30, 340, 60);
        title.RequireComponent<Text>().Alignment = TextAlign.Left;
        face.Add(title);
        view.hireBtn = Theme
            .PrimaryButton("UI/MENU_ACADEMY_EMPTY_BUTTON")
            .WithPrice(Currency.Coin, "");
        view.hireBtn.Node.Name = "Hire";
        At(view.hireBtn.Node, 1, 0.5f, -Margin - 170, 0, 340, Theme.ButtonHeight);
        face.Add(view.hireBtn.Node);
        view.hireCostTxt = view.hireBtn.Price!.Amount;
    }

    private static void BuildEvolving(TalentItemView view)
    {
        var face = view.Evolving;
        view.nameTxt_evolving = Line(face, Theme.HeadingSize, Palette.Ink, 0, -Margin - 24, 420);
        view.onProgressTxt = Line(face, Theme.CaptionSize, Palette.Violet, 0, -Margin - 70, 420);
        view.onProgressTxt.Weight = FontWeight.Bold;
        view.tierTxt = Line(face, Theme.BodySize, Palette.Muted, 440, -Margin - 24, 330);
        view.tierTxt.Alignment = TextAlign.Right;
        view.progressBar = new ProgressBar(BarWidth + 120, 44, Palette.Green, "Wait");
        // The bar is 440.7 + 120 = 560.7 units wide and its centre is half of that from
        // ColumnLeft, so it starts on the column. Its lower edge is at 160 - 22 = 138, while the
        // skip buttons below reach up to Margin + 110.
        At(view.progressBar, 0, 0, ColumnLeft + (BarWidth + 120) / 2, 160, BarWidth + 120, 44);
        face.Add(view.progressBar);
        view.progressingText = view.progressBar.Label;
        view.skipGem = Theme.GemButton("Extra/SKIP", "");
        view.skipGem.Node.Name = "Skip Gem";
        At(
            view.skipGem.Node,
            0,
            0,
            ColumnLeft + SkipButtonWidth / 2,
            Margin + SkipButtonHeight / 2 + 6,
            SkipButtonWidth,
            SkipButtonHeight
        );
        face.Add(view.skipGem.Node);
        view.skipGemText = view.skipGem.Price!.Amount;
        view.skipAds = Theme.VideoButton("Extra/WATCH");
        view.skipAds.Node.Name = "Skip Video";
        view.skipAdsText = view.skipAds.Label!;
        // The gem button ends at ColumnLeft + 230. After a gap of 16 this one runs from + 246 to +
        // 576, which puts its centre at + 411.
        At(
            view.skipAds.Node,
            0,
            0,
            ColumnLeft + SkipButtonWidth + 16 + VideoSkipWidth / 2,
            Margin + SkipButtonHeight / 2 + 6,
            VideoSkipWidth,
            SkipButtonHeight
        );
        face.Add(view.skipAds.Node);
    }

    private static void BuildLaunching(TalentItemView view)
    {
        var face = view.Launching;
        view.nameTxt_launching = Line(face, Theme.HeadingSize, Palette.Ink, 0, -Margin - 24, 420);
        view.tierTxt_launching = Line(
            face,
            Theme.CaptionSize,
            Palette.Violet,
            0,
            -Margin - 70,
            420
        );
        view.tierTxt_launching.Weight = FontWeight.Bold;
        // This wording suits a finished training. TalentItemView.ChangeObserver sets the text
        // again on binding and picks the evolution term when the milestone is one.
        var finished = Theme.Heading("UI/MENU_ACADEMY_LAUNCHING_FINISHTRAINING");
        At(finished, 0, 0, ColumnLeft + 200, 150, 400, 60);
        view.FinishLaunchingTxt = finished.RequireComponent<Text>();
        view.FinishLaunchingTxt.Color = Palette.Green;
        face.Add(finished);
        view.finishEvolve = Theme.PrimaryButton("Extra/CLAIM");
        view.finishEvolve.Node.Name = "Claim Wait";
        Bottom(view.finishEvolve.Node, 1, -Margin - 170, 340);
        face.Add(view.finishEvolve.Node);
    }

    private static Text Line(Node face, float size, SKColor color, float x, float y, float width)
    {
        var text = ItemCard.Line(face, size, color, x, y, width);
        // Names are typed by the player: shown as typed, never as markup.
        text.RichText = false;
        return text;
    }
}
