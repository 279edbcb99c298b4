/*
 * Builds the purchase question once and refills the same window for each thing asked about. Build
 * assembles the nodes and hands them to the view's properties, Initialize sets the first captions,
 * and one of the two Open methods then writes the picture, texts and price.
 * BuyConfirmationPresenter chooses the Open method, listens to the two buttons and closes the
 * view; nothing is charged here. Because the window is reused, each Open must overwrite what the
 * previous one left.
 */
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The question before a purchase or a gem skip: the thing's picture, its name and what it does, "Nah", and the
/// yes button with the price.
/// </summary>
public sealed class BuyConfirmationView : PopUpView
{
    public const string PaymentTerm = "UI/POPUP_CASHIERPAYMENT_CASHIERPAYMENT";
    public const string NoTerm = "Extra/NAH";
    public const string ItemTitleTerm = "UI/POPUP_BUYCONFIRMATION_TITLE";
    public const string StudioItemTerm = "UI/POPUP_BUYCONFIRMATION_OPENSTUDIOTITLEITEM";
    public const string StudioInfoTerm = "UI/POPUP_BUYCONFIRMATION_UNLOCKSTUDIO";
    public const string StudioTitleTerm = "UI/POPUP_BUYCONFIRMATION_OPENSTUDIOTITLE";
    public const string BoosterItemTerm = "UI/POPUP_BUYCONFIRMATION_TITLEBOOSTERITEM";
    public const string BoosterInfoTerm = "UI/POPUP_BUYCONFIRMATION_BOOSTERINFO";
    public const string BoosterTitleTerm = "UI/POPUP_BUYCONFIRMATION_TITLEBOOSTER";
    public const string SkipItemTerm = "UI/POPUP_SKIPCONFIRMATION_TITLESKIPITEM";
    public const string SkipInfoTerm = "UI/POPUP_SKIPCONFIRMATION_SKIPINFO";
    public const string SkipTitleTerm = "UI/POPUP_SKIPCONFIRMATION_TITLE";
    public const string TicketItemTerm = "UI/MENU_TROPHY_TROPHYEXCHANGETITLE";
    public const string TicketInfoTerm = "UI/MENU_TROPHY_TROPHYEXCHANGEDESCRIPTION";
    public const string SocialTerm = "UI/MENU_STORE_SOCIALMEDIA";

    /// <summary>The price of a video item; it is shown as it is in every language.</summary>
    public const string VideoPrice = "Watch Video";

    /// <summary>
    /// The item's ID is appended to this and to the prefix below, so an ID must match both a
    /// picture's name and a text term: an ID of "X" gives "Icon/Store/X" and "Store Item/X".
    /// </summary>
    public const string StoreIconPrefix = "Icon/Store/";
    public const string StoreItemPrefix = "Store Item/";
    public const string StoreDescriptionPrefix = "Store Description/";

    public const string iconTrophy = "ui/trophy";
    public const string iconStudio = "Icon/Director/Studio";
    public const string iconSkip = "popups/skip";
    public const string iconBooster = "Icon/Store/LEGENDARY_BOOSTER";

    public const float YesWidth = 360;

    public static readonly Vector2 Size = new(880, 780);

    /// <summary>
    /// Null until Build assigns it, as are the other parts below, so a view has to come from Build
    /// and not from its constructor.
    /// </summary>
    public Image itemLogoImg { get; private set; } = null!;

    public Text titleItemTxt { get; private set; } = null!;

    public Text infoItemTxt { get; private set; } = null!;

    public Text titleText { get; private set; } = null!;

    public LocalisedText noBtnTitle { get; private set; } = null!;

    public ThemedButton yesBtn { get; private set; } = null!;

    public ThemedButton noBtn { get; private set; } = null!;

    public Text costTxt { get; private set; } = null!;

    public Node goldenTicketIcon { get; private set; } = null!;

    public Node gemIcon { get; private set; } = null!;

