namespace Cinevale;

/// <summary>
/// Asks whether an evolved talent is to be reborn: confirming returns it to the base class with no stats, pays the
/// world's rebirth reward in star points and goes back to the academy page.
/// </summary>
public sealed class RebirthPopUpPresenter(TalentConfirmView view)
    : TalentConfirmPopUpPresenter(view)
{
    public const string TitleTerm = "UI/POPUP_REBIRTH_TITLE";
    public const string InfoTerm = "UI/POPUP_REBIRTH_INFO";
    public const string LaterTerm = "UI/POPUP_REBIRTH_LATERBUTTON";
    public const string ConfirmTerm = "UI/MENU_ACADEMYPROFILE_REBIRTH";
    public const string DisbandItem = "DISBAND";

    public static RebirthPopUpPresenter? Instance => SceneSingleton<RebirthPopUpPresenter>.Instance;

    public static TalentConfirmView BuildView() =>
        TalentConfirmView.Build("RebirthWindow", TitleTerm, InfoTerm, ConfirmTerm, LaterTerm);

    protected override double Reward => Database.World.rebirthStarReward;

    public override void Confirm()
    {
        if (talent is not { } slot)
            return;
        slot.Disband();
        var reward = Database.World.rebirthStarReward;
        if (reward > 0)
        {
            if (BonusPresenter.Instance is { } hub)
                hub.AppearBonusStar(
                    reward,
                    ItemTypes.TALENT,
                    DisbandItem,
                    view.ConfirmBtn.Node.WorldPosition
                );
            else
                PlayerPersistence.Instance?.AddStarpoint(reward, ItemTypes.TALENT, DisbandItem);
        }
        TalentConfirm.BackToAcademy();
    }
}
