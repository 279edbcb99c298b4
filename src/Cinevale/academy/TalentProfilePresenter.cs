using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The talent profile's screen: opened over the academy table for one talent, where the player renames it and
/// offers an evolved talent of level 1000 or more its rebirth. Popups over it leave it as it is.
/// </summary>
public sealed class TalentProfilePresenter(TalentProfileView view)
    : Component,
        IGFSMState,
        InitializerStart
{
    public const int RebirthLevel = 1000;

    private CompositeDisposable disposables = new();

    public static TalentProfilePresenter? Instance =>
        SceneSingleton<TalentProfilePresenter>.Instance;

    public TalentProfileView view { get; } = view;

    public Talent? talent { get; private set; }

    public void InitStart(Action callback)
    {
        view.Initialize();
        callback?.Invoke();
    }

    protected override void OnEnable() => disposables = new CompositeDisposable();

    protected override void OnDisable() => disposables.Dispose();

    /// <summary>Whether the profile offers a rebirth: hired, in no studio, evolved at least once.</summary>
    public static bool OffersRebirth(Talent talent) =>
        talent.status.Value == TalentStatus.HIRED && !talent.IsCast && talent.tier.Value > 0;

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type != TransitionType.Building)
            return;
        if (customData is not null)
            talent = customData as Talent;
        if (talent is not { } slot)
            return;
        view.Open();
        view.ChangeTalent(slot);
        slot.level.Subscribe(
                this,
                static (level, self) => self.view.rebirthBtn.Interactable = level >= RebirthLevel
            )
            .AddTo(disposables);
        view.rebirthBtn.OnClick.Subscribe(this, static (_, self) => self.Rebirth())
            .AddTo(disposables);
        var offered = OffersRebirth(slot);
        view.rebirthBtn.Node.SetActive(offered);
        view.rewardHolder.SetActive(offered);
        view.rebirthLockText.Node.SetActive(offered && slot.level.Value < RebirthLevel);
        view.previousBtn.OnClick.Subscribe(this, static (_, self) => self.Previous())
            .AddTo(disposables);
        view.nameInput.OnEndEdit.Subscribe(this, static (text, self) => self.Rename(text))
            .AddTo(disposables);
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        view.Close();
        disposables.Clear();
    }

    private void Previous()
    {
        SoundEffect.Instance?.PlaySound(TalentTablePresenter.ButtonClick);
        FSM.Instance?.PopState(TransitionType.Building);
    }

    /// <summary>An empty name or a single blank is refused and the field shows the name again.</summary>
    public void Rename(string text)
    {
        if (talent is not { } slot)
            return;
        if (text is "" or " ")
            view.nameInput.SetValueWithoutNotify(slot.name.Value);
        else
            slot.name.Value = text;
    }

    public void Rebirth()
    {
        if (
            talent is not null
            && FSM.Instance is { } fsm
            && fsm.State(ScreenSlot.PopUpRebirth) is { } popup
        )
            fsm.PushState(popup, TransitionType.PopUp, talent);
    }

    public void Disband()
    {
        if (
            talent is not null
            && FSM.Instance is { } fsm
            && fsm.State(ScreenSlot.PopUpDisband) is { } popup
        )
            fsm.PushState(popup, TransitionType.PopUp, talent);
    }
}