    /// <summary>
    /// Fetched through the runtime at each use and not kept. Initialize, which may run without a
    /// runtime, does its own null check instead of using this.
    /// </summary>
    private TextTable Texts => TextTable.Of(Runtime);

    /// <summary>
    /// Lays out the body from the top as picture, name and description, with the no and yes buttons
    /// beneath. The picture, name, description and price stay unfilled until an Open call.
    /// </summary>
    public static BuyConfirmationView Build()
    {
        var window = new PopUpWindow("BuyConfirmationWindow", PaymentTerm, Size);
        // The title names what is asked, so it is set as words on each opening.
        window.Title.Destroy();
        var tile = new Node("Tile") { SizeDelta = new(0, 190) };
        // The layout reserves 190 for the picture's row, 10 more than the logo's 180, so the row
        // keeps its height whatever picture is set.
        tile.AddComponent(new LayoutElement { PreferredHeight = 190 });
        var logo = new Node("Logo") { SizeDelta = new(180, 180) };
        var image = logo.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        tile.Add(logo);
        window.Body.Add(tile);
        var item = Theme.Words(Theme.TitleSize, Palette.Ink);
        item.Name = "Item";
        item.AddComponent(new LayoutElement { PreferredHeight = 70 });
        window.Body.Add(item);
        var info = window.AddParagraph("Info", 150);

        var no = PopUpButtons.Answer(Theme.QuietButton(NoTerm), "No", PopUpButtons.PairWidth - 60);
        var yes = ThemedButton.Create(ButtonStyle.Gem, YesWidth, name: "Yes");
        // Both currency icons are built into the yes button ahead of the price label, and
        // CheckCostType switches between them, so no node is made or removed when the currency
        // changes.
        var ticket = PriceIcon(Currency.Ticket, "Ticket");
        var gem = PriceIcon(Currency.Gem, "Gem");
        yes.Content.Add(ticket);
        yes.Content.Add(gem);
        var cost = Theme.Words(Theme.ButtonTextSize, Palette.White, outlined: true);
        cost.Name = "Cost";
        yes.WithLabel(cost);
        window.Buttons.Add(no.Node);
        window.Buttons.Add(yes.Node);

        // The view joins the window only after its parts exist, and they are assigned before it is
        // returned, so callers never meet the null placeholders.
        var view = window.AddComponent(new BuyConfirmationView());
        view.itemLogoImg = image;
        view.titleItemTxt = item.RequireComponent<Text>();
        view.infoItemTxt = info;
        // Found by path, since destroying window.Title above leaves the ribbon's text in place.
        // The path has to follow the window's node names.
        view.titleText = window.Find("Ribbon/Title")!.RequireComponent<Text>();
        view.noBtnTitle = PopUpButtons.Caption(no);
        view.noBtn = no;
        view.yesBtn = yes;
        view.costTxt = cost.RequireComponent<Text>();
        view.goldenTicketIcon = ticket;
        view.gemIcon = gem;
        return view;
    }

    public override void Initialize()
    {
        // Without a runtime there is no text table, so the raw term stands in. Either way this
        // title lasts only until the first Open writes its own.
        titleText.Content = Node.Runtime is { } runtime
            ? TextTable.Of(runtime).Get(PaymentTerm)
            : PaymentTerm;
        // Set here once, as neither Open touches the no button's caption.
        noBtnTitle.Show(NoTerm);
        base.Initialize();
    }

