/*
 * Builds and shows the offer that follows a mentor's departure. The root node carries the view,
 * while its child Shown holds the backdrop and window and is what gets switched on and off; IsOpen
 * reads that state. Initialize puts the popup into its closed state, Open fills and animates it,
 * and Close returns it to that state. MentorExpiryPopUpPresenter binds the two buttons and decides
 * what follows.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>The farewell of a mentor whose stay has ended, with the offer to hire it again.</summary>
public sealed class MentorExpiryPopUpView : Component
{
    public const string TitleTerm = "UI/POPUP_MENTOREXPIRED_TITLE";
    public const string NahTerm = "Extra/NAH";
    public const float PortraitSize = 260;

    public static readonly Vector2 Size = new(860, 860);

    public Node Shown { get; private set; } = null!;
    public Node PopUP { get; private set; } = null!;
    public ThemedButton OkayBtn { get; private set; } = null!;
    public ThemedButton NahBtn { get; private set; } = null!;
    public Text Title { get; private set; } = null!;
    public Text MentorName { get; private set; } = null!;
    public Text Description { get; private set; } = null!;
    public Text OkayBtnText { get; private set; } = null!;
    public LocalisedText NahBtnText { get; private set; } = null!;
    public Node mentorImage { get; private set; } = null!;

    public bool IsOpen => Shown.ActiveSelf;

    public static MentorExpiryPopUpView Build()
    {
        var root = new Node("MentorExpiryPopUp").Stretch();
        var shown = InputBlocker.Backdrop("Shown");
        // The dimming picture is only for the eye: it takes no touches itself.
        shown.AddComponent(new Image { Color = Palette.Dim, RaycastTarget = false });
        var window = new PopUpWindow("MentorExpiryWindow", TitleTerm, Size);
        var portrait = PortraitTile.Build("MentorImage", PortraitSize, Palette.Violet);
        portrait.AddComponent(new LayoutElement { PreferredHeight = PortraitSize });
        window.Body.Add(portrait);
        var name = Theme.Words(Theme.HeadingSize, Palette.Ink);
        name.Name = "MentorName";
        name.SizeDelta = new(0, 56);
        name.AddComponent(new LayoutElement { PreferredHeight = 56 });
        window.Body.Add(name);
        var description = window.AddParagraph("Description", 150);
        description.Alignment = TextAlign.Center;
        var nah = Theme.QuietButton(NahTerm);
        var price = Theme.Words(Theme.ButtonTextSize, Palette.White);
        var okay = ThemedButton.Create(ButtonStyle.Primary).WithLabel(price);
        window.Buttons.Add(nah.Node);
        window.Buttons.Add(okay.Node);
        shown.Add(window);
        // Hidden before it joins the root, so an unfilled window does not show ahead of the first
        // Open.
        shown.SetActive(false);
        root.Add(shown);
        var view = root.AddComponent(new MentorExpiryPopUpView());
        view.Shown = shown;
        view.PopUP = window;
        view.OkayBtn = okay;
        view.NahBtn = nah;
        // The title names the mentor, so it is written here rather than kept to its term.
        view.Title = window.Title.Node.RequireComponent<Text>();
        // The Text on this node was taken one step earlier and outlives the localising component,
        // so Open can write the name into the title.
        window.Title.Destroy();
        view.MentorName = name.RequireComponent<Text>();
        view.Description = description;
        view.mentorImage = portrait;
        view.OkayBtnText = price.RequireComponent<Text>();
        view.NahBtnText = nah.Node.GetComponentInChildren<LocalisedText>()!;
        return view;
    }

    public void Initialize()
    {
        // Both axes get the pop-in's starting scale, the same state Close leaves behind.
        PopUP.LocalScale = new Vector2(PopUpScale.Start);
        Shown.SetActive(false);
        NahBtnText.Show(NahTerm);
    }

    /// <summary>Shows the mentor that left; the price and the description are those of its store item.</summary>
    public void Open(IAPModel row, IAPItem? item)
    {
        var table = TextTable.Of(Runtime);
        // One lookup serves the name line and the title, where it fills the term's placeholder.
        var name = table.Get(IAPItem.ItemTerm + row.G2U_ID);
        // Without a store item the price and description become empty, which also clears what an
        // earlier mentor left there.
        OkayBtnText.Content = item?.PriceText ?? "";
        MentorName.Content = name;
        Title.Content = table.Format(TitleTerm, name);
        Description.Content = item?.GetItemDescription() ?? "";
        PortraitTile.Fill(mentorImage, MentorLooks.For(row.G2U_ID));
        // Moves the popup behind its siblings in order, so it is drawn over them.
        Node.SetAsLastSibling();
        // Activated before the animation plays. The PopIn is added at the first opening and reused
        // afterwards, so repeated openings do not pile up components.
        Shown.SetActive(true);
        (PopUP.GetComponent<PopIn>() ?? PopUP.AddComponent(new PopIn())).Play();
    }

    public void Close()
    {
        // A pop-in still running is ended before the scale is reset, or it could overwrite the
        // starting scale. Before the first Open there is none, and the call is skipped.
        PopUP.GetComponent<PopIn>()?.Finish();
        PopUP.LocalScale = new Vector2(PopUpScale.Start);
        Shown.SetActive(false);
    }
}
