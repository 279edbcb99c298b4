using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>Shows a talent's class and level with a warning; confirming goes back to the academy page, the talent unchanged.</summary>
public sealed class DisbandPopUpPresenter(TalentConfirmView view)
    : PopUpSmallPresenter,
        InitializerAwake
{
    public const string TitleTerm = "UI/POPUP_DISBAND_TITLE";
    public const string InfoTerm = "UI/POPUP_DISBAND_INFO";
    public const string OkayTerm = "UI/POPUP_DISBAND_TITLE";
    public const string CancelTerm = "UI/POPUP_REBIRTH_LATERBUTTON";

    public static DisbandPopUpPresenter? Instance => SceneSingleton<DisbandPopUpPresenter>.Instance;

    public TalentConfirmView view { get; } = view;

    public Talent? talent { get; private set; }

    public static TalentConfirmView BuildView() =>
        TalentConfirmView.Build("DisbandWindow", TitleTerm, InfoTerm, OkayTerm, CancelTerm);

    public void InitAwake(Action callback)
    {
        view.Initialize();
        callback?.Invoke();
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        talent = customData as Talent;
        if (talent is null)
            return;
        defaultThings?.Open();
        view.Open(talent, 0);
        view.ConfirmBtn.OnClick.Subscribe(this, static (_, self) => self.Confirm())
            .AddTo(disposables);
        view.CancelBtn.OnClick.Subscribe(this, static (_, self) => self.Cancel())
            .AddTo(disposables);
    }

    /// <summary>Back to the academy page; the talent stays as it is.</summary>
    public void Confirm() => TalentConfirm.BackToAcademy();

    public void Cancel() => PopIfOnTop();

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
    }
}
