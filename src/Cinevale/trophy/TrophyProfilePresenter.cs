/*
 * Opens the trophy collection with freshly computed totals when its screen is entered, and closes
 * it on exit. Both act only on Building transitions, so other kinds leave the page and its
 * subscription alone.
 */
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>The trophy collection as a screen of the hall's strip; its back button pops it.</summary>
public sealed class TrophyProfilePresenter(TrophyProfileView view) : Component, IGFSMState
{
    private readonly CompositeDisposable disposables = new();

    public static TrophyProfilePresenter? Instance =>
        SceneSingleton<TrophyProfilePresenter>.Instance;

    public TrophyProfileView view { get; } = view;
    public string? ButtonClick { get; set; } = "click";

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type != TransitionType.Building)
            return;
        view.Open(TrophyCollection.Totals(Database.TrophiesTeam, PerkPersistence.SavedTrophy));
        view.previousBtn.OnClick.Subscribe(this, static (_, self) => self.Back())
            .AddTo(disposables);
    }

    private void Back()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        // Pops only while this screen is the current one; otherwise the click would take another
        // screen off the stack.
        if (FSM.Instance is { } fsm && fsm.current == this)
            fsm.PopState(TransitionType.Building);
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        view.Close();
        // Drops the back button's subscription, so entering again doesn't make one click run Back
        // twice. Clear keeps the container usable, unlike the Dispose in OnDestroy.
        if (disposables.Count > 0)
            disposables.Clear();
    }

    protected override void OnDestroy() => disposables.Dispose();

    public override string ToString() => GetType().Name;
}
