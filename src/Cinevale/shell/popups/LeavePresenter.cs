using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Asks whether to leave the game; the back key opens it when nothing else is open. Leaving quits at once: the
/// game saves as it closes, not here.
/// </summary>
public sealed class LeavePresenter(LeaveView view) : PopUpSmallPresenter, InitializerAwake
{
    public static LeavePresenter? Instance => SceneSingleton<LeavePresenter>.Instance;

    public LeaveView view { get; } = view;

    public string? ButtonClick { get; set; } = "click";

    public string? ButtonNo { get; set; } = "button_no";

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
        defaultThings?.OpenLeave();
        view.Open();
        view.yesBtn.OnClick.Subscribe(this, static (_, self) => self.Yes()).AddTo(disposables);
        view.noBtn.OnClick.Subscribe(this, static (_, self) => self.No()).AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
    }

    public void Yes()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        Runtime.RequestQuit();
    }

    public void No()
    {
        SoundEffect.Instance?.PlaySound(ButtonNo);
        FSM.Instance?.PopState(TransitionType.PopUp);
    }
}
