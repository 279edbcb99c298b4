/*
 * Shows one talent on a full page and keeps its level and income current while the page is open.
 * Build lays out the node tree and fills in the view's references, Initialize sets the texts that
 * are the same for every talent, and ChangeTalent fills in the rest and can run again for another
 * talent. Level and income arrive through subscriptions held in one group, which both ChangeTalent
 * and Close empty; the other values are read once per ChangeTalent call. Clicks, renaming and the
 * visibility of the rebirth parts are handled by TalentProfilePresenter through the properties
 * exposed here.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The talent profile, a menu page of the academy: the editable name, class, tier, level, income, the class perk,
/// the next milestone, a chip for every milestone (passed, next, later) and the rebirth of an evolved talent.
/// </summary>
public sealed class TalentProfileView : SubMenuView
{
    /// <summary>
    /// Keys into the text table. The texts of TierTerm, NextLevelTerm and RebirthLockTerm are
    /// formatted with a number, while LevelTerm is looked up plain and has the level appended by
    /// LevelText.
    /// </summary>
    public const string TierTerm = "UI/MENU_ACADEMY_EVOLUTION_TIER";
    public const string NoPerksTerm = "UI/MENU_ACADEMYPROFILE_NOPERKS";
    public const string MaxTerm = "UI/MENU_ACADEMYPROFILE_MAXMILESTONE";
    public const string NextEvolutionTerm = "UI/MENU_ACADEMYPROFILE_NEXTEVOLUTION";
    public const string NextTrainingTerm = "UI/MENU_ACADEMYPROFILE_NEXTTRAINING";
    public const string TrainingTerm = "UI/MENU_ACADEMYPROFILE_TRAINING";
    public const string NextLevelTerm = "UI/MENU_ACADEMYPROFILE_NEXTLEVEL";
    public const string LevelTerm = "UI/MENU_ACADEMYPROFILE_CURRENTLEVELTITLE";
    public const string RebirthLockTerm = "UI/MENU_ACADEMYPROFILE_REBIRTHLOCK";
    public const float PortraitSize = 220;
    /// <summary>
    /// Height of a milestone chip and the upper limit of its width; Chips makes them narrower when
    /// there are too many for the row.
    /// </summary>
    public const float ChipSize = 64;

    /// <summary>
    /// Holds the subscriptions to the shown talent. It is cleared and not disposed, because a
    /// disposed group would at once dispose whatever the next ChangeTalent adds to it.
    /// </summary>
    private readonly CompositeDisposable disposable = new();

    /// <summary>
    /// Build assigns this and the properties below before it returns the view; a view made with the
    /// constructor alone has null in them.
    /// </summary>
    public TextField nameInput { get; private set; } = null!;
    public Text clasTxt { get; private set; } = null!;
    public Text tierTxt { get; private set; } = null!;
    public Text levelTxt { get; private set; } = null!;
    public Text perksTxt { get; private set; } = null!;
    public Text currentIncomeTxt { get; private set; } = null!;
    public Text NextMilestonetxt { get; private set; } = null!;
    public Text nextLevelTxt { get; private set; } = null!;
    public Text rebirthLockText { get; private set; } = null!;
    public Node rewardHolder { get; private set; } = null!;
    public Text starRewardTxt { get; private set; } = null!;
    public ThemedButton previousBtn { get; private set; } = null!;
    public ThemedButton rebirthBtn { get; private set; } = null!;
    public Node talentParent { get; private set; } = null!;
    public Node bonusGroup { get; private set; } = null!;

    public static TalentProfileView Build()
    {
        var page = new Node("TalentProfileView").Stretch();
        page.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 5, ShadeOffset = 8 });
        var view = new TalentProfileView();
        view.previousBtn = Theme.IconButton("ui/back", "Back");
        Corner(view.previousBtn.Node, 0, 1, 70, -70);
        page.Add(view.previousBtn.Node);

        // The offsets place the centre, so half the size is added to the margin: x is 140 + 110 =
        // 250 and y is -30 - 110 = -140, which puts the left edge at 140 and the top edge 30 below
        // the page's top.
        view.talentParent = Corner(
            new Node("Portrait") { SizeDelta = new(PortraitSize, PortraitSize) },
            0,
            1,
            140 + PortraitSize / 2,
            -30 - PortraitSize / 2
        );
        view.talentParent.AddComponent(
            new RoundedBox(Palette.Violet) { CornerRadius = 36, OutlineWidth = 5 }
        );
        // ChangeTalent finds this holder as Children[0] and empties it for each talent, so it has
        // to stay the first child of the portrait frame.
        view.talentParent.Add(new Node("Holder").Stretch(Theme.Outline).With(new RectMask()));
        page.Add(view.talentParent);

        // The left edge is at 400 and 280 is half the width of 560, so the field lines up with the
        // class line below it, whose centre is also at 680.
        var nameNode = Corner(
            new Node("Name Input") { SizeDelta = new(560, 80) },
            0,
            1,
            400 + 280,
            -70
        );
        nameNode.AddComponent(
            new RoundedBox(Palette.Cream) { CornerRadius = 24, OutlineWidth = 4 }
        );
        view.nameInput = nameNode.AddComponent(new TextField { CharacterLimit = 24 });
        view.nameInput.Label.FontSize = Theme.HeadingSize;
        view.nameInput.Placeholder.FontSize = Theme.BodySize;
        page.Add(nameNode);
        view.clasTxt = Line(page, Theme.HeadingSize, Palette.Violet, 680, -140, 560);
        view.clasTxt.Weight = FontWeight.Bold;
        view.tierTxt = Line(page, Theme.BodySize, Palette.Ink, 530, -195, 260);
        view.levelTxt = Line(page, Theme.BodySize, Palette.Ink, 800, -195, 280);
        // Only the tag's amount text is kept, for ChangeTalent to write the income into. With its
        // centre at 550 and a width of 300, the tag starts at 400 like the name above it.
        var income = new PriceTag(Currency.Coin, "", Theme.HeadingSize, outlined: false);
        Corner(income, 0, 1, 550, -250);
        income.SizeDelta = new Vector2(300, 60);
        view.currentIncomeTxt = income.Amount;
        page.Add(income);

        // The negative y hangs this line from the page's top, while the positive y of the next two
        // lines raises them from the bottom. Rich text is switched on again here because Line
        // turns it off.
        view.perksTxt = Line(page, Theme.BodySize, Palette.Ink, 504, -320, 920);
        view.perksTxt.RichText = true;
        view.NextMilestonetxt = Line(page, Theme.CaptionSize, Palette.Muted, 300, 190, 520);
        view.nextLevelTxt = Line(page, Theme.BodySize, Palette.Violet, 300, 145, 520);
        view.nextLevelTxt.Weight = FontWeight.Bold;

        view.bonusGroup = new Row(
            gap: 8,
            alignment: ChildAlignment.MiddleCenter,
            name: "Milestones"
        );
        // The row is centred 56 above the page's bottom edge. Its gap of 8 and width of 960 are
        // repeated in the width calculation of Chips, so a change here has to be made there too.
        Corner(view.bonusGroup, 0.5f, 0, 0, 56);
        view.bonusGroup.SizeDelta = new Vector2(960, ChipSize);
        page.Add(view.bonusGroup);

        view.rebirthBtn = Theme.DangerButton("UI/MENU_ACADEMYPROFILE_REBIRTH");
        view.rebirthBtn.Node.Name = "Rebirth";
        Corner(view.rebirthBtn.Node, 1, 0, -180, 170);
        view.rebirthBtn.Node.SizeDelta = new Vector2(280, 100);
        page.Add(view.rebirthBtn.Node);
        view.rewardHolder = new PriceTag(Currency.Star, "", Theme.BodySize, outlined: false);
        Corner(view.rewardHolder, 1, 1, -180, -250);
        view.rewardHolder.SizeDelta = new Vector2(300, 50);
        // The property is typed as a plain Node, so the cast is needed to reach the amount; it
        // holds because the PriceTag was assigned just above.
        view.starRewardTxt = ((PriceTag)view.rewardHolder).Amount;
        page.Add(view.rewardHolder);
        // Right-aligned text ends at the right edge of its box, here 760 + 400 / 2 = 960 from the
        // page's left side.
        view.rebirthLockText = Line(page, Theme.CaptionSize, Palette.Muted, 760, 240, 400);
        view.rebirthLockText.Alignment = TextAlign.Right;
        page.AddComponent(view);
        return view;
    }

    /// <summary>
    /// Pins a node to one point of its parent. Equal minimum and maximum anchors leave the size to
    /// SizeDelta alone, and the middle pivot makes x and y the offset of the node's centre; an
    /// anchor of (0, 1) with 70 and -70 is 70 right of and 70 below the top left corner. Returns
    /// the node with its own type, so the call can wrap a construction.
    /// </summary>
    private static T Corner<T>(T node, float ax, float ay, float x, float y)
        where T : Node
    {
        node.AnchorMin = node.AnchorMax = new Vector2(ax, ay);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>
    /// Adds a left-aligned line of text to the page. A negative y is measured from the top edge,
    /// zero or more from the bottom edge, and always from the left side. Since x is the centre, the
    /// text starts at x - width / 2: 680 with a width of 560 starts at 400. Rich text is off unless
    /// the caller turns it on.
    /// </summary>
    private static Text Line(Node page, float size, SKColor color, float x, float y, float width)
    {
        var node = Theme.Words(size, color);
        node.SizeDelta = new Vector2(width, size * 1.4f);
        Corner(node, 0, y < 0 ? 1 : 0, x, y);
        page.Add(node);
        var text = node.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        text.RichText = false;
        return text;
    }

    public override void Initialize()
    {
        base.Initialize();
        nameInput.PlaceholderText = TextTable.Of(Runtime).Get("UI/MENU_ACADEMYPROFILE_NAMEINPUT");
        // The level in the lock text comes from the same constant that TalentProfilePresenter
        // compares with to enable the button, so the two can't drift apart.
        rebirthLockText.Content = TextTable
            .Of(Runtime)
            .Format(RebirthLockTerm, Invariant.Text(TalentProfilePresenter.RebirthLevel));
    }

    /// <summary>
    /// Ends the level and income subscriptions first, so a closed page is no longer written to; the
    /// next opening needs ChangeTalent to start them again.
    /// </summary>
    public override void Close()
    {
        disposable.Clear();
        base.Close();
    }

    /// <summary>Shows <paramref name="talent"/>; the income follows it live while the page is open.</summary>
    public void ChangeTalent(Talent talent)
    {
        var texts = TextTable.Of(Runtime);
        // Without this, the talent shown before would go on writing its level and income into the
        // same labels.
        disposable.Clear();
        var rows = Database.TalentMilestone;
        // The milestone is the index of the next row to reach, so it equals the row count once all
        // are passed; with 10 rows, 9 still has one ahead and 10 has none.
        var passed = talent.milestone >= rows.Count;
        NextMilestonetxt.Content = passed
            ? ""
            : texts.Get(talent.NextIsEvolution ? NextEvolutionTerm : NextTrainingTerm);
        nextLevelTxt.Content = NextLevelText(talent, rows, texts);
        starRewardTxt.Content = "+" + Invariant.Text(Database.World.rebirthStarReward);
        // Set without notifying, so that filling in the field isn't taken for an edit by the
        // player.
        nameInput.SetValueWithoutNotify(talent.name.Value);
        clasTxt.Content = talent.clas.Value;
        tierTxt.Content = texts.Format(TierTerm, Invariant.Text(talent.tier.Value));
        // A reactive property sends its current value on subscription, so this fills the label at
        // once and then follows each change; the income below works the same way.
        talent
            .level.Subscribe(
                this,
                static (level, self) => self.levelTxt.Content = self.LevelText(level)
            )
            .AddTo(disposable);
        talent
            .income.Subscribe(
                this,
                static (income, self) =>
                    self.currentIncomeTxt.Content =
                        TalentItemView.IncomeText(income) + TalentItemView.PerSecond
            )
            .AddTo(disposable);
        // The registered perk carries the boosters' stretch; before it is registered the class's own stands in.
        var model = talent.model;
        // Tier 0 shows the no-perks text whatever perk the class has. The description isn't
        // subscribed to, so a perk that changes while the page is open appears at the next
        // ChangeTalent.
        perksTxt.Content =
            talent.tier.Value < 1 ? texts.Get(NoPerksTerm)
            : talent.perkModel is { } perk
                ? TalentPerkText.Describe(perk.type, perk.amount, perk.targetID, texts)
            : TalentPerkText.Describe(model.perkType, model.perkAmount, model.perkTargetID, texts);
        var holder = talentParent.Children[0];
        // Loops over a copy, because destroying a child can change the list being walked.
        foreach (var old in holder.Children.ToArray())
            old.Destroy();
        // The holder is inset by the outline on every side, so the portrait is smaller than the
        // frame by twice that much.
        var portrait = Ui.Characters.CharacterFactory.Icon(
            TalentLooks.For(talent.model.G2U_ID),
            PortraitSize - 2 * Theme.Outline
        );
        portrait.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        holder.Add(portrait);
        Chips(talent, rows);
    }

    /// <summary>
    /// While a wait runs, what it leads to: the tier it reaches, or the training. Otherwise the level of the next
    /// milestone, or that every milestone is passed (the level has reached the last milestone's cap).
    /// </summary>
    public static string NextLevelText(
        Talent talent,
        IReadOnlyList<TalentMilestoneModel> rows,
        TextTable texts
    )
    {
        // Only a running wait is described here; one that has ended but isn't claimed is
        // FINISHEVOLVING and goes on to the level text below.
        if (talent.status.Value == TalentStatus.EVOLVING)
            return talent.NextIsEvolution
                ? TalentItemView.TierStep(texts, TierTerm, talent.tier.Value)
                : texts.Get(TrainingTerm);
        // The last cap reached is the end, even while that milestone's training still waits for its claim.
        var passed =
            talent.milestone >= rows.Count
            || rows.Count > 0 && talent.level.Value >= rows[^1].levelCap;
        // When passed is false the milestone is below the row count, so the index is in range.
        // With caps of 10, 25 and 50, milestone 1 at level 12 names level 25, while milestone 2 at
        // level 50 already gives the maximum text.
        return passed
            ? texts.Get(MaxTerm)
            : texts.Format(NextLevelTerm, Invariant.Text(rows[talent.milestone].levelCap));
    }

    private string LevelText(int level) =>
        TextTable.Of(Runtime).Get(LevelTerm) + " " + Invariant.Text(level);

    /// <summary>One chip per milestone: passed ones green with their perk's icon, the next violet, later ones grey.</summary>
    private void Chips(Talent talent, IReadOnlyList<TalentMilestoneModel> rows)
    {
        foreach (var old in bonusGroup.Children.ToArray())
            old.Destroy();
        // Shares out what the gaps leave of the row, in whole numbers, up to ChipSize. For 13 rows
        // (960 - 96) / 13 gives 66, so the chips stay at 64; for 20 rows (960 - 152) / 20 gives
        // 40. The lower limit of 1 avoids a division by zero when the table is empty.
        var width = Math.Min(ChipSize, (960 - 8 * (rows.Count - 1)) / Math.Max(1, rows.Count));
        for (var i = 0; i < rows.Count; i++)
        {
            // With a milestone of 3, chips 0 to 2 are passed (0), chip 3 is next (1) and the rest
            // are later (2). Once all are passed, no chip has state 1.
            var state =
                i < talent.milestone ? 0
                : i == talent.milestone ? 1
                : 2;
            var color = state switch
            {
                0 => Palette.Green,
                1 => Palette.Violet,
                _ => Palette.GreyTint,
            };
            var chip = new Node("Milestone " + Invariant.Text(i))
            {
                SizeDelta = new(width, ChipSize),
            };
            chip.AddComponent(
                new LayoutElement { PreferredWidth = width, PreferredHeight = ChipSize }
            );
            chip.AddComponent(new RoundedBox(color) { CornerRadius = 16, OutlineWidth = 4 });
            // The picture's name ends in the row's perkTypes, so a perk type used in the table
            // needs an image of that name under Icon/Seasons.
            if (state == 0)
                chip.Add(
                    new Node("Icon")
                        .Stretch(10)
                        .With(
                            new Image("Icon/Seasons/" + rows[i].perkTypes)
                            {
                                PreserveAspect = true,
                                RaycastTarget = false,
                            }
                        )
                );
            else if (state == 2)
                chip.Add(
                    new Node("Lock")
                        .Stretch(14)
                        .With(new Image("ui/lock") { PreserveAspect = true, RaycastTarget = false })
                );
            else
            {
                // Only the next milestone's chip gets here, and it shows the level cap to reach in
                // place of an icon.
                var cap = Theme
                    .Words(
                        Theme.SmallestText,
                        state == 1 ? Palette.White : Palette.Ink,
                        content: Invariant.Text(rows[i].levelCap)
                    )
                    .Stretch(4);
                chip.Add(cap);
            }
            bonusGroup.Add(chip);
        }
    }
}
