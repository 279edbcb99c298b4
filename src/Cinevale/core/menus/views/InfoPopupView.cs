using System.Globalization;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>
/// A popup with a title, a paragraph and one okay button, its words chosen by its kind: "UI/POPUP_{kind}_TITLE",
/// "_INFO" and "_BUTTON". It has no close box: the okay button is the only way on.
/// </summary>
public sealed class InfoPopupView : BaseMenuView
{
    public const string TermFormat = "UI/POPUP_{0}_{1}";

    public PopUpFrame frame { get; set; } = null!;

    public Text info { get; set; } = null!;

    public ThemedButton okayButton { get; set; } = null!;

    public PopupViewType Type { get; private set; }

    /// <summary>Pressed okay; listened to only while the popup is shown.</summary>
    public event Action? OkayClicked;

    public static string Term(PopupViewType type, string part) =>
        string.Format(CultureInfo.InvariantCulture, TermFormat, type, part);

    /// <summary>Builds the popup's tree with its view on it.</summary>
    public static InfoPopupView Build(string name)
    {
        var frame = new PopUpFrame(Term(PopupViewType.UPDATE, "TITLE"), PopUpSize.Small, name);
        frame.CloseButton.Node.SetActive(false);
        // The summoned background dims the screen; the frame's own layer only keeps taps from what lies below.
        frame.Backdrop.RequireComponent<Engine.Image>().Color = SkiaSharp.SKColors.Transparent;
        // Its words are set by the view, which fills the places of the text.
        var paragraph = Theme.Words(Theme.BodySize, Palette.Ink);
        paragraph.Name = "Info";
        paragraph.RequireComponent<Text>().Wrap = true;
        var okay = Theme.PrimaryButton(Term(PopupViewType.UPDATE, "BUTTON"));
        okay.Node.Name = "Okay";
        frame.Body = new Column(gap: Theme.GapLarge) { paragraph, okay.Node };
        var view = frame.AddComponent(new InfoPopupView());
        view.frame = frame;
        view.info = paragraph.RequireComponent<Text>();
        view.okayButton = okay;
        return view;
    }

    /// <summary>Shows the popup as <paramref name="type"/>; arguments fill the info text's places.</summary>
    public void Open(PopupViewType type, params object[] infoArguments)
    {
        Type = type;
        frame.Title.Node.RequireComponent<LocalisedText>().Show(Term(type, "TITLE"));
        info.Content = TextTable.Of(Runtime).Format(Term(type, "INFO"), infoArguments);
        okayButton.Label?.Node.GetComponent<LocalisedText>()?.Show(Term(type, "BUTTON"));
        frame.Open();
    }

    protected override void OnEnable() => okayButton.Clicked += OnOkay;

    protected override void OnDisable() => okayButton.Clicked -= OnOkay;

    private void OnOkay() => OkayClicked?.Invoke();
}
