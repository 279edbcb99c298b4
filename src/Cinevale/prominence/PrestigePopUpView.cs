/*
 * Builds the claim window and drives the reveal of its rows. Build creates the window and hands
 * the component its texts and button; Initialize must run before Open, because it hides the rows
 * that the reveal later shows. Open writes the amounts and starts the pop, and StartReveal, a
 * handler of Settled, then runs the reveal. The saved key behind LessonStarted splits the flow:
 * once it exists the skip button appears and Settle shows everything, and until then the tickets
 * row belongs to the lesson.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The claim that closes prominence: the level it was taken at, the coins of the new purse and the golden tickets,
/// revealed one after another; the last item is the tickets, which the golden-ticket lesson reveals itself.
/// </summary>
public sealed class PrestigePopUpView() : RevealPopUpView(1.5f)
{
    public const string TitleTerm = "UI/POPUP_PROMINENCECLAIM_PROMINENCE";
    public const string InfoTerm = "UI/POPUP_PROMINENCECLAIM_INFO";
    public const string RewardTerm = "UI/POPUP_PROMINENCECLAIM_REWARD";
    public const string ClaimTerm = "Extra/CLAIM";
    public const string LevelTerm = "UI/MENU_TROPHY_LEVEL";

    public static readonly Vector2 Size = new(840, 900);

    /// <summary>
    /// Null until Build assigns it, like the two texts and the button below, so a view made by the
    /// constructor alone fails when Open writes to it.
    /// </summary>
    public Text AtLevel { get; private set; } = null!;
    public Text CoinText { get; private set; } = null!;
    public Text GoldenTicketText { get; private set; } = null!;
    public ThemedButton claimBtn { get; private set; } = null!;

    public static PrestigePopUpView Build()
    {
        var window = new PopUpWindow("PrestigeClaimWindow", TitleTerm, Size);
        var view = window.AddComponent(new PrestigePopUpView());
        var info = window.AddParagraph("Info", 90);
        info.Alignment = TextAlign.Center;
        info.Node.AddComponent(new LocalisedText(InfoTerm));
        var level = view.Item(window, "Level", 90);
        var levelCaption = Theme.Label(LevelTerm, Theme.BodySize, Palette.Muted);
        levelCaption.Place(-120, 0, 300, 60);
        level.Add(levelCaption);
        var levelWords = Theme.Words(Theme.TitleSize, Palette.Violet);
        levelWords.Place(120, 0, 200, 80);
        level.Add(levelWords);
        view.AtLevel = levelWords.RequireComponent<Text>();
        var rewardTitle = Theme.Heading(RewardTerm);
        rewardTitle.SizeDelta = new(0, 56);
        rewardTitle.AddComponent(new LayoutElement { PreferredHeight = 56 });
        window.Body.Add(rewardTitle);
        // Rows are created in the order level, coins, tickets. The tickets must stay last, because
        // the lesson takes over the last item of the reveal.
        view.CoinText = Reward(view.Item(window, "Coins", 96), Currency.Coin);
        view.GoldenTicketText = Reward(view.Item(window, "Tickets", 96), Currency.Ticket);
        view.claimBtn = Theme.PrimaryButton(ClaimTerm);
        view.claimBtn.Node.Name = "Claim Prominence";
        view.claimBtn.Node.SizeDelta = new(Theme.ButtonWidth + 80, Theme.ButtonHeight);
        window.Buttons.Add(view.claimBtn.Node);
        view.AddSkip(window);
        return view;
    }

    private static Text Reward(Node item, Currency currency)
    {
        var icon = new Node("Icon").Place(-120, 0, 86, 86);
        icon.AddComponent(
            new Image(CurrencyIcons.PathOf(currency))
            {
                PreserveAspect = true,
                RaycastTarget = false,
            }
        );
        item.Add(icon);
        var amount = Theme.Words(Theme.TitleSize, Palette.Ink);
        amount.Place(80, 0, 300, 80);
        amount.RequireComponent<Text>().Alignment = TextAlign.Left;
        item.Add(amount);
        return amount.RequireComponent<Text>();
    }

    public override void Initialize()
    {
        RevealItems.Settle(popupContent, false);
        base.Initialize();
        skipBtn.Node.SetActive(false);
    }

    /// <summary>Fills the claim and pops it open; the items follow once it settles.</summary>
    public void Open(int level, double coins, double tickets)
    {
        AtLevel.Content = Invariant.Text(level);
        CoinText.Content = Utility.ToAbbreviation(coins);
        // The plus sign marks tickets as an addition, while the coins are the whole new purse. The
        // amounts come here as coins then tickets, the reverse of PrestigeView.Open; both are
        // doubles, so a swap still compiles.
        GoldenTicketText.Content = "+" + Utility.ToAbbreviation(tickets);
        ShowAndReveal();
    }

    /// <summary>The claim at rest with every item shown, as a still picture shows it.</summary>
    public void Present(int level, double coins, double tickets)
    {
        Open(level, coins, tickets);
        // Detached after Open so that a later Settled does not start the timed reveal over the
        // still picture. The rows are then shown through RevealItems directly, since the private
        // Settle would return early on a save where the lesson has not started.
        Settled -= StartReveal;
        Node.LocalScale = Vector2.One;
        RevealItems.Settle(popupContent, true);
    }

    /// <summary>Whether the golden ticket's lesson has ever started.</summary>
    public static bool LessonStarted =>
        Persistence.Exists(ProminenceTutorialPresenter.startGoldenTicketTutorialKey);

    protected override void StartReveal()
    {
        Settled -= StartReveal;
        skipBtn.Node.SetActive(LessonStarted);
        this.StartRoutine(
            RevealItems.Run(
                popupContent,
                PopUpDuration,
                () => !LessonStarted,
                () =>
                {
                    ProminenceTutorialPresenter.Instance?.startGoldenTicketTutorial(PopUpLast);
                    Settle();
                },
                Settle
            ),
            RevealItems.Tag
        );
    }

    private void Settle()
    {
        // The key is read afresh on each call. After the lesson callback in StartReveal, this
        // passes only if starting the lesson has already written the key; otherwise the rows and
        // the skip button stay as they are.
        if (!LessonStarted)
            return;
        RevealItems.Settle(popupContent, true);
        skipBtn.Node.SetActive(false);
    }
}
