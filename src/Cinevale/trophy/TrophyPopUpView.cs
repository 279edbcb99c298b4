/*
 * Builds and runs the popup that reveals a drawn trophy. Build assembles the window once and must
 * be used to create the view, since it fills the node properties that everything else writes to.
 * Open stores the trophy and the lesson, writes the texts through Fill and starts the opening;
 * StartReveal then answers the Settled event and brings the items in one after another. Present
 * skips that animation and puts the finished state up at once. Clicks are not handled here:
 * TrophyPopUpPresenter subscribes to the buttons while the popup is entered.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The reveal of a drawn trophy: its picture and name, the announcer's comment, its perk and the star points that
/// come with it, shown one after another; then the claim, or a reroll for gems.
/// </summary>
public sealed class TrophyPopUpView() : RevealPopUpView(1.6f)
{
    public const string TitleTerm = "UI/POPUP_TROPHY_TITLE";
    public const string RerollTerm = "UI/POPUP_TROPHY_REROLLBUTTON_INFO";
    public const string StarTitleTerm = "UI/POPUP_TROPHY_BONUS_TITLE";
    public const string AnnouncerTerm = "Extra/ANNOUNCER";
    public const string ClaimTerm = "Extra/CLAIM";
    public const float IconSize = 300;

    public static readonly Vector2 Size = new(900, 1270);

    /// <summary>
    /// These stay null until Build assigns them, so a view made directly with the constructor fails
    /// as soon as Fill runs.
    /// </summary>
    public Image TrophyIcon { get; private set; } = null!;
    public Text AwardTxt { get; private set; } = null!;
    public Text AnnouncerComment { get; private set; } = null!;
    public Text announcerName { get; private set; } = null!;
    public Text InfoTxt { get; private set; } = null!;
    public Text starRewardText { get; private set; } = null!;
    public Text starRewardAmount { get; private set; } = null!;
    public ThemedButton Reroll { get; private set; } = null!;
    public ThemedButton Confirm { get; private set; } = null!;
    public TrophyModel? model { get; private set; }
    /// <summary>
    /// Set by Open only; null counts as no lesson running. StartReveal asks it whether the lesson
    /// takes over at the end of the reveal.
    /// </summary>
    public ProminenceTutorialPresenter? tutorialPres { get; private set; }

    public static TrophyPopUpView Build()
    {
        var window = new PopUpWindow("TrophyPopUpWindow", TitleTerm, Size);
        var view = window.AddComponent(new TrophyPopUpView());
        // The item is 70 taller than the icon to leave a strip for the name. Measured from the
        // centre of the 370 high item, the icon spans -115 to 185 and the name, centred at -150
        // and 70 high, spans -185 to -115, so they meet without overlapping. Change these numbers
        // together.
        var trophy = view.Item(window, "Trophy", IconSize + 70);
        var icon = new Node("TrophyIcon").Place(0, 35, IconSize, IconSize);
        view.TrophyIcon = icon.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        trophy.Add(icon);
        view.AwardTxt = Words(trophy, Theme.TitleSize, Palette.Violet, -IconSize / 2, 70);
        var comment = view.Item(window, "Announcer", 220);
        comment.AddComponent(new RoundedBox(Palette.Paper) { OutlineWidth = 4 });
        view.announcerName = Words(comment, Theme.CaptionSize, Palette.Muted, 74, 44);
        view.AnnouncerComment = Words(comment, Theme.BodySize, Palette.Ink, -22, 140);
        view.AnnouncerComment.Wrap = true;
        var perk = view.Item(window, "Perk", 90);
        view.InfoTxt = Words(perk, Theme.HeadingSize, Palette.Green, 0, 70);
        var star = view.Item(window, "Star", 110);
        view.starRewardText = Words(star, Theme.BodySize, Palette.Ink, 26, 50);
        var starIcon = new Node("StarIcon").Place(-70, -30, 64, 64);
        starIcon.AddComponent(
            new Image(CurrencyIcons.PathOf(Currency.Star))
            {
                PreserveAspect = true,
                RaycastTarget = false,
            }
        );
        star.Add(starIcon);
        var amount = Theme.Words(Theme.HeadingSize, Palette.Ink);
        amount.Place(40, -30, 160, 60);
        amount.RequireComponent<Text>().Alignment = TextAlign.Left;
        star.Add(amount);
        view.starRewardAmount = amount.RequireComponent<Text>();
        // The "0" only holds the place of the price; Fill writes the real cost each time the popup
        // is filled.
        view.Reroll = Theme.GemButton(RerollTerm, "0");
        view.Reroll.Node.SizeDelta = new(Theme.ButtonWidth + 60, Theme.ButtonHeight);
        view.Confirm = Theme.PrimaryButton(ClaimTerm);
        view.Confirm.Node.Name = "Claim Trophy";
        view.Reroll.Node.Name = "Reroll Trophy";
        view.Confirm.Node.SizeDelta = new(Theme.ButtonWidth + 20, Theme.ButtonHeight);
        window.Buttons.Add(view.Reroll.Node);
        window.Buttons.Add(view.Confirm.Node);
        view.AddSkip(window);
        return view;
    }

    /// <summary>
    /// Adds a text line stretched across its parent. With the anchors at the left and right edges,
    /// the -40 makes it 40 units narrower than the parent, and y counts from the parent's middle.
    /// </summary>
    private static Text Words(
        Node parent,
        float size,
        SkiaSharp.SKColor color,
        float y,
        float height
    )
    {
        var node = Theme.Words(size, color);
        node.Anchor(new(0, 0.5f), new(1, 0.5f));
        node.SizeDelta = new(-40, height);
        node.AnchoredPosition = new(0, y);
        parent.Add(node);
        return node.RequireComponent<Text>();
    }

    public override void Initialize()
    {
        // Hides the reveal items up front, so that the first opening doesn't start with them
        // already in view.
        RevealItems.Settle(popupContent, false);
        base.Initialize();
    }

    /// <summary>Fills the reveal for <paramref name="shown"/> and pops it open; the items follow once it settles.</summary>
    public void Open(TrophyModel shown, ProminenceTutorialPresenter? lesson)
    {
        model = shown;
        tutorialPres = lesson;
        Fill(shown);
        ShowAndReveal();
    }

    /// <summary>The reveal at rest with every item shown, as a still picture shows it.</summary>
    public void Present(TrophyModel shown)
    {
        model = shown;
        Fill(shown);
        Node.SetActive(true);
        // Nothing animates here, so the active state, full scale, shown items and hidden skip
        // button that the opening would lead to are set by hand.
        Node.LocalScale = Vector2.One;
        RevealItems.Settle(popupContent, true);
        skipBtn.Node.SetActive(false);
    }

    /// <summary>Writes every text and picture of the reveal.</summary>
    public void Fill(TrophyModel shown)
    {
        var table = TextTable.Of(Runtime);
        // The picture is looked up by team, but the name and commentary by the trophy's own id, so
        // trophies of one team share a picture.
        TrophyIcon.Picture = TrophyTerms.Display + shown.teamID;
        AwardTxt.Content = table.Get(TrophyTerms.Name + shown.G2U_ID);
        AnnouncerComment.Content = table.Get(TrophyTerms.Commentary + shown.G2U_ID);
        announcerName.Content = table.Get(AnnouncerTerm);
        RenderStarPoint();
        InfoTxt.Content = PerkPercent.Fill(
            table.Get(TrophyTerms.RevealAbility + shown.perkType),
            RevealPercent(shown)
        );
        // The first row's reroll cost stands for the whole table, whichever trophy is shown; an
        // empty table gives 0.
        var cost = Database.Trophies.Count > 0 ? Database.Trophies[0].rerollCost : 0;
        if (Reroll.Price is { } price)
            price.Amount.Content = Utility.ToAbbreviation(cost);
    }

    /// <summary>A new trophy shows its bonus; a further copy shows what it adds.</summary>
    public static double RevealPercent(TrophyModel shown) =>
        shown.sameTrophy
            ? PerkPercent.Rounded(shown.perkAmount * 100)
            : PerkPercent.Of(shown.perkAmount);

    public void RenderStarPoint()
    {
        // The amount comes from the world settings, not from the trophy, and is the same value
        // TrophyPopUpPresenter.Claim pays out. Keep the two reading one source, or the popup
        // promises something else than it gives.
        starRewardText.Content = TextTable.Of(Runtime).Get(StarTitleTerm);
        starRewardAmount.Content = "+" + Invariant.Text(Database.World.trophyStarReward);
    }

    protected override void StartReveal()
    {
        // Unsubscribes itself first, so one subscription starts one reveal.
        Settled -= StartReveal;
        // During the lesson the skip button stays hidden. This value is read once, while the
        // callbacks below ask again when they run, because the lesson's state may have changed by
        // then.
        var lesson = tutorialPres?.BuyTrophyDone ?? false;
        skipBtn.Node.SetActive(!lesson);
        this.StartRoutine(
            RevealItems.Run(
                popupContent,
                PopUpDuration,
                () => tutorialPres?.BuyTrophyDone ?? false,
                () => tutorialPres?.PopUPTutorial(PopUpLast),
                () =>
                {
                    // Outside the lesson, the end of the run leaves the items shown and removes
                    // the skip button, which has nothing left to skip.
                    if (!(tutorialPres?.BuyTrophyDone ?? false))
                    {
                        RevealItems.Settle(popupContent, true);
                        skipBtn.Node.SetActive(false);
                    }
                }
            ),
            RevealItems.Tag
        );
    }
}
