/*
 * Builds the store page and keeps its entries in step with a StoreTablePresenter. Bind makes the
 * missing entries and attaches the page to the table's and the bundle's events; these lead to
 * Open, Close or Refill. Refill is the one place where entries get their content and buttons their
 * handlers, and all those subscriptions live in one collection that is emptied before each refill
 * and on closing. Scrolling to a title is only noted when asked for and carried out in LateUpdate,
 * once the layout has given the title a position.
 */
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The store's menu page: one scrolling list of the limited offer, the goods for gems and follows, and the treasury
/// of real-money items. Entries are made once; opening the page refills them and binds their buttons.
/// </summary>
public sealed class StoreTableView : SubMenuView
{
    public const string TitleTerm = "UI/MENU_STORE_TITLE";
    public const string TitleStoreTerm = "UI/MENU_STORE_TITLESTORE";
    public const string TitleIapTerm = "UI/MENU_STORE_TITLEIAP";
    public const string TitleLimitedTerm = "UI/MENU_STORE_TITLEBUNDLEDISCOUNT";
    public const string SocialTerm = "UI/MENU_STORE_SOCIALMEDIA";
    public const string BuyTerm = "Extra/BUY";
    public const string WatchTerm = "Extra/WATCH";
    public const string LikeTerm = "Extra/LIKE";
    /// <summary>
    /// A prefix: the item's id is appended to form the full term.
    /// </summary>
    public const string LevelNoteTerm = "UI/MENU_STORE_LVLPURCHASED_";
    public const string BundleButtonTerm = "UI/MENU_STORE_BUNDLE_BUYNOWBUTTON_INFO";
    public const string RestoreTerm = "Purchase/RESTORE";
    public const float RowGap = 20;
    public static readonly Vector2 RestoreSize = new(520, 110);

    /// <summary>
    /// Subscriptions of the current filling. They are cleared, not disposed, until the page is
    /// destroyed, because a disposed collection would at once dispose whatever is added later.
    /// </summary>
    private readonly CompositeDisposable open = new();
    /// <summary>
    /// Keyed by the item object itself, not its id: a new StoreItem for the same row gets an entry
    /// of its own.
    /// </summary>
    private readonly Dictionary<StoreItem, StoreRowView> storeRows = [];
    private readonly Dictionary<IAPItem, StoreRowView> iapRows = [];
    private StoreTablePresenter? table;
    /// <summary>
    /// The title a scroll was asked for, or null when no move is waiting; a later request replaces
    /// an earlier one.
    /// </summary>
    private Node? pendingTitle;

    public Node itemViewList { get; private set; } = null!;
    public ScrollView scroll { get; private set; } = null!;
    public Node titleLimited { get; private set; } = null!;
    public Node titleStore { get; private set; } = null!;
    public Node titleIAP { get; private set; } = null!;
    public StoreRowView bundleRow { get; private set; } = null!;

    /// <summary>Grants again the lasting items that the platform's store remembers; last in the list.</summary>
    public ThemedButton restoreBtn { get; private set; } = null!;

    public IReadOnlyDictionary<StoreItem, StoreRowView> StoreRows => storeRows;
    public IReadOnlyDictionary<IAPItem, StoreRowView> IapRows => iapRows;

    public static StoreTableView Build()
    {
        var page = new Node("StoreTableView").Stretch();
        page.AddComponent(new RectMask());
        // Catches the presses between the entries, so a drag anywhere on the page scrolls it.
        page.AddComponent(new Image { Color = SKColors.Transparent });
        var list = new Column(RowGap, new Padding(0, 0, 8, 40), name: "Rows");
        // Anchors and pivot sit at the top centre, so the list grows downwards and a positive y of
        // its position is the distance scrolled. LateUpdate relies on this.
        list.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        list.SizeDelta = new Vector2(StoreRowView.Width, 0);
        page.Add(list);
        var scroll = page.AddComponent(
            new ScrollView
            {
                Content = list,
                Vertical = true,
                Horizontal = false,
            }
        );
        var view = page.AddComponent(new StoreTableView { itemViewList = list, scroll = scroll });
        // Children appear in the order they are added. Bind later slots the goods in between by
        // moving the treasury title and the restore button to the end.
        view.titleLimited = Section(list, TitleLimitedTerm);
        view.bundleRow = StoreRowView.Build("Bundle", ButtonStyle.Primary, null);
        list.Add(view.bundleRow.Node);
        view.titleStore = Section(list, TitleStoreTerm);
        view.titleIAP = Section(list, TitleIapTerm);
        view.restoreBtn = Theme.QuietButton(RestoreTerm);
        view.restoreBtn.Node.Name = "Restore Purchases";
        view.restoreBtn.Node.SizeDelta = RestoreSize;
        view.restoreBtn.Node.AddComponent(
            new LayoutElement { PreferredWidth = RestoreSize.X, PreferredHeight = RestoreSize.Y }
        );
        list.Add(view.restoreBtn.Node);
        page.SetActive(false);
        return view;
    }

