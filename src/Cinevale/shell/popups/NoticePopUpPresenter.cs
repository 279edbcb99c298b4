using Cinevale.Engine;
using Cinevale.Ui;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// A small popup that only tells something and closes on its one button. What led to it may have left the loading
/// spinner up, so entering hides that first.
/// </summary>
public abstract class NoticePopUpPresenter : PopUpSmallPresenter
{
    public string? ButtonClick { get; set; } = "click";

    protected abstract PopUpView Window { get; }

    /// <summary>The one button, which closes the popup.</summary>
    protected abstract ThemedButton Okay { get; }

    /// <summary>Fills the view with what it tells and shows it.</summary>
    protected abstract void OpenView();

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        LoadingPopUpPresenter.Instance?.Close();
        defaultThings?.Open();
        OpenView();
        Okay.OnClick.Subscribe(this, static (_, self) => self.Close()).AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        Window.Close();
    }

    public void Close()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        PopIfOnTop();
    }
}
