using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The trophy hall's page in the menu strip: the exchange with its cost, what prominence pays now and at the next
/// level milestone with the prominence button, and the owned trophies, newest first. The first two children of the
/// list are the fixed blocks; trophies follow.
/// </summary>
public sealed class TrophyTableView : SubMenuView
{
    public const string TitleTerm = "UI/MENU_TROPHY_TITLE";
    public const string MilestoneTerm = "UI/MENU_TROPHY_MILESTONE";
    public const string LevelTerm = "UI/MENU_TROPHY_LEVEL";
    public const string NextMilestoneTerm = "UI/MENU_TROPHY_NEXTMILESTONE";
    public const string RewardTerm = "UI/MENU_TROPHY_REWARD";
    public const string ExchangeTerm = "UI/MENU_TROPHY_EXCHANGETROPHY";
    public const string LockedTerm = "UI/MENU_TROPHY_PRESTIGEBUTTONLOCKED";
    public const string UnlockedTerm = "UI/MENU_TROPHY_PRESTIGEBUTTONUNLOCKED";
    public const string CollectionTerm = "UI/MENU_TROPHY_TROPHYCOLLECTION";
    public const string HallUnlock = "Trophy";

    /// <summary>Index of the first trophy among the list's children.</summary>
    public const int FirstTrophyChild = 2;

    public const float Width = TrophyItemView.Width;
    public const float RowGap = 20;
    public const float BlockHeight = 330;

    /// <summary>The prominence card: the reward with the button beside it, the milestones under them.</summary>
    public const float ProminenceHeight = BlockHeight + 40;

    /// <summary>How high the prominence button stands on its card, beside the reward; its level's caption under it.</summary>
    private const float ButtonY = ProminenceHeight / 2 - 70;

    /// <summary>The milestone table's place on the prominence card, and its column of levels.</summary>
    private const float TableHeight = 170;
    private const float TableY = -ProminenceHeight / 2 + 15 + TableHeight / 2;
    private const float LevelColumn = 20;

    /// <summary>Room under the prominence card for the list's caption.</summary>
    public const float CaptionRoom = 70;

    /// <summary>Where the arrival animation starts and pauses, and the list's offset of the golden-ticket block.</summary>
    public const float ArrivalStartY = 205;
    public const float ArrivalMidY = 51.25f;
    public const float ArrivalStepSeconds = 0.5f;
    public const float goldenTicketPos = 400;

    public List<TrophyItemView> views { get; } = [];
    public Column itemViewList { get; private set; } = null!;
    public Text costTxt { get; private set; } = null!;
    public Text goldenTicketTxt { get; private set; } = null!;

    /// <summary>The "Milestone" row's caption, and what prominence pays at the level now.</summary>
    public Text milestoneTitle { get; private set; } = null!;
    public Text milestoneLevelTxt { get; private set; } = null!;
    public Text milestoneMultiplierTxt { get; private set; } = null!;
    public Text nextMilestoneTitle { get; private set; } = null!;
    public Text nextMilestoneLevelTxt { get; private set; } = null!;
    public Text nextMilestoneMultiplierTxt { get; private set; } = null!;
    public Text minimumPrestigeTxt { get; private set; } = null!;

    /// <summary>Under the prominence button, the level from which it opens.</summary>
    public Text prominenceLevelText { get; private set; } = null!;
    public ThemedButton BuyBtn { get; private set; } = null!;
    public ThemedButton prestigeBtn { get; private set; } = null!;
    public Node prestigeLocked { get; private set; } = null!;
    public Node prestigeUnlocked { get; private set; } = null!;
    public Node trophyList { get; private set; } = null!;
    public Node AnimTrophy { get; private set; } = null!;
    public TrophyItemView ItemView1 { get; private set; } = null!;
    public TrophyItemView ItemView2 { get; private set; } = null!;
    public int minimumLevelPrestige { get; private set; }

