using Cinevale.Engine;
using Cinevale.Ui;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Tells a player from the old storage which gems wait for them and at which level, or that they were paid. The
/// player record opens it as it pays; the circle on the city's edge opens it while the gift is pending.
/// </summary>
public sealed class CompensationPopupPresenter(CompensationPopupView view) : NoticePopUpPresenter
{
    public static CompensationPopupPresenter? Instance =>
        SceneSingleton<CompensationPopupPresenter>.Instance;

    public CompensationPopupView view { get; } = view;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayerPersistence.Instance is { } player)
            player.CompensationPaid += OnPaid;
    }

    protected override void OnDisable()
    {
        if (PlayerPersistence.Instance is { } player)
            player.CompensationPaid -= OnPaid;
        base.OnDisable();
    }

    protected override PopUpView Window => view;

    protected override ThemedButton Okay => view.OkayButton;

    protected override void OpenView() => view.Open();

    /// <summary>Opens the popup over the current screen once the gems are paid.</summary>
    public static void OpenOver()
    {
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopupCompensation) is { } state)
            fsm.PushState(state, TransitionType.PopUp);
    }

    private void OnPaid(double gems)
    {
        OpenOver();
        CompensationCircleView.Instance?.CheckAvailbility();
    }
}