    /// <summary>Makes an entry for every item of the table, in the list's order, and follows the table.</summary>
    public void Bind(StoreTablePresenter owner)
    {
        // Detaches from the former table first, so binding again does not make one event run the
        // handlers twice.
        Unbind();
        table = owner;
        foreach (var item in owner.stores)
            if (!storeRows.ContainsKey(item))
            {
                var row = StoreRowView.Build(
                    "Store " + item.itemID,
                    item.cost == CostType.GEM ? ButtonStyle.Gem : ButtonStyle.Primary,
                    item.cost == CostType.GEM ? Currency.Gem : null
                );
                itemViewList.Add(row.Node);
                storeRows[item] = row;
            }
        // The new goods were appended after this title. Moving it last puts it below them, and the
        // real-money entries added next fall under it.
        titleIAP.SetAsLastSibling();
        foreach (var item in owner.iaps)
            if (!iapRows.ContainsKey(item))
            {
                var row = StoreRowView.Build("IAP " + item.itemID, ButtonStyle.Primary, null);
                itemViewList.Add(row.Node);
                iapRows[item] = row;
            }
        restoreBtn.Node.SetAsLastSibling();
        owner.Opened += Open;
        owner.Closed += Close;
        owner.ListChanged += Refill;
        // The bundle is followed only if it exists at this moment, so it should be created before
        // the page is bound.
        if (Bundle.Instance is { } bundle)
            bundle.Changed += Refill;
    }

    public override void Open()
    {
        // Refill does nothing on an inactive node, so the base has to open the page first.
        base.Open();
        Refill();
    }

    public override void Close()
    {
        open.Clear();
        base.Close();
    }

    /// <summary>Moves the list so the goods' section title is at the top.</summary>
    public void GotoCoin() => ScrollTo(titleStore);

    /// <summary>Refills every entry and binds its button, as the page shows it now.</summary>
    public void Refill()
    {
        // Changes that arrive while the page is closed are ignored; Open refills everything
        // anyway.
        if (table is null || !Node.ActiveSelf)
            return;
        // The entries and their buttons are reused, so without this each refill would add another
        // handler and one press would confirm several times.
        open.Clear();
        var texts = TextTable.Of(Runtime);
        FillBundle(texts);
        foreach (var (item, row) in storeRows)
            FillStore(item, row, texts);
        foreach (var (item, row) in iapRows)
            FillIap(item, row, texts);
        restoreBtn.OnClick.Subscribe(table, static (_, t) => t.Restore()).AddTo(open);
    }

    protected override void OnDestroy()
    {
        open.Dispose();
        Unbind();
    }

    private void Unbind()
    {
        // The table reference stays set afterwards. Running this twice does no harm, since
        // removing a handler that is not attached has no effect.
        if (table is null)
            return;
        table.Opened -= Open;
        table.Closed -= Close;
        table.ListChanged -= Refill;
        if (Bundle.Instance is { } bundle)
            bundle.Changed -= Refill;
    }

    private void FillBundle(TextTable texts)
    {
        var bundle = Bundle.Instance;
        // False both without a bundle and with one that is not running; title and entry then
        // disappear together.
        var shown = bundle is { Running: true };
        titleLimited.SetActive(shown);
        bundleRow.Node.SetActive(shown);
        if (!shown || bundle is null)
            return;
        var row = bundle.regular;
        // The description always receives two values. A missing reward or NONE becomes an empty
        // text, so a bundle with a single reward passes its name and "".
        var places = new string[2];
        for (var i = 0; i < places.Length; i++)
            places[i] =
                i < row.rewards.Count && row.rewards[i] != BundleRewardType.NONE
                    ? texts.Get("Bundle Item/" + row.rewards[i])
                    : "";
        bundleRow.Fill(
            StoreIcons.For(row.G2U_ID),
            texts.Get("Bundle Name/" + row.G2U_ID),
            texts.Format("Bundle Description/" + row.G2U_ID, places[0], places[1]),
            Utility.ToDayTime(bundle.SecondsLeft, false, false),
            owned: false
        );
        bundleRow.SetButton(texts.Get(BundleButtonTerm), "", true);
        // The button only opens the bundle's popup; nothing is bought from here.
        bundleRow.buyBtn.OnClick.Subscribe(bundle, static (_, b) => b.OpenPopUp()).AddTo(open);
        // Rewrites just the remaining time as the offer runs down, sparing a refill of the whole
        // page.
        bundle
            .expiryProgress.Subscribe(
                (this, bundle),
                static (_, s) =>
                    s.Item1.bundleRow.noteTxt.Content = Utility.ToDayTime(
                        s.bundle.SecondsLeft,
                        false,
                        false
                    )
            )
            .AddTo(open);
    }

