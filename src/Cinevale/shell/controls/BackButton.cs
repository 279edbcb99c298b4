using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The back key (Escape or Backspace): closes the topmost thing on the screen, or asks whether to leave the game.
/// It acts only in the normal game, never during a lesson or a prestige. The first rule that applies is carried out
/// and nothing else: an overlay registered in <see cref="Overlays"/> (the evolve lesson's animation and the director
/// level-up popup register theirs), a side panel, a popup, the building menu section, and last the leave popup.
/// </summary>
public sealed class BackButton : Component
{
    /// <summary>
    /// Overlays above the screens, asked in order before any screen rule: each closes itself and answers true, or
    /// answers false when it is not showing.
    /// </summary>
    public List<Func<bool>> Overlays { get; } = [];

    protected override void Update()
    {
        if (!Runtime.Services.Get<InputRouter>().BackKeyPressed)
            return;
        if (PlayerPersistence.Instance is not { gameStatus: GameStatus.NORMAL })
            return;
        if (FSM.Instance is { } fsm)
            Back(fsm);
    }

    /// <summary>Carries out the first rule that applies to the screen shown now.</summary>
    public void Back(FSM fsm)
    {
        foreach (var overlay in Overlays)
            if (overlay())
                return;
        var current = fsm.current;
        if (Is(fsm, current, BackKeyRules.SidePanels))
            fsm.PopState(TransitionType.SidePanel);
        else if (Is(fsm, current, BackKeyRules.PlainPopUps))
            fsm.PopState(TransitionType.PopUp);
        else if (current is not null && current == fsm.State(ScreenSlot.PopUpTrophy))
            LeaveTo(fsm, BackKeyRules.TrophyPage, true);
        else if (current is not null && current == fsm.State(ScreenSlot.PopUpResearch))
        {
            if (fsm.buildingNumber.Value == BackKeyRules.ResearchPage)
                LeaveTo(fsm, BackKeyRules.ResearchPage, null);
            else
                fsm.PopState(TransitionType.PopUp);
        }
        else if (fsm.isMenuSection.Value)
            fsm.isMenuSection.Value = false;
        else if (fsm.statePopUpLeave is { } leave)
            fsm.PushState(leave, TransitionType.PopUp);
    }

    private static void LeaveTo(FSM fsm, int page, object? data)
    {
        if (fsm.stateBuilding[page] is { } building)
            fsm.GoToClearState(building, TransitionType.Building, data);
    }

    private static bool Is(FSM fsm, IGFSMState? current, ScreenSlot[] slots)
    {
        if (current is null)
            return false;
        foreach (var slot in slots)
            if (fsm.State(slot) == current)
                return true;
        return false;
    }
}
