/*
 * Lays out the prominence offer and fills it with figures. Build stacks the fixed paragraphs,
 * headings and reward rows in the window body, in the order of its calls, and keeps references to
 * the three texts that change and the two buttons. Initialize has to run before Open, which writes
 * those texts and then shows the window. Present does the same for a still picture. The view
 * attaches no click handlers itself; PrestigePresenter binds the buttons on each entry.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The offer of prominence: what it pays (golden tickets and a fresh purse), what starts over and what is kept, the
/// level it is taken at, and the confirm and later buttons.
/// </summary>
public sealed class PrestigeView : PopUpView
{
    public const string TitleTerm = "UI/POPUP_PROMINENCE_PROMINENCETITLE";
    public const string InfoTerm = "UI/POPUP_PROMINENCE_INFO";
    public const string RewardTerm = "UI/POPUP_PROMINENCE_REWARDTITLE";
    public const string KeepTerm = "UI/POPUP_PROMINENCE_YOUWILLKEEP";
    public const string ResetInfoTerm = "UI/POPUP_PROMINENCE_PRESTIGEINFO";
    public const string KeepInfoTerm = "UI/POPUP_PROMINENCE_PRESTIGEINFO2";
    public const string ConfirmTerm = "UI/POPUP_PROMINENCE_PRESTIGEBUTTONINFO";
    public const string LaterTerm = "UI/POPUP_PROMINENCE_LATERBUTTONINFO";
    public const string AtTerm = "UI/POPUP_PROMINENCE_PROMINENCEAT";

    public static readonly Vector2 Size = new(900, 1180);

    /// <summary>
    /// Assigned by Build, like the properties below; null in a view made by the constructor alone.
    /// </summary>
    public Text goldenTicketTxt { get; private set; } = null!;
    public Text coinTxt { get; private set; } = null!;
    public Text prestigeAtTxt { get; private set; } = null!;
    public ThemedButton prestigeBtn { get; private set; } = null!;
    public ThemedButton laterBtn { get; private set; } = null!;

    public static PrestigeView Build()
    {
        var window = new PopUpWindow("PrestigeWindow", TitleTerm, Size);
        var view = window.AddComponent(new PrestigeView());
        var info = window.AddParagraph("Info", 100);
        info.Alignment = TextAlign.Center;
        info.Node.AddComponent(new LocalisedText(InfoTerm));
        Add(window, Theme.Heading(RewardTerm), 56);
        view.goldenTicketTxt = Reward(window, "Tickets", Currency.Ticket);
        view.coinTxt = Reward(window, "Coins", Currency.Coin);
        var reset = window.AddParagraph("ResetInfo", 90);
        reset.Alignment = TextAlign.Center;
        reset.Node.AddComponent(new LocalisedText(ResetInfoTerm));
        Add(window, Theme.Heading(KeepTerm), 56);
        var keep = window.AddParagraph("KeepInfo", 90);
        keep.Alignment = TextAlign.Center;
        keep.Node.AddComponent(new LocalisedText(KeepInfoTerm));
        // Gets no LocalisedText, unlike the paragraphs above, because its words include the level
        // and Open composes them each time.
        var at = Theme.Words(Theme.HeadingSize, Palette.Violet);
        Add(window, at, 56);
        view.prestigeAtTxt = at.RequireComponent<Text>();
        view.laterBtn = Theme.QuietButton(LaterTerm);
        view.prestigeBtn = Theme.PrimaryButton(ConfirmTerm);
        view.prestigeBtn.Node.Name = "Confirm Prominence";
        view.laterBtn.Node.Name = "Later Prominence";
        view.prestigeBtn.Node.SizeDelta = new(Theme.ButtonWidth + 60, Theme.ButtonHeight);
        window.Buttons.Add(view.laterBtn.Node);
        window.Buttons.Add(view.prestigeBtn.Node);
        return view;
    }

    private static void Add(PopUpWindow window, Node line, float height)
    {
        // The width is left at zero and only the height is set. The same height goes into the
        // LayoutElement, because the body's layout asks for a preferred height; change both
        // together.
        line.SizeDelta = new(0, height);
        line.AddComponent(new LayoutElement { PreferredHeight = height });
        window.Body.Add(line);
    }

    private static Text Reward(PopUpWindow window, string name, Currency currency)
    {
        var row = new Row(gap: Theme.GapSmall, alignment: ChildAlignment.MiddleCenter, name: name)
        {
            SizeDelta = new(0, 84),
        };
        // Lets the icon and the amount keep the widths set on them below, 80 and 300 units, rather
        // than having the row size them.
        row.Layout.ControlChildWidth = false;
        row.AddComponent(new LayoutElement { PreferredHeight = 84 });
        var icon = new Node("Icon") { SizeDelta = new(80, 80) };
        icon.AddComponent(new Image(CurrencyIcons.PathOf(currency)) { PreserveAspect = true });
        row.Add(icon);
        var amount = Theme.Words(Theme.TitleSize, Palette.Ink);
        amount.SizeDelta = new(300, 80);
        // Left alignment keeps the first digit beside the icon, so a short amount does not drift
        // to the middle of its 300-unit box.
        amount.RequireComponent<Text>().Alignment = TextAlign.Left;
        row.Add(amount);
        window.Body.Add(row);
        return amount.RequireComponent<Text>();
    }

    /// <summary>Fills the offer with what prominence pays now and the level it is taken at, and pops it open.</summary>
    public void Open(double tickets, double coins, int level)
    {
        // Tickets come first and coins second, while PrestigePopUpView.Open takes the level, then
        // coins, then tickets. The compiler does not catch swapped amounts, as both are doubles.
        // The texts are written before Show, so the window never pops open with the figures of an
        // earlier visit.
        goldenTicketTxt.Content = "+" + Utility.ToAbbreviation(tickets);
        coinTxt.Content = Utility.ToAbbreviation(coins);
        // The caption is looked up at every Open and joined to the number with one space, so level
        // 12 reads as the translated caption followed by "12". The level is written in full, not
        // abbreviated like the amounts.
        prestigeAtTxt.Content = Terms.Get(AtTerm) + " " + Invariant.Text(level);
        Show();
    }

    /// <summary>The offer at rest, as a still picture shows it.</summary>
    public void Present(double tickets, double coins, int level)
    {
        Open(tickets, coins, level);
        // Must follow Open: the pop that Show starts works on the scale, and the still picture
        // needs the window at full size.
        Node.LocalScale = Vector2.One;
    }
}
