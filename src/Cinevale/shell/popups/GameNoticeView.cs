/*
 * Shows one GameNotice at a time in a window that Open refills. The title arrives as a term and is
 * looked up on display, while the body arrives as finished text and is set as it is.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>A notice of the game about itself: a title, a few plain sentences and an okay button.</summary>
public sealed class GameNoticeView : PopUpView
{
    public static readonly Vector2 Size = new(860, 760);

    public ThemedButton OkayButton { get; private set; } = null!;

    public LocalisedText titleText { get; private set; } = null!;

    public Text infoText { get; private set; } = null!;

    public static GameNoticeView Build()
    {
        // The cloud title only fills the window until Open shows the notice's own term.
        var window = new PopUpWindow("NoticeWindow", GameNoticeTerms.CloudTitle, Size);
        ErrorPopUpView.AddSign(window, 130);
        var info = window.AddParagraph("Info", 330);
        var okay = ErrorPopUpView.AddOkay(window);
        var view = window.AddComponent(new GameNoticeView());
        view.OkayButton = okay;
        view.titleText = window.Title;
        view.infoText = info;
        return view;
    }

    public void Open(GameNotice notice)
    {
        titleText.Show(notice.TitleTerm);
        infoText.Content = notice.Text;
        Show();
    }
}
