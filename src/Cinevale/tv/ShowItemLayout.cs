/*
 * Builds the node tree of one show row and hands its parts over in a new ShowItemView. Build makes
 * the four faces, one for each status, adds the picture tile they share, and then fills each face
 * in its own method. The faces must exist first, because those methods read them back from the
 * view. Amounts, times and names are left blank here; the view writes them once it is opened with
 * a show. Positions run from an anchored edge or corner to a part's centre, which is why half
 * widths appear in the sums.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;
using static Cinevale.Ui.Anchored;
using static Cinevale.Ui.ItemCard;

namespace Cinevale;

/// <summary>Builds one row of the show list: a card with the show's picture and its four faces laid over each other.</summary>
public static class ShowItemLayout
{
    /// <summary>
    /// These sizes are passed on from the shared card, so the row follows it. As constants they are
    /// copied into the assemblies that use them, which must be rebuilt after a change.
    /// </summary>
    public const float Width = ItemCard.Width;
    public const float Height = ItemCard.Height;
    public const float TileSize = ItemCard.TileSize;
    public const float Margin = ItemCard.Margin;
    /// <summary>
    /// Width of the collect bar on the unlocked face. The evolving face adds 320 to it, giving 760,
    /// so a change here resizes both bars and shifts the texts placed from it.
    /// </summary>
    public const float BarWidth = 440;
    public const float BarHeight = 40;

    /// <summary>Height of the bars' centre above the card's bottom edge, between the buttons and the title lines.</summary>
    public const float BarY = 166;
    /// <summary>
    /// The upgrade button's width. The wider season button takes the same corner; both are set in
    /// from the right margin by half their own width, so their right edges line up.
    /// </summary>
    public const float ButtonWidth = 400;
    public const float SkipButtonWidth = 220;
    public const float VideoButtonWidth = 340;
    public const float SeasonButtonWidth = 500;

    /// <summary>Left edge of the text column, from the card's left edge.</summary>
    public const float ColumnLeft = ItemCard.ColumnLeft;

    /// <summary>
    /// Binds nothing to a show: the row stays blank until its show is set and Open is called.
    /// </summary>
    public static ShowItemView Build()
    {
        var root = ItemCard.Card("ShowItemView");
        var view = new ShowItemView();
        view.unlocked = Face(root, "Unlocked");
        view.locked = Face(root, "Locked");
        view.progress = Face(root, "Progress");
        view.launching = Face(root, "Launching");
        BuildTile(root, view);
        BuildUnlocked(view);
        BuildLocked(view);
        BuildProgress(view);
        BuildLaunching(view);
        view.unlockPerkText = ItemCard.Flash(root, "Perk Effect");
        // Attached last, when the parts above are all filled in, so nothing that runs on attaching
        // can meet a null part.
        root.AddComponent(view);
        return view;
    }

    /// <summary>
    /// The tile and the level badge hang on the card and not on a face, so they stay in place while
    /// the faces are switched over them. The view hides the badge and shows the shade for a locked
    /// show.
    /// </summary>
    private static void BuildTile(Node root, ShowItemView view)
    {
        var tile = ItemCard.Tile(root, "Picture", out var box);
        var icon = new Node("Icon").Stretch(14);
        view.iconImg = icon.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        tile.Add(icon);
        // The box is the button's graphic. The icon, the shade and the padlock are not raycast
        // targets, so a press on the picture goes through them to the box.
        view.toProfileBtn = tile.AddComponent(new Button { TargetGraphic = box });
        view.tile = tile;
        view.levelBadge = ItemCard.LevelBadge(root, out var level);
        view.levelTxt = level;
        // Added to the tile after the icon, so it lies over the picture. Its alpha of 0x70 is 112
        // of 255, about 44 percent, which leaves the picture visible beneath.
        var shade = new Node("Locked Shade").Stretch();
        shade.AddComponent(
            new RoundedBox(new SKColor(0x2B, 0x1B, 0x3D, 0x70))
            {
                CornerRadius = 28,
                OutlineWidth = 0,
                RaycastTarget = false,
            }
        );
        var padlock = new Node("Lock").Stretch(44);
        padlock.AddComponent(new Image("ui/lock") { PreserveAspect = true, RaycastTarget = false });
        shade.Add(padlock);
        view.lockShade = shade;
        tile.Add(shade);
    }

    private static void BuildUnlocked(ShowItemView view)
    {
        var face = view.unlocked;
        view.nameTxt_unlocked = Line(face, Theme.HeadingSize, Palette.Ink, 0, -Margin - 24, 440);
        view.seasonText_unlocked = Line(
            face,
            Theme.CaptionSize,
            Palette.Violet,
            0,
            -Margin - 68,
            440
        );
        view.seasonText_unlocked.Weight = FontWeight.Bold;
        (view.earnTitleText, view.earnsTxt_unlocked) = Earnings(face);
        // Found by position: Earnings adds the badge to its box before the caption and the amount,
        // so it is child 0. Adding another child ahead of it there would make this point at the
        // wrong node.
        view.earnsBadge = view.earnTitleText.Node.Parent!.Children[0];

        view.progressBar_unlocked = new ProgressBar(BarWidth, BarHeight, Palette.Green, "Collect");
        At(view.progressBar_unlocked, 0, 0, ColumnLeft + BarWidth / 2, BarY, BarWidth, BarHeight);
        face.Add(view.progressBar_unlocked);
        // The time is written on the bar's own label, so no separate text is placed for it.
        view.progressTimeTxt_unlocked = view.progressBar_unlocked.Label;

        view.nextLevelTxt_unlocked = Line(
            face,
            Theme.CaptionSize,
            Palette.Muted,
            470,
            150 - Height,
            300
        );
        // Moves the text from the place Line gave it. Both anchors go to the card's bottom left
        // corner, so the position set next counts from there and brings the text level with the
        // bar, at ColumnLeft + 440 + 170.
        view.nextLevelTxt_unlocked.Node.AnchorMin = view.nextLevelTxt_unlocked.Node.AnchorMax = new(
            0,
            0
        );
        view.nextLevelTxt_unlocked.Node.AnchoredPosition = new(ColumnLeft + BarWidth + 170, BarY);
        view.nextLevelTxt_unlocked.Alignment = TextAlign.Center;

        // The price starts empty but must be asked for here, since the Price read below exists
        // only on a button that was given one. EvolveListen writes the amount.
        view.upgradeBtn_unlocked = Theme
            .PrimaryButton("Extra/UPGRADE")
            .WithPrice(Currency.Coin, "");
        view.upgradeBtn_unlocked.Node.Name = "Upgrade";
        view.upgradeBtnTitle = view.upgradeBtn_unlocked.Label!;
        view.upgradeCostTxt_unlocked = view.upgradeBtn_unlocked.Price!.Amount;
        // Anchored to the right edge: the centre lies 400 / 2 = 200 inside the margin, so the
        // button ends exactly at the margin.
        Bottom(view.upgradeBtn_unlocked.Node, 1, -Margin - ButtonWidth / 2, ButtonWidth);
        // The hold component sits on the button's own node and is what buys levels; the view
        // listens to its steps and not to the button's click.
        view.holdUpgradeBtn_unlocked = view.upgradeBtn_unlocked.Node.AddComponent(new HoldButton());
        face.Add(view.upgradeBtn_unlocked.Node);

        view.nextSeasonBtn_unlocked = ThemedButton
            .Create(ButtonStyle.Of(Palette.Pink))
            .WithLabel(
                Theme.Label(
                    "UI/MENU_TVSHOW_UNLOCKED_NEXTSEASONBUTTONINFO",
                    Theme.ButtonTextSize,
                    Palette.White
                )
            )
            .WithPrice(Currency.Coin, "");
        view.nextSeasonBtn_unlocked.Node.Name = "Next Season";
        view.unlockedNextSeasonTitle = view.nextSeasonBtn_unlocked.Label!;
        view.nextSeasonCostText_unlocked = view.nextSeasonBtn_unlocked.Price!.Amount;
        // Takes the upgrade button's corner. The two are never meant to be seen together, and
        // EvolveView switches one off as it switches the other on.
        Bottom(
            view.nextSeasonBtn_unlocked.Node,
            1,
            -Margin - SeasonButtonWidth / 2,
            SeasonButtonWidth
        );
        face.Add(view.nextSeasonBtn_unlocked.Node);

        // A sign, not a word: no term, so nothing writes a caption over the arrows when the mark shows.
        var boost = Theme.Words(
            Theme.CaptionSize,
            Palette.Orange,
            outlined: true,
            content: "\u00bb\u00bb"
        );
        boost.Name = "Acceleration";
        boost.RequireComponent<Text>().RaycastTarget = false;
        // The bar is 40 high and centred on BarY, so its top is at BarY + 20. A 40 high sign
        // centred on BarY + 40 starts right there, and it covers 370 to 430 of the bar's 440
        // width.
        At(boost, 0, 0, ColumnLeft + BarWidth - 40, BarY + BarHeight, 60, BarHeight);
        boost.SetActive(false);
        face.Add(boost);
        view.ShowAcceleration = boost;
    }

    /// <summary>
    /// Shared by the unlocked and the locked face. The box is 340 wide and centred 170 inside the
    /// margin, so it ends at the margin. The caption takes its top 36 units and the amount its
    /// bottom 56, each centred at half its height.
    /// </summary>
    private static (Text caption, Text amount) Earnings(Node face)
    {
        var income = At(new Node("Earns"), 1, 1, -Margin - 170, -Margin - 46, 340, 90);
        // Behind the earnings, shown only on a lesson's copy whose guide lights them white: violet like a strip's
        // header, so in the lit row it reads as a badge and not as a patch the dim left dark.
        var badge = new Node("Earns Badge").Stretch();
        badge.AddComponent(
            new RoundedBox(Palette.Violet) { CornerRadius = 24, RaycastTarget = false }
        );
        badge.SetActive(false);
        income.Add(badge);
        var caption = Theme.Caption("UI/MENU_TVSHOW_UNLOCKED_EARN");
        At(caption, 0.5f, 1, 0, -18, 320, 36);
        income.Add(caption);
        var amount = new PriceTag(Currency.Coin, "", Theme.HeadingSize, outlined: false);
        At(amount, 0.5f, 0, 0, 28, 320, 56);
        income.Add(amount);
        face.Add(income);
        return (caption.RequireComponent<Text>(), amount.Amount);
    }

    private static void BuildLocked(ShowItemView view)
    {
        var face = view.locked;
        view.nameTxt_locked = Line(face, Theme.HeadingSize, Palette.Ink, 0, -Margin - 24, 440);
        (view.lockedEarnTitle, view.earnsTxt_locked) = Earnings(face);
        view.unlockBtn_locked = Theme.PrimaryButton("Extra/UNLOCK").WithPrice(Currency.Coin, "");
        view.unlockBtn_locked.Node.Name = "Unlock";
        view.unlocklocalizeText = view.unlockBtn_locked.Label!;
        view.unlockCostTxt_locked = view.unlockBtn_locked.Price!.Amount;
        Bottom(view.unlockBtn_locked.Node, 1, -Margin - 180, 360);
        face.Add(view.unlockBtn_locked.Node);
        // Both names hold the same Text, so the last write shows: Open writes its term first and
        // ChangeObserver then writes Extra/UNLOCK over it.
        view.lockedUnlockBtnTitle = view.unlocklocalizeText;
    }

    private static void BuildProgress(ShowItemView view)
    {
        var face = view.progress;
        view.nameTxt_progress = Line(face, Theme.HeadingSize, Palette.Ink, 0, -Margin - 24, 440);
        view.progressNextSeasonInfoTitle = Line(
            face,
            Theme.CaptionSize,
            Palette.Violet,
            0,
            -Margin - 68,
            440
        );
        view.progressNextSeasonInfoTitle.Weight = FontWeight.Bold;
        view.seasonTxtFrom_progress = Line(
            face,
            Theme.BodySize,
            Palette.Muted,
            470,
            -Margin - 24,
            140
        );
        view.seasonTxtTo_progress = Line(
            face,
            Theme.BodySize,
            Palette.Pink,
            630,
            -Margin - 24,
            140
        );
        view.seasonTxtTo_progress.Weight = FontWeight.Bold;
        var arrow = Theme.Words(Theme.BodySize, Palette.Muted, content: "\u2192");
        // Centred at 620 in the column, between the old season's text at 470, 140 wide, and the
        // new season's text at 630.
        At(arrow, 0, 1, ColumnLeft + 620, -Margin - 24, 30, Theme.BodySize * 1.3f);
        face.Add(arrow);
        view.progressBar_progress = new ProgressBar(
            BarWidth + 320,
            BarHeight + 4,
            Palette.Pink,
            "Season"
        );
        // The centre is half of 760, or 380, past the column's left edge, so the bar starts flush
        // with the column like the collect bar does.
        At(
            view.progressBar_progress,
            0,
            0,
            ColumnLeft + (BarWidth + 320) / 2,
            BarY,
            BarWidth + 320,
            BarHeight + 4
        );
        face.Add(view.progressBar_progress);
        view.progressTimeTxt_progress = view.progressBar_progress.Label;
        view.skipGemBtn = Theme.GemButton("Extra/SKIP", "");
        view.skipGemBtn.Node.Name = "Skip Gem";
        view.skipGemTxt = view.skipGemBtn.Price!.Amount;
        Bottom(view.skipGemBtn.Node, 0, ColumnLeft + SkipButtonWidth / 2, SkipButtonWidth);
        face.Add(view.skipGemBtn.Node);
        view.skipAdsBtn = Theme.VideoButton("Extra/WATCH");
        view.skipAdsBtn.Node.Name = "Skip Video";
        view.skipAdsTxt = view.skipAdsBtn.Label!;
        view.progressSkipAdsTitle = view.skipAdsTxt;
        // Placed after the gem button and a gap of 24: the gem button covers 0 to 220 of the
        // column and this one 244 to 584, with its centre at 220 + 24 + 170 = 414.
        Bottom(
            view.skipAdsBtn.Node,
            0,
            ColumnLeft + SkipButtonWidth + 24 + VideoButtonWidth / 2,
            VideoButtonWidth
        );
        face.Add(view.skipAdsBtn.Node);
    }

    private static void BuildLaunching(ShowItemView view)
    {
        var face = view.launching;
        view.nameTxt_launching = Line(face, Theme.HeadingSize, Palette.Ink, 0, -Margin - 24, 440);
        view.seasonTxt_launching = Line(
            face,
            Theme.CaptionSize,
            Palette.Violet,
            0,
            -Margin - 68,
            440
        );
        view.seasonTxt_launching.Weight = FontWeight.Bold;
        var ready = Theme.Heading("UI/MENU_TVSHOW_LAUNCHING_NEXTSEASONFINISH");
        // A width of 440 centred at 220 starts at the column's left edge, on the line where the
        // other faces have their bar.
        At(ready, 0, 0, ColumnLeft + 220, BarY, 440, 60);
        view.launchingNextSeasonTitle = ready.RequireComponent<Text>();
        view.launchingNextSeasonTitle.Color = Palette.Green;
        face.Add(ready);
        view.finishBtn = Theme.PrimaryButton("Extra/CLAIM");
        view.finishBtn.Node.Name = "Claim Season";
        Bottom(view.finishBtn.Node, 1, -Margin - 170, 340);
        face.Add(view.finishBtn.Node);
    }
}
