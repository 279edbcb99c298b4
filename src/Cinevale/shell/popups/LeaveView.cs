/*
 * Builds the quit question and shows it, leaving what its buttons do to LeavePresenter. Build
 * makes the window with its two answers, Initialize shows the term of each text before the base
 * set-up, and Open only displays the result. The button names answer the question of leaving:
 * yesBtn quits and noBtn stays.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The quit question: the title, a line on what goes on while away, stay and leave.</summary>
public sealed class LeaveView : PopUpView
{
    public const string TitleTerm = "UI/POPUP_LEAVE_LEAVE";
    public const string InfoTerm = "UI/POPUP_LEAVE_INFO";
    public const string StayTerm = "UI/POPUP_LEAVE_STAYBUTTONINFO";
    public const string LeaveTerm = "UI/POPUP_LEAVE_LEAVEBUTTONINFO";

    public static readonly Vector2 Size = new(860, 560);

    public ThemedButton yesBtn { get; private set; } = null!;

    public ThemedButton noBtn { get; private set; } = null!;

    public LocalisedText leaveTitle { get; private set; } = null!;

    public LocalisedText stayBtnTitle { get; private set; } = null!;

    public LocalisedText leaveBtnTitle { get; private set; } = null!;

    public LocalisedText leaveInfo { get; private set; } = null!;

    public static LeaveView Build()
    {
        var window = new PopUpWindow("LeaveWindow", TitleTerm, Size);
        var info = window.AddParagraph("Info", 200);
        // Ties the paragraph to its term; the RequireComponent call that fills leaveInfo below
        // finds this component.
        info.Node.AddComponent(new LocalisedText(InfoTerm));
        // Staying gets the primary style and leaving the quiet one, so the prominent answer keeps
        // the game open.
        var no = PopUpButtons.Answer(Theme.PrimaryButton(StayTerm), "Stay", PopUpButtons.PairWidth);
        var yes = PopUpButtons.Answer(
            Theme.QuietButton(LeaveTerm),
            "Leave",
            PopUpButtons.PairWidth
        );
        // Leave is added before Stay, which sets their order in the row.
        window.Buttons.Add(yes.Node);
        window.Buttons.Add(no.Node);
        var view = window.AddComponent(new LeaveView());
        view.yesBtn = yes;
        view.noBtn = no;
        view.leaveTitle = window.Title;
        view.leaveInfo = info.Node.RequireComponent<LocalisedText>();
        view.stayBtnTitle = PopUpButtons.Caption(no);
        view.leaveBtnTitle = PopUpButtons.Caption(yes);
        return view;
    }

    public override void Initialize()
    {
        leaveTitle.Show(TitleTerm);
        stayBtnTitle.Show(StayTerm);
        leaveBtnTitle.Show(LeaveTerm);
        leaveInfo.Show(InfoTerm);
        base.Initialize();
    }

    public void Open() => Show();
}
