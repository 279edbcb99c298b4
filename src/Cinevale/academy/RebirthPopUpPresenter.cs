using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Asks whether an evolved talent is to be reborn: confirming returns it to the base class with no stats, pays the
/// world's rebirth reward in star points and goes back to the academy page.
/// </summary>
public sealed class RebirthPopUpPresenter(TalentConfirmView view)
    : PopUpSmallPresenter,
        InitializerAwake
{
    public const string TitleTerm = "UI/POPUP_REBIRTH_TITLE";
    public const string InfoTerm = "UI/POPUP_REBIRTH_INFO";
    public const string LaterTerm = "UI/POPUP_REBIRTH_LATERBUTTON";
    public const string ConfirmTerm = "UI/MENU_ACADEMYPROFILE_REBIRTH";
    public const string DisbandItem = "DISBAND";

    public static RebirthPopUpPresenter? Instance => SceneSingleton<RebirthPopUpPresenter>.Instance;

    public TalentConfirmView view { get; } = view;

    public Talent? talent { get; private set; }

    public static TalentConfirmView BuildView() =>
        TalentConfirmView.Build("RebirthWindow", TitleTerm, InfoTerm, ConfirmTerm, LaterTerm);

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
        view.Open(talent, Database.World.rebirthStarReward);
        view.ConfirmBtn.OnClick.Subscribe(this, static (_, self) => self.Confirm())
            .AddTo(disposables);
        view.CancelBtn.OnClick.Subscribe(this, static (_, self) => self.Cancel())
            .AddTo(disposables);
        defaultThings?.Open();
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
    }

    public void Confirm()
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

    public void Cancel() => PopIfOnTop();
}
