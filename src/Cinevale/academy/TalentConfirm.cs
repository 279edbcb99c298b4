namespace Cinevale;

/// <summary>What the academy's confirmations do once answered.</summary>
public static class TalentConfirm
{
    /// <summary>The academy page on a cleared stack: the popup and the profile under it close.</summary>
    public static void BackToAcademy()
    {
        if (
            FSM.Instance is { } fsm
            && fsm.stateBuilding[TalentTablePresenter.AcademyPage] is { } academy
        )
            fsm.GoToClearState(academy, TransitionType.Building);
    }
}
