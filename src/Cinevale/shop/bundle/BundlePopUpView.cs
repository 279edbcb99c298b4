/*
 * Builds and fills the bundle's popup window. Build makes the node tree once, and Place stores
 * each reward slot's parts in arrays that share one index, so the icon, title and amount at i
 * belong together. Open then reads the Bundle and decides from its expired flag which terms,
 * prices and lines show and how tall the window stands. The presenter calls Open on entry and
 * TimeLeft as the countdown moves. The properties for texts and buttons stay null until Build has
 * run, so a usable view comes from Build and not from the constructor.
 */
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The bundle's popup: what the pack holds, place by place, the regular and the discounted price, the time left and
/// the buy and later buttons. After the discount ends it shows the regular pack and price alone.
/// </summary>
public sealed class BundlePopUpView : PopUpView
{
    public const string TitleTerm = "UI/POPUP_BUNDLE_TITLE";
    public const string TitleNoDiscountTerm = "UI/POPUP_BUNDLE_TITLE_NODISCOUNT";
    public const string InfoTerm = "UI/POPUP_BUNDLE_INFO";
    public const string InfoNoDiscountTerm = "UI/POPUP_BUNDLE_INFO_NODISCOUNT";
    public const string ContainsTerm = "UI/POPUP_BUNDLE_SUBTITLE";
    public const string EndInTerm = "UI/POPUP_BUNDLE_ENDIN";
    public const string DiscountTerm = "UI/POPUP_BUNDLE_DISCOUNTAMOUNT";
    public const string LaterTerm = "UI/POPUP_BUNDLE_CONSIDERBUTTON_INFO";
    /// <summary>
    /// Rewards past this count are not drawn, though BundlePurchase.Grant walks the row's whole
    /// list, so a longer row needs a larger value here.
    /// </summary>
    public const int Places = 3;
    public const float PlaceSize = 200;

    public static readonly Vector2 Size = new(900, 1100);

    /// <summary>The heights of the discount's three lines (the cut, the regular price, the time left), in design units.</summary>
    public const float DiscountHeight = 70;
    public const float BeforeHeight = 56;
    public const float LeftHeight = 56;

    /// <summary>How much shorter the window stands once the discount has ended and its three lines are gone.</summary>
    public const float DiscountLinesHeight =
        DiscountHeight + BeforeHeight + LeftHeight + 3 * Theme.Gap;

    public LocalisedText titleText { get; private set; } = null!;
    public Text infoTxt { get; private set; } = null!;
    public Text discountAmountTxt { get; private set; } = null!;
    public Text priceBeforeDiscTxt { get; private set; } = null!;
    public Text discountExpiredTxt { get; private set; } = null!;
    public Image[] iconRewards { get; } = new Image[Places];
    public Text[] bundleRewardsTitle { get; } = new Text[Places];
    public Text[] bundleRewardsInfo { get; } = new Text[Places];
    public Node[] places { get; } = new Node[Places];
    public ThemedButton ClaimButton { get; private set; } = null!;
    public ThemedButton CancelBtn { get; private set; } = null!;

    public static BundlePopUpView Build()
    {
        var window = new PopUpWindow("BundleWindow", TitleTerm, Size);
        var view = window.AddComponent(new BundlePopUpView());
        view.titleText = window.Title;
        view.infoTxt = window.AddParagraph("Info", 90);
        var heading = window.AddParagraph("Contains", 60);
        heading.Node.AddComponent(new LocalisedText(ContainsTerm));
        heading.Color = Palette.Violet;
        // Three places of 220 units come to 660 of the window's 900, which leaves 240 for spacing
        // and margins.
        var row = new Row(24, name: "Places") { SizeDelta = new(0, 330) };
        row.AddComponent(new LayoutElement { PreferredHeight = 330 });
        for (var i = 0; i < Places; i++)
            row.Add(view.Place(i));
        window.Body.Add(row);
        // The next three paragraphs take their heights from the constants that DiscountLinesHeight
        // adds up. A further discount line would have to join that sum and the SetActive calls in
        // Open.
        view.discountAmountTxt = window.AddParagraph("Discount", DiscountHeight);
        view.discountAmountTxt.Color = Palette.Red;
        view.discountAmountTxt.Weight = FontWeight.Bold;
        view.priceBeforeDiscTxt = window.AddParagraph("Before", BeforeHeight);
        view.priceBeforeDiscTxt.Color = Palette.Muted;
        view.discountExpiredTxt = window.AddParagraph("Left", LeftHeight);
        var later = PopUpButtons.Answer(
            Theme.QuietButton(LaterTerm),
            "Later",
            PopUpButtons.SingleWidth
        );
        var buy = PopUpButtons.Answer(
            Theme.PrimaryButton("Extra/BUY"),
            "Buy",
            PopUpButtons.SingleWidth
        );
        // The buy button shows the price of the row on offer, not its term.
        if (buy.Label?.Node.GetComponent<LocalisedText>() is { } term)
            term.Enabled = false;
        window.Buttons.Add(later.Node);
        window.Buttons.Add(buy.Node);
        view.CancelBtn = later;
        view.ClaimButton = buy;
        return view;
    }

