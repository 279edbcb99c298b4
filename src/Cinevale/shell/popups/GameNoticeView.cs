using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>A notice of the game about itself: a title, a few plain sentences and an okay button.</summary>
public sealed class GameNoticeView : PopUpView
{
    public const string ButtonTerm = "UI/POPUP_ERROR_OKAYBUTTON";

    public static readonly Vector2 Size = new(860, 760);

    public ThemedButton OkayButton { get; private set; } = null!;

    public LocalisedText titleText { get; private set; } = null!;

    public Text infoText { get; private set; } = null!;

    public static GameNoticeView Build()
    {
        var window = new PopUpWindow("NoticeWindow", GameNoticeTerms.CloudTitle, Size);
        var sign = new Node("Sign") { SizeDelta = new(0, 130) };
        sign.AddComponent(new LayoutElement { PreferredHeight = 130 });
        sign.Add(
            new Node("Mark") { SizeDelta = new(130, 130) }.With(
                new Image("popups/error") { PreserveAspect = true, RaycastTarget = false }
            )
        );
        window.Body.Add(sign);
        var info = window.AddParagraph("Info", 330);
        var okay = PopUpButtons.Answer(
            Theme.PrimaryButton(ButtonTerm),
            "Okay",
            PopUpButtons.SingleWidth
        );
        window.Buttons.Add(okay.Node);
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