    public static TrophyTableView Build()
    {
        var page = new Node("TrophyTableView").Stretch();
        page.AddComponent(new RectMask());
        var list = ScrollingList.Rows(page, Width, ListTop, RowGap);
        var view = page.AddComponent(new TrophyTableView { itemViewList = list });
        list.Add(view.ExchangeBlock());
        list.Add(view.ProminenceBlock());
        view.trophyList = list;
        view.AnimTrophy = view.ArrivalBlock();
        page.Add(view.AnimTrophy);
        return view;
    }

    /// <summary>A card of the page; <paramref name="below"/> units under it stay free for a caption.</summary>
    private static Node Block(string name, float height, float below = 0)
    {
        var block = new Node(name) { SizeDelta = new(Width, height + below) };
        block.AddComponent(
            new LayoutElement { PreferredWidth = Width, PreferredHeight = height + below }
        );
        var card = new Node("Card")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(0, height),
        };
        card.AddComponent(new RoundedBox(Palette.Cream) { OutlineWidth = 5, ShadeOffset = 8 });
        block.Add(card);
        return block;
    }

    private static Text Line(
        Node parent,
        float size,
        SkiaSharp.SKColor color,
        float x,
        float y,
        float w,
        string? term = null
    )
    {
        var node = term is null ? Theme.Words(size, color) : Theme.Label(term, size, color);
        node.Place(x, y, w, size + 16);
        parent.Add(node);
        return node.RequireComponent<Text>();
    }

    private Node ExchangeBlock()
    {
        var block = Block("Exchange", BlockHeight);
        Line(block, Theme.TitleSize, Palette.Violet, 0, 120, 900, Trophy.ExchangeTitleTerm);
        var desc = Line(
            block,
            Theme.BodySize,
            Palette.Ink,
            0,
            52,
            900,
            Trophy.ExchangeDescriptionTerm
        );
        desc.Node.SizeDelta = new(900, 90);
        Ticket(block, "Ticket", -330, -80, 90);
        costTxt = Line(block, Theme.TitleSize, Palette.Ink, -170, -80, 220);
        costTxt.Alignment = TextAlign.Left;
        BuyBtn = Theme.PrimaryButton(ExchangeTerm);
        BuyBtn.Node.Name = "Exchange Trophy";
        BuyBtn.Node.Place(240, -80, Theme.ButtonWidth + 60, Theme.ButtonHeight);
        block.Add(BuyBtn.Node);
        return block;
    }

    private Node ProminenceBlock()
    {
        var holder = Block("Prominence", ProminenceHeight, CaptionRoom);
        var block = holder.Children[0];
        const float top = ProminenceHeight / 2;
        Line(block, Theme.HeadingSize, Palette.Violet, -250, top - 35, 420, RewardTerm);
        Ticket(block, "Ticket", -370, top - 97, 80);
        goldenTicketTxt = Line(block, Theme.TitleSize, Palette.Ink, -180, top - 97, 300);
        goldenTicketTxt.Alignment = TextAlign.Left;
        prestigeBtn = Theme.PrimaryButton(UnlockedTerm);
        prestigeBtn.Node.Name = "Prominence Offer";
        prestigeBtn.Node.Place(250, ButtonY, Theme.ButtonWidth + 100, Theme.ButtonHeight);
        block.Add(prestigeBtn.Node);
        prestigeUnlocked = prestigeBtn.Content;
        prestigeLocked = new Node("Locked").Stretch();
        var lockIcon = new Node("Lock").Place(-110, 0, 64, 64);
        lockIcon.AddComponent(
            new Image("ui/lock") { PreserveAspect = true, RaycastTarget = false }
        );
        prestigeLocked.Add(lockIcon);
        var level = Theme.Words(Theme.ButtonTextSize, Palette.White, outlined: true);
        level.Place(30, 0, 240, 60);
        prestigeLocked.Add(level);
        minimumPrestigeTxt = level.RequireComponent<Text>();
        prestigeBtn.Node.Add(prestigeLocked);
        var opens = Theme.Words(Theme.CaptionSize, Palette.Muted);
        opens.Place(
            250,
            ButtonY - (Theme.ButtonHeight + Theme.CaptionSize) / 2 - 12,
            Theme.ButtonWidth + 100,
            Theme.CaptionSize + 16
        );
        block.Add(opens);
        prominenceLevelText = opens.RequireComponent<Text>();
        MilestoneTable(block);
        var collection = Theme.Label(CollectionTerm, Theme.HeadingSize, Palette.Violet);
        collection.Place(0, -(ProminenceHeight + CaptionRoom) / 2 + 30, 900, 56);
        holder.Add(collection);
        return holder;
    }

    /// <summary>
    /// The level milestones under the reward: the level now with what prominence pays at it, and the next milestone
    /// with what it would pay there, one row each under a "Level" heading.
    /// </summary>
    private void MilestoneTable(Node block)
    {
        var table = new Node("Milestones").Place(0, TableY, Width - 80, TableHeight);
        table.AddComponent(
            new RoundedBox(Palette.Paper) { OutlineWidth = 0, RaycastTarget = false }
        );
        block.Add(table);
        const float header = TableHeight / 2 - 26;
        Line(table, Theme.CaptionSize, Palette.Muted, LevelColumn, header, 200, LevelTerm);
        (milestoneTitle, milestoneLevelTxt, milestoneMultiplierTxt) = MilestoneRow(
            table,
            "Now",
            header - 54,
            MilestoneTerm
        );
        (nextMilestoneTitle, nextMilestoneLevelTxt, nextMilestoneMultiplierTxt) = MilestoneRow(
            table,
            "Next",
            header - 110,
            NextMilestoneTerm
        );
    }

    private static (Text Title, Text Level, Text Income) MilestoneRow(
        Node table,
        string name,
        float y,
        string term
    )
    {
        var title = Line(table, Theme.BodySize, Palette.Muted, -260, y, 360, term);
        title.Alignment = TextAlign.Left;
        var level = Line(table, Theme.HeadingSize, Palette.Ink, LevelColumn, y, 200);
        Ticket(table, name + "Ticket", 220, y, 56);
        var income = Line(table, Theme.HeadingSize, Palette.Ink, 350, y, 200);
        income.Alignment = TextAlign.Left;
        return (title, level, income);
    }

    private static void Ticket(Node block, string name, float x, float y, float size) =>
        block.Add(
            new Node(name)
                .Place(x, y, size, size)
                .With(
                    new Image(CurrencyIcons.PathOf(Currency.Ticket))
                    {
                        PreserveAspect = true,
                        RaycastTarget = false,
                    }
                )
        );

    private Node ArrivalBlock()
    {
        var block = new Node("AnimTrophy")
        {
            SizeDelta = new(Width, 2 * TrophyItemView.Height + RowGap),
        };
        block.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        ItemView1 = TrophyItemView.Build("ItemView1");
        ItemView1.Node.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        ItemView2 = TrophyItemView.Build("ItemView2");
        ItemView2.Node.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        ItemView2.Node.AnchoredPosition = new(0, -TrophyItemView.Height - RowGap);
        block.Add(ItemView1.Node);
        block.Add(ItemView2.Node);
        block.SetActive(false);
        return block;
    }

    public override void Initialize()
    {
        base.Initialize();
        Node.SetActive(true);
        minimumLevelPrestige = HallLevel(Database.DirectorLevel);
        prominenceLevelText.Content = TextTable
            .Of(Runtime)
            .Format(LockedTerm, minimumLevelPrestige);
        AnimTrophy.SetActive(false);
    }

    /// <summary>The director level that opens the trophy hall: the first row whose unlock names it.</summary>
    public static int HallLevel(IReadOnlyList<DirectorLevelModel> levels) =>
        levels.FirstOrDefault(r => r.unlocks.Contains(HallUnlock, StringComparison.Ordinal))?.level
        ?? 1;

    /// <summary>Shows the page with the cost, the income and every owned trophy.</summary>
    public void Open(double cost, GoldenTicketIncome income, bool unlocked)
    {
        Node.SetActive(true);
        costTxt.Content = Utility.ToAbbreviation(cost);
        ShowIncome(income);
        for (var i = FirstTrophyChild; i < itemViewList.Children.Count; i++)
            itemViewList.Children[i].SetActive(unlocked);
        if (!unlocked)
            return;
        foreach (var view in views)
            view.Open();
    }

    public void ShowIncome(GoldenTicketIncome income)
    {
        goldenTicketTxt.Content = Utility.ToAbbreviation(income.Income);
        milestoneMultiplierTxt.Content = goldenTicketTxt.Content;
        milestoneLevelTxt.Content = Invariant.Text((int)income.Level);
        nextMilestoneLevelTxt.Content = Invariant.Text((int)income.NextMilestoneLevel);
        nextMilestoneMultiplierTxt.Content = Utility.ToAbbreviation(income.NextMilestoneIncome);
    }

    /// <summary>The prominence button is open from the level that opens the hall.</summary>
    public void lockPrestige(int level)
    {
        var open = level >= minimumLevelPrestige;
        prestigeBtn.Interactable = open;
        prestigeLocked.SetActive(!open);
        prestigeUnlocked.SetActive(open);
        if (!open)
            minimumPrestigeTxt.Content = LockText(minimumLevelPrestige);
    }

    /// <summary>The locked button's own words: "LEVEL " and the level that opens prominence.</summary>
    public static string LockText(int level) => "LEVEL " + Invariant.Text(level);

    /// <summary>Adds an owned trophy at the top of the list.</summary>
    public TrophyItemView AddView(TrophyModel owned)
    {
        var view = TrophyItemView.Build("Trophy " + owned.G2U_ID);
        view.trophyModel = owned;
        itemViewList.Add(view.Node);
        view.Node.SetSiblingIndex(FirstTrophyChild);
        views.Add(view);
        if (Node.ActiveSelf)
            view.Open();
        return view;
    }

    /// <summary>Gives the owned trophy's view its new model and moves it to the top.</summary>
    public void Replace(TrophyModel owned)
    {
        if (views.FirstOrDefault(v => v.trophyModel?.G2U_ID == owned.G2U_ID) is not { } view)
            return;
        view.trophyModel = owned;
        view.Node.SetSiblingIndex(FirstTrophyChild);
        view.Open();
    }

    /// <summary>The newest one or two trophies slide into place over the list.</summary>
    public void AnimateItemView()
    {
        var rows = itemViewList.Children;
        if (rows.Count <= FirstTrophyChild)
            return;
        for (var i = FirstTrophyChild; i < rows.Count; i++)
            rows[i].SetActive(false);
        ItemView1.trophyModel = rows[FirstTrophyChild].GetComponent<TrophyItemView>()?.trophyModel;
        ItemView1.Open();
        var second = rows.Count > FirstTrophyChild + 1;
        ItemView2.Node.SetActive(second);
        if (second)
        {
            ItemView2.trophyModel = rows[FirstTrophyChild + 1]
                .GetComponent<TrophyItemView>()
                ?.trophyModel;
            ItemView2.Open();
        }
        AnimTrophy.AnchoredPosition = new(0, Landing() + ArrivalStartY);
        AnimTrophy.SetActive(true);
        AnimTrophy
            .TweenAnchoredY(Landing() + ArrivalMidY, ArrivalStepSeconds)
            .OnComplete(() =>
                AnimTrophy
                    .TweenAnchoredY(Landing(), ArrivalStepSeconds)
                    .OnComplete(() =>
                    {
                        AnimTrophy.SetActive(false);
                        for (var i = FirstTrophyChild; i < itemViewList.Children.Count; i++)
                            itemViewList.Children[i].SetActive(true);
                    })
            );
    }

    /// <summary>How far down the page the newest trophy lies: under the two fixed blocks.</summary>
    private float Landing() =>
        itemViewList.AnchoredPosition.Y
        - (ListTop + BlockHeight + RowGap + ProminenceHeight + CaptionRoom + RowGap);

    /// <summary>The list's inset above its first block.</summary>
    public const float ListTop = 8;

    /// <summary>Scrolls the list to the golden-ticket block.</summary>
    public void GotoGoldenTicket() =>
        itemViewList.AnchoredPosition = new(itemViewList.AnchoredPosition.X, goldenTicketPos);
}
