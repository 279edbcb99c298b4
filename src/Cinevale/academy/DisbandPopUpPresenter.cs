namespace Cinevale;

/// <summary>Shows a talent's class and level with a warning; confirming goes back to the academy page, the talent unchanged.</summary>
public sealed class DisbandPopUpPresenter(TalentConfirmView view)
    : TalentConfirmPopUpPresenter(view)
{
    public const string TitleTerm = "UI/POPUP_DISBAND_TITLE";
    public const string InfoTerm = "UI/POPUP_DISBAND_INFO";
    public const string OkayTerm = "UI/POPUP_DISBAND_TITLE";
    public const string CancelTerm = "UI/POPUP_REBIRTH_LATERBUTTON";

    public static DisbandPopUpPresenter? Instance => SceneSingleton<DisbandPopUpPresenter>.Instance;

    public static TalentConfirmView BuildView() =>
        TalentConfirmView.Build("DisbandWindow", TitleTerm, InfoTerm, OkayTerm, CancelTerm);

    protected override double Reward => 0;

    /// <summary>Back to the academy page; the talent stays as it is.</summary>
    public override void Confirm() => TalentConfirm.BackToAcademy();
}