    /// <summary>Opens as a studio unlock ("Studio"), a lootbox ("Booster") or a gem skip (any other type).</summary>
    public void Open(string type, double price)
    {
        Show();
        // Picks the three terms and the picture together, so that a type cannot end up with mixed
        // texts. Open("Skip", 12) matches neither named case and falls to the last one, giving the
        // skip terms and iconSkip.
        var (item, info, title, logo) = type switch
        {
            BuyConfirmationPresenter.StudioType => (
                StudioItemTerm,
                StudioInfoTerm,
                StudioTitleTerm,
                iconStudio
            ),
            BuyConfirmationPresenter.BoosterType => (
                BoosterItemTerm,
                BoosterInfoTerm,
                BoosterTitleTerm,
                iconBooster
            ),
            _ => (SkipItemTerm, SkipInfoTerm, SkipTitleTerm, iconSkip),
        };
        titleItemTxt.Content = Texts.Get(item);
        infoItemTxt.Content = Texts.Get(info);
        titleText.Content = Texts.Get(title);
        itemLogoImg.Picture = logo;
        // Abbreviated here, while a store item's price is written out by PriceText.
        costTxt.Content = Utility.ToAbbreviation(price);
        // The type has no say in the currency: a studio, a lootbox and a skip all show the gem
        // icon.
        CheckCostType(CostType.GEM);
    }

    /// <summary>Opens for a store item, with its picture, name, worth and its price in plain figures.</summary>
    public void Open(IBuyable item)
    {
        Show();
        var cost = item.GetCostType();
        // A golden ticket exchange takes a fixed trophy picture and fixed terms, so the item's ID
        // and description are not used for it.
        if (cost != CostType.GOLDEN_TICKET)
        {
            itemLogoImg.Picture = StoreIconPrefix + item.GetID();
            titleItemTxt.Content = Texts.Get(StoreItemPrefix + item.GetID());
            // The item's own text: a booster box names its boosters, a coin pack what it pays now.
            infoItemTxt.Content = item.GetItemDescription();
        }
        else
        {
            itemLogoImg.Picture = iconTrophy;
            titleItemTxt.Content = Texts.Get(TicketItemTerm);
            infoItemTxt.Content = Texts.Get(TicketInfoTerm);
        }
        titleText.Content = Texts.Get(ItemTitleTerm);
        // Figures keep at most two decimals and take no thousands separator: 3 gives "3", 4.5
        // gives "4.5" and 1234.567 gives "1234.57". The invariant culture keeps the decimal point
        // the same in every language.
        costTxt.Content = PriceText(cost, item.GetCostAmount(), Texts);
        CheckCostType(cost);
    }

    /// <summary>The price as the yes button shows it: a video and a follow are words, anything else plain figures.</summary>
    public static string PriceText(CostType cost, double amount, TextTable texts) =>
        cost switch
        {
            CostType.VIDEO_ADS => VideoPrice,
            CostType.LIKE_SOCIAL_MEDIA => texts.Get(SocialTerm),
            _ => amount.ToString("0.##", CultureInfo.InvariantCulture),
        };

    /// <summary>Shows the currency beside the price; coins and star points leave the icons as they are.</summary>
    public void CheckCostType(CostType cost)
    {
        // Each case sets both icons, not just its own, because the last question's icon may still
        // be showing: a ticket exchange asked after a gem purchase has to hide the gem as well as
        // show the ticket.
        switch (cost)
        {
            case CostType.GOLDEN_TICKET:
                goldenTicketIcon.SetActive(true);
                gemIcon.SetActive(false);
                break;
            case CostType.GEM:
                gemIcon.SetActive(true);
                goldenTicketIcon.SetActive(false);
                break;
            // These prices stand without an icon: a video and a follow are words, and real money
            // has no game currency to show.
            case CostType.VIDEO_ADS or CostType.IAP or CostType.LIKE_SOCIAL_MEDIA:
                gemIcon.SetActive(false);
                goldenTicketIcon.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Sized at 1.3 times the button's text so that it scales with the price beside it. It is no
    /// raycast target, so a tap on the icon is left to the button.
    /// </summary>
    private static Node PriceIcon(Currency currency, string name) =>
        new Node(name)
        {
            SizeDelta = new(Theme.ButtonTextSize * 1.3f, Theme.ButtonTextSize * 1.3f),
        }.With(
            new Image(CurrencyIcons.PathOf(currency))
            {
                PreserveAspect = true,
                RaycastTarget = false,
            }
        );
}
