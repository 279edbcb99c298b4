using Cinevale.Engine;
using Cinevale.Ui;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// Shows the game's notices (<see cref="GameNotices"/>) one after the other, each over the city once it is at rest:
/// a building's own screen on top, no lesson running and none of its hands or words showing, and no start-up menu
/// open, so a notice never cuts into what the player is doing.
/// </summary>
public sealed class GameNoticePresenter(GameNoticeView view) : NoticePopUpPresenter
{
    private GameNotice? showing;

    public static GameNoticePresenter? Instance => SceneSingleton<GameNoticePresenter>.Instance;

    public GameNoticeView view { get; } = view;

    protected override PopUpView Window => view;

    protected override ThemedButton Okay => view.OkayButton;

    protected override void OpenView()
    {
        if (showing is { } notice)
            view.Open(notice);
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        showing = customData as GameNotice;
        base.OnEnter(previous, customData, cause, type);
    }

    protected override void Update()
    {
        var notices = GameNotices.Of(Runtime);
        if (!notices.HasWaiting || !AtRest())
            return;
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpNotice) is { } state)
            fsm.PushState(state, TransitionType.PopUp, notices.Next());
    }

    // The buildings and their menus come first among the slots, before every popup and panel.
    private static bool IsCityScreen(FSM fsm, IGFSMState state)
    {
        for (var slot = ScreenSlot.TrophyBuilding; slot < ScreenSlot.PopUpLaunching; slot++)
            if (fsm.State(slot) == state)
                return true;
        return false;
    }

    // The game opened to the player (the story comic over); the city, a building's screen or its menu on top; no
    // popup or side panel, no lesson running (even between its lines, when neither its words nor its hand show), no
    // lesson's words or hand on show and no start-up menu.
    private bool AtRest() =>
        FSM.Instance is { current: not null } fsm
        && fsm.Stack.All(state => IsCityScreen(fsm, state))
        && PlayerPersistence.Instance is { init: true, opened: true, gameStatus: GameStatus.NORMAL }
        && LessonLock.Owner is null
        && !LessonReport.AnyRunning
        && Menu.MenuManager.Instance.Top is null
        && !Runtime.FindAll<DialogueBubble>().Any(bubble => bubble.IsShown)
        && !Runtime.FindAll<PointingHand>().Any(hand => hand.IsPointing || hand.WaitsUnderPopUp);
}
