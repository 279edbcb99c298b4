/*
 * Builds the table page and keeps its inventory tiles. Build lays out a header with the box and
 * both buttons above a scrolling grid, Initialize writes labels and prices, and AddView appends a
 * tile for an owned booster. Open and Close pass on to the tiles, so a tile added while the page
 * is closed waits for the next Open. Whether the buttons can be pressed is left to the presenter.
 */
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The research factory's menu page: the box with its two prices, for star points and for gems, and the inventory of
/// owned boosters in the order they were first received, the empty slot always last.
/// </summary>
public sealed class ResearchTableView : SubMenuView
{
    public const string OpenTerm = "UI/MENU_RESEARCH_OPENLOOTBOXBUTTON";
    public const string InventoryTerm = "UI/MENU_RESEARCH_INVENTORYTITLE";
    public const float HeaderHeight = 200;
    public const float BoxSize = 190;
    public const float CellGap = 24;
    public const float ButtonWidth = 370;

    /// <summary>
    /// In the order of adding, the same as the tiles' order in the grid, without the empty slot.
    /// </summary>
    public List<ResearchItemView> views { get; } = [];
    public Node itemViewList { get; private set; } = null!;
    public Node AddSlot { get; private set; } = null!;
    public ThemedButton buyBtn { get; private set; } = null!;
    public ThemedButton buyGemBtn { get; private set; } = null!;
    public LocalisedText openLootBoxTxt { get; private set; } = null!;
    public LocalisedText openLootBoxGemText { get; private set; } = null!;
    public LocalisedText inventoryTitle { get; private set; } = null!;

    public static ResearchTableView Build()
    {
        var page = new Node("ResearchTableView").Stretch();
        var header = new Node("Header").Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
        header.SizeDelta = new(0, HeaderHeight);
        page.Add(header);
        var box = new Node("Lootbox").Place(-400, -HeaderHeight / 2 + 10, BoxSize, BoxSize);
        box.Anchor(new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f));
        box.AddComponent(new Image(LootboxArt.Closed) { PreserveAspect = true });
        header.Add(box);
        var star = ThemedButton
            .Create(ButtonStyle.Primary)
            .WithLabel(Theme.Label(OpenTerm, Theme.ButtonTextSize, Palette.White))
            .WithPrice(Currency.Star, "");
        star.Node.Name = "Buy Star";
        var gem = Theme.GemButton(OpenTerm, "");
        gem.Node.Name = "Buy Gem";
        // Both buttons are 370 wide and placed by their centre: star covers -280 to 90 and gem 115
        // to 485, which leaves 25 between them and 25 after the box, whose right edge is at -305.
        foreach (var (button, x) in new[] { (star, -95f), (gem, 300f) })
        {
            button.Node.Anchor(new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f));
            button.Node.Place(x, -HeaderHeight / 2 + 10, ButtonWidth, Theme.ButtonHeight);
            header.Add(button.Node);
        }
        var inventory = Theme.Heading(InventoryTerm);
        inventory.Anchor(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1));
        inventory.Place(0, -HeaderHeight - 4, 900, 50);
        page.Add(inventory);
        var list = new Node("Inventory").Stretch();
        list.SizeDelta = new(0, -HeaderHeight - 60);
        // The stretched list is 260 shorter than the page. Moving it down by half of that, 130,
        // leaves the whole gap at the top, where the header and the title sit.
        list.AnchoredPosition = new(0, -(HeaderHeight + 60) / 2);
        list.AddComponent(new RectMask());
        page.Add(list);
        var grid = new Grid(
            new Vector2(ResearchItemView.Size, ResearchItemView.Size),
            new Vector2(CellGap, CellGap),
            columns: 4,
            new Padding(0, 0, 12, 24),
            name: "Items"
        );
        // The width is four tiles and the three gaps between them, so it has to change together
        // with the grid's columns.
        ScrollingList.Scrolls(list, grid, 4 * ResearchItemView.Size + 3 * CellGap);
        var view = page.AddComponent(new ResearchTableView { itemViewList = grid });
        view.AddSlot = EmptySlot();
        grid.Add(view.AddSlot);
        view.buyBtn = star;
        view.buyGemBtn = gem;
        view.openLootBoxTxt = star.Node.GetComponentInChildren<LocalisedText>()!;
        view.openLootBoxGemText = gem.Node.GetComponentInChildren<LocalisedText>()!;
        view.inventoryTitle = inventory.RequireComponent<LocalisedText>();
        return view;
    }

    /// <summary>The slot that waits for the next new booster: a dashed tile with a question mark.</summary>
    private static Node EmptySlot()
    {
        var slot = new Node("Add Slot")
        {
            SizeDelta = new(ResearchItemView.Size, ResearchItemView.Size),
        };
        slot.AddComponent(
            new RoundedBox(Palette.GreyTint) { OutlineColor = Palette.Grey, RaycastTarget = false }
        );
        var mark = Theme.Words(Theme.TitleSize * 1.4f, Palette.White, outlined: true, "?");
        mark.Stretch();
        slot.Add(mark);
        return slot;
    }

    public override void Initialize()
    {
        Node.SetActive(true);
        openLootBoxTxt.Show(OpenTerm);
        openLootBoxGemText.Show(OpenTerm);
        inventoryTitle.Show(InventoryTerm);
        // Build left the prices blank. They are written here, so a later change of a cost doesn't
        // appear until Initialize runs again.
        var box = Database.Lootbox;
        if (buyBtn.Price is { } stars)
            stars.Amount.Content = Invariant.Text(box.starCost);
        if (buyGemBtn.Price is { } gems)
            gems.Amount.Content = box.gemCost.ToString(CultureInfo.InvariantCulture);
    }

    public override void Open()
    {
        base.Open();
        // Tiles are opened when LoadResearch gives true; a missing UnlockPersistence counts as
        // false, and the page then opens without opening them.
        if (UnlockPersistence.Instance?.LoadResearch() ?? false)
            foreach (var view in views)
                view.Open();
    }

    /// <summary>
    /// Closes the tiles without asking LoadResearch, so ones that were not opened get the call too.
    /// </summary>
    public override void Close()
    {
        base.Close();
        foreach (var view in views)
            view.Close();
    }

    public void AddView(ResearchItemView view, BoosterModel model)
    {
        views.Add(view);
        itemViewList.Add(view.Node);
        view.booster = model;
        // A new node lands behind the empty slot, so the slot is moved to the end again: A, B,
        // slot, C becomes A, B, C, slot.
        AddSlot.SetAsLastSibling();
    }
}