    private void FillStore(StoreItem item, StoreRowView row, TextTable texts)
    {
        // Entries are never removed from the dictionary, so one whose item has left the table is
        // hidden here instead.
        var listed = table!.stores.Contains(item) && table.Shows(item);
        row.Node.SetActive(listed);
        if (!listed)
            return;
        row.Fill(
            StoreIcons.For(item.itemID),
            item.GetItemName(),
            item.GetItemDescription(),
            "",
            owned: false
        );
        // Gem goods get no label, as their price tag says it all. The other goods were built
        // without a currency, so they depend on these words.
        var label =
            item.cost == CostType.LIKE_SOCIAL_MEDIA ? texts.Get(SocialTerm)
            : item.cost == CostType.VIDEO_ADS ? texts.Get(WatchTerm)
            : "";
        row.SetButton(
            label,
            StorePricing.CostText(item.cost, item.costAmount, texts.Get(LikeTerm)),
            true
        );
        row.buyBtn.OnClick.Subscribe(item, static (_, i) => i.Confirm()).AddTo(open);
        // Keeps the button enabled only while the player can afford the item. It has to follow
        // SetButton, which enables the button and would overwrite the result. Without a player the
        // button stays enabled.
        if (item.cost == CostType.GEM && PlayerPersistence.Instance is { } player)
            player
                .gem.Subscribe(
                    (row, item, player),
                    static (_, s) =>
                        s.row.buyBtn.Interactable = s.player.IsEnough(
                            s.item.cost,
                            s.item.costAmount
                        )
                )
                .AddTo(open);
    }

    private void FillIap(IAPItem item, StoreRowView row, TextTable texts)
    {
        var listed = table!.Shows(item);
        row.Node.SetActive(listed);
        if (!listed)
            return;
        var owned = table.AllPurchased(item);
        // Only the second and third golden-tap levels carry a note, and only until they are owned.
        // The "or" belongs to the pattern, so "not owned" applies to both.
        var note =
            item.model.storeType is StoreTypes.SPECIAL_TAP_2 or StoreTypes.SPECIAL_TAP_3 && !owned
                ? texts.Get(LevelNoteTerm + item.itemID)
                : "";
        row.Fill(
            StoreIcons.For(item.itemID),
            item.GetItemName(),
            item.GetItemDescription(),
            note,
            owned
        );
        // The price goes in as the label because these entries have no price tag. CanBuy disables,
        // for example, a mentor while no slot is free.
        row.SetButton(item.PriceText, "", item.CanBuy);
        // The flag makes Confirm report the press as coming from the store. No callback is passed,
        // so the page itself does nothing on a refusal, cancel or failure.
        row.buyBtn.OnClick.Subscribe(item, static (_, i) => i.Confirm(store: true)).AddTo(open);
    }

    /// <summary>The list is laid out after this frame's updates, so the move waits for the next frame.</summary>
    private void ScrollTo(Node title) => pendingTitle = title;

    protected override void LateUpdate()
    {
        // A position of exactly zero is taken to mean that the title has not been laid out yet;
        // the request is kept and tried again next frame.
        if (pendingTitle is not { } title || title.AnchoredPosition == Vector2.Zero)
            return;
        pendingTitle = null;
        // Stops a scroll still in motion, which would carry the list away from its new place.
        scroll.Velocity = Vector2.Zero;
        // The title's y is negative below the list's top and marks its centre. A title 90 high at
        // -445 gives 445 - 45 = 400, its upper edge.
        var top = -title.AnchoredPosition.Y - title.SizeDelta.Y / 2;
        // The furthest the list may scroll: 3000 of content on a page of 1400 leaves 1600. A list
        // shorter than the page gives 0, which also keeps Math.Clamp from throwing on a maximum
        // below its minimum.
        var room = Math.Max(0, itemViewList.SizeDelta.Y - Node.Size.Y);
        itemViewList.AnchoredPosition = new Vector2(
            itemViewList.AnchoredPosition.X,
            Math.Clamp(top, 0, room)
        );
    }

    private static Node Section(Node list, string term)
    {
        var title = Theme.Label(term, Theme.TitleSize, Palette.White, outlined: true);
        // LateUpdate reads this height to find the title's upper edge, so it should agree with the
        // preferred height below.
        title.SizeDelta = new Vector2(StoreRowView.Width, 90);
        title.AddComponent(
            new LayoutElement { PreferredWidth = StoreRowView.Width, PreferredHeight = 90 }
        );
        list.Add(title);
        return title;
    }
}