    /// <summary>
    /// The shown row and the expired flag are read once here, and later ticks rewrite only the
    /// time, so an open popup keeps its pack and prices when the discount ends. The next opening
    /// reads them afresh.
    /// </summary>
    public void Open(Bundle bundle)
    {
        var texts = TextTable.Of(Runtime);
        var row = bundle.Shown;
        var discounted = !bundle.expired;
        titleText.Show(discounted ? TitleTerm : TitleNoDiscountTerm);
        infoTxt.Content = texts.Get(discounted ? InfoTerm : InfoNoDiscountTerm);
        for (var i = 0; i < Places; i++)
        {
            // A row with fewer rewards than places reads as NONE for the rest: with two rewards, i
            // = 2 gives NONE and the third place is hidden.
            var kind = i < row.rewards.Count ? row.rewards[i] : BundleRewardType.NONE;
            places[i].SetActive(kind != BundleRewardType.NONE);
            if (kind == BundleRewardType.NONE)
                continue;
            // The two lists may differ in length. A missing amount reads as 0, and 0 leaves the
            // text blank, while 500 shows as "x500".
            var amount = i < row.rewardsAmount.Count ? row.rewardsAmount[i] : 0;
            // The picture path and the term below are built from the enum member's name, so
            // renaming a BundleRewardType member means renaming its icon and its term too.
            iconRewards[i].Picture = "Icon/Store/" + kind;
            bundleRewardsTitle[i].Content = texts.Get("Bundle Item/" + kind);
            bundleRewardsInfo[i].Content =
                amount != 0 ? "x" + amount.ToString(CultureInfo.InvariantCulture) : "";
        }
        // Taken from the regular row even while the discounted row is on offer, so the old price
        // can stand beside the new one on the button.
        var regular = Price(bundle.regular.priceDollar);
        if (ClaimButton.Label is { } label)
            label.Content = Price(row.priceDollar);
        discountAmountTxt.Node.SetActive(discounted);
        priceBeforeDiscTxt.Node.SetActive(discounted);
        discountExpiredTxt.Node.SetActive(discounted);
        // Worked out from the constant Size and not from the current height, so opening again
        // never shrinks the window twice. The lines take 70 + 56 + 56 = 182 units plus three gaps,
        // which makes the short window 918 units less three gaps.
        Node.SizeDelta = Size with { Y = discounted ? Size.Y : Size.Y - DiscountLinesHeight };
        if (discounted)
        {
            // The cut is a fraction stored on the regular row, not derived from the two prices, so
            // the table must keep them in step: 0.25 becomes 25 and shows as "25%".
            discountAmountTxt.Content = texts.Format(
                DiscountTerm,
                PercentText.Of(bundle.regular.priceDiscount * 100)
            );
            priceBeforeDiscTxt.Content = regular;
            TimeLeft(bundle);
        }
        Show();
    }

    /// <summary>Writes the time left; the presenter calls it on every tick while the popup is open.</summary>
    public void TimeLeft(Bundle bundle) =>
        discountExpiredTxt.Content =
            TextTable.Of(Runtime).Get(EndInTerm)
            + " "
            + Utility.ToDayTime(bundle.SecondsLeft, false, false);

    /// <summary>
    /// The invariant culture keeps the dot and two decimals whatever the device's language: 4.5
    /// gives "$4.50".
    /// </summary>
    public static string Price(double dollars) =>
        "$" + dollars.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Build calls this once for each index. It fills slot i of all four arrays, which Open then
    /// uses without a null check.
    /// </summary>
    private Node Place(int i)
    {
        var place = new Node("Place " + i.ToString(CultureInfo.InvariantCulture))
        {
            SizeDelta = new(PlaceSize + 20, 330),
        };
        place.AddComponent(
            new LayoutElement { PreferredWidth = PlaceSize + 20, PreferredHeight = 330 }
        );
        place.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 5 });
        var icon = new Node("Icon");
        // The icon hangs from the top edge, 110 units down, while the title and amount are placed
        // from the bottom edge at 96 and 34, so changing the height of 330 shifts the icon against
        // the words.
        icon.AnchorMin = icon.AnchorMax = new Vector2(0.5f, 1);
        icon.Place(0, -PlaceSize / 2 - 10, PlaceSize - 30, PlaceSize - 30);
        iconRewards[i] = icon.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        place.Add(icon);
        var title = Theme.Words(Theme.CaptionSize, Palette.Ink);
        title.AnchorMin = title.AnchorMax = new Vector2(0.5f, 0);
        title.Place(0, 96, PlaceSize, 76);
        bundleRewardsTitle[i] = title.RequireComponent<Text>();
        bundleRewardsTitle[i].Weight = FontWeight.Bold;
        bundleRewardsTitle[i].Wrap = true;
        place.Add(title);
        var info = Theme.Words(Theme.HeadingSize, Palette.Violet);
        info.AnchorMin = info.AnchorMax = new Vector2(0.5f, 0);
        info.Place(0, 34, PlaceSize, 50);
        bundleRewardsInfo[i] = info.RequireComponent<Text>();
        place.Add(info);
        places[i] = place;
        return place;
    }
}
