using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The game's one answer to a failed video, purchase or sign-in: it hides the spinner left by what failed, says so
/// and only closes.
/// </summary>
public sealed class ErrorPopUpPresenter(ErrorPopUpView view) : NoticePopUpPresenter
{
    public static ErrorPopUpPresenter? Instance => SceneSingleton<ErrorPopUpPresenter>.Instance;

    public ErrorPopUpView view { get; } = view;

    protected override PopUpView Window => view;

    protected override ThemedButton Okay => view.OkayButton;

    protected override void OpenView() => view.Open();
}
