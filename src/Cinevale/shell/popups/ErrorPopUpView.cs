/*
 * Builds a fixed error window and sets its three texts again at each opening. Build assembles the
 * sign, paragraph and button, attaches the view to the window and then hands it the parts that
 * Open and the presenter use. AddSign and AddOkay keep no state and work on whichever window they
 * are given.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The one error message of the game, the same for every cause, with an okay button.</summary>
public sealed class ErrorPopUpView : PopUpView
{
    public const string TitleTerm = "UI/POPUP_ERROR_TITLE";
    public const string InfoTerm = "UI/POPUP_ERROR_INFO";
    public const string ButtonTerm = "UI/POPUP_ERROR_OKAYBUTTON";

    public static readonly Vector2 Size = new(820, 600);

    /// <summary>
    /// Null until Build assigns it, like the three texts below, so a view made with the bare
    /// constructor would fail in Open.
    /// </summary>
    public ThemedButton OkayButton { get; private set; } = null!;

    public LocalisedText titleText { get; private set; } = null!;

    public LocalisedText infoText { get; private set; } = null!;

    public LocalisedText buttonText { get; private set; } = null!;

    public static ErrorPopUpView Build()
    {
        var window = new PopUpWindow("ErrorWindow", TitleTerm, Size);
        // AddSign appends to the body at once, so calling it before the paragraph is added keeps
        // the sign first.
        AddSign(window, 150);
        var info = window.AddParagraph("Info", 130);
        info.Node.AddComponent(new LocalisedText(InfoTerm));
        var okay = AddOkay(window);
        var view = window.AddComponent(new ErrorPopUpView());
        view.OkayButton = okay;
        view.titleText = window.Title;
        view.infoText = info.Node.RequireComponent<LocalisedText>();
        view.buttonText = PopUpButtons.Caption(okay);
        return view;
    }

    /// <summary>The warning sign under the ribbon, <paramref name="size"/> units square.</summary>
    internal static void AddSign(PopUpWindow window, float size)
    {
        var sign = new Node("Sign") { SizeDelta = new(0, size) };
        // The row states its height to the layout: with a size of 150 it asks for 150 units and
        // holds a 150 by 150 mark.
        sign.AddComponent(new LayoutElement { PreferredHeight = size });
        var mark = new Node("Mark") { SizeDelta = new(size, size) };
        mark.AddComponent(
            new Image("popups/error") { PreserveAspect = true, RaycastTarget = false }
        );
        sign.Add(mark);
        window.Body.Add(sign);
    }

    /// <summary>The one answer, "Okay", alone in the button row.</summary>
    internal static ThemedButton AddOkay(PopUpWindow window)
    {
        // The caption is this class's ButtonTerm whichever window is passed in.
        var okay = PopUpButtons.Answer(
            Theme.PrimaryButton(ButtonTerm),
            "Okay",
            PopUpButtons.SingleWidth
        );
        window.Buttons.Add(okay.Node);
        return okay;
    }

    public void Open()
    {
        titleText.Show(TitleTerm);
        infoText.Show(InfoTerm);
        buttonText.Show(ButtonTerm);
        Show();
    }
}
