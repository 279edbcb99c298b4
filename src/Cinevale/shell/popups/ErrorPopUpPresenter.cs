using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The game's one answer to a failed video, purchase or sign-in: it hides the spinner left by what failed, says so
/// and only closes.
/// </summary>
public sealed class ErrorPopUpPresenter(ErrorPopUpView view) : PopUpSmallPresenter
{
    public static ErrorPopUpPresenter? Instance => SceneSingleton<ErrorPopUpPresenter>.Instance;

    public ErrorPopUpView view { get; } = view;

    public string? ButtonClick { get; set; } = "click";

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        LoadingPopUpPresenter.Instance?.Close();
        defaultThings?.Open();
        view.Open();
        view.OkayButton.OnClick.Subscribe(this, static (_, self) => self.Close())
            .AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
    }

    public void Close()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        FSM.Instance?.PopState(TransitionType.PopUp);
    }
}
