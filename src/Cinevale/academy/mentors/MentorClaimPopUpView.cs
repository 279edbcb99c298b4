/*
 * Lays out the gift popup and fills it for one mentor. Build assembles the window once, Initialize
 * sets the button's label, and Open writes the portrait, texts and reward picture anew for each
 * showing. The view neither works out the amount nor pays it: MentorClaimPopUpPresenter passes the
 * amount in as text, listens to ClaimBtn and pays on its exit.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>The mentor's gift: the mentor's portrait, what it brought and how much, and the claim button.</summary>
public sealed class MentorClaimPopUpView : PopUpView
{
    public const string RewardTitleTerm = "UI/POPUP_MENTORCLAIM_REWARDTITLE";
    public const string ClaimTerm = "Extra/CLAIM";
    public const float PortraitSize = 260;
    public const float RewardIconSize = 84;

    public static readonly Vector2 Size = new(820, 840);

    public Node mentorImage { get; private set; } = null!;
    public Image rewardImage { get; private set; } = null!;
    public Text giftTitleTxt { get; private set; } = null!;
    public Text infoTxt { get; private set; } = null!;
    public Text rewardAmountTxt { get; private set; } = null!;
    public LocalisedText rewardTitleTxt { get; private set; } = null!;
    public LocalisedText claimTitle { get; private set; } = null!;
    public ThemedButton ClaimBtn { get; private set; } = null!;

    public static MentorClaimPopUpView Build()
    {
        // ClaimTerm only serves as a starting title here, since Open writes the ribbon's text
        // itself.
        var window = new PopUpWindow("MentorClaimWindow", ClaimTerm, Size);
        // The ribbon carries the mentor's own greeting, so it is written here rather than kept to its term.
        var gift = window.Title.Node.RequireComponent<Text>();
        // Only the localising component goes; the Text fetched from its node just before stays and
        // becomes giftTitleTxt.
        window.Title.Destroy();
        var portrait = PortraitTile.Build("MentorImage", PortraitSize, Palette.Violet);
        // The preferred height repeats the node's own height for the body's layout. The two must
        // change together, here and in the rows below.
        portrait.AddComponent(new LayoutElement { PreferredHeight = PortraitSize });
        window.Body.Add(portrait);
        var rewardTitle = Theme.Heading(RewardTitleTerm);
        rewardTitle.SizeDelta = new(0, 50);
        rewardTitle.AddComponent(new LayoutElement { PreferredHeight = 50 });
        window.Body.Add(rewardTitle);
        var amountRow = new Row(
            gap: Theme.GapSmall,
            alignment: ChildAlignment.MiddleCenter,
            name: "Amount"
        )
        {
            SizeDelta = new(0, RewardIconSize),
        };
        // Lets the icon keep its width of 84 and the amount its 240, instead of the row's layout
        // setting them.
        amountRow.Layout.ControlChildWidth = false;
        amountRow.AddComponent(new LayoutElement { PreferredHeight = RewardIconSize });
        var icon = new Node("RewardImage") { SizeDelta = new(RewardIconSize, RewardIconSize) };
        var rewardImage = icon.AddComponent(new Image { PreserveAspect = true });
        amountRow.Add(icon);
        var amount = Theme.Words(Theme.TitleSize, Palette.White, outlined: true);
        amount.Name = "RewardAmount";
        amount.SizeDelta = new(240, RewardIconSize);
        amount.RequireComponent<Text>().Alignment = TextAlign.Left;
        amountRow.Add(amount);
        window.Body.Add(amountRow);
        var info = window.AddParagraph("Info", 110);
        info.Alignment = TextAlign.Center;
        var claim = Theme.PrimaryButton(ClaimTerm);
        claim.Node.SizeDelta = new(Theme.ButtonWidth + 80, Theme.ButtonHeight);
        window.Buttons.Add(claim.Node);
        var view = window.AddComponent(new MentorClaimPopUpView());
        view.mentorImage = portrait;
        view.rewardImage = rewardImage;
        view.giftTitleTxt = gift;
        view.infoTxt = info;
        view.rewardAmountTxt = amount.RequireComponent<Text>();
        view.rewardTitleTxt = rewardTitle.RequireComponent<LocalisedText>();
        // The label is looked up among the button's children, so this needs a button built from a
        // term, as PrimaryButton(ClaimTerm) is.
        view.claimTitle = claim.Node.GetComponentInChildren<LocalisedText>()!;
        view.ClaimBtn = claim;
        return view;
    }

    public override void Initialize()
    {
        claimTitle.Show(ClaimTerm);
        base.Initialize();
    }

    /// <summary>Fills the popup for a mentor's gift and pops it open.</summary>
    public void Open(IAPModel row, string amountText)
    {
        // The table is fetched at each opening, not kept, so the texts are looked up afresh each
        // time.
        var table = TextTable.Of(Runtime);
        PortraitTile.Fill(mentorImage, MentorLooks.For(row.G2U_ID));
        rewardAmountTxt.Content = amountText;
        // The picture follows claimType, the kind of gift, and not rewardType, which marks the row
        // itself as a mentor.
        rewardImage.Picture = CurrencyIcons.PathOf(MentorGift.Currency(row.claimType));
        giftTitleTxt.Content = table.Get("Mentor Claim Title/" + row.G2U_ID);
        rewardTitleTxt.Show(RewardTitleTerm);
        // The amount appears twice, alone beside the icon and inside this sentence, and both use
        // the same string so they cannot differ.
        infoTxt.Content = table.Format("Mentor Claim Info/" + row.G2U_ID, amountText);
        Show();
    }
}
