using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// A question about one talent (disband, rebirth): the frame and the talent's card open on entry with the amount the
/// answer pays, the two buttons bound until the exit; "later" closes it.
/// </summary>
public abstract class TalentConfirmPopUpPresenter(TalentConfirmView view)
    : PopUpSmallPresenter,
        InitializerAwake
{
    public TalentConfirmView view { get; } = view;

    public Talent? talent { get; private set; }

    /// <summary>What confirming pays, shown on the card.</summary>
    protected abstract double Reward { get; }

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
        defaultThings?.Open();
        view.Open(talent, Reward);
        view.ConfirmBtn.OnClick.Subscribe(this, static (_, self) => self.Confirm())
            .AddTo(disposables);
        view.CancelBtn.OnClick.Subscribe(this, static (_, self) => self.Cancel())
            .AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
    }

    public abstract void Confirm();

    public void Cancel() => PopIfOnTop();
}
