using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>The screen of a show's detail page: opened over the list with the show, its back button pops it.</summary>
public sealed class TVShowProfilePresenter(TVShowProfileView view) : Component, IGFSMState
{
    private CompositeDisposable disposables = new();

    public static TVShowProfilePresenter? Instance =>
        SceneSingleton<TVShowProfilePresenter>.Instance;

    public TVShowProfileView view { get; } = view;

    /// <summary>The show last shown; entering without one shows it again.</summary>
    public Show? show { get; private set; }

    /// <summary>The page starts hidden; it shows only while its screen is entered.</summary>
    protected override void Awake() => view.Initialize();

    protected override void OnEnable() => disposables = new CompositeDisposable();

    protected override void OnDisable() => disposables.Dispose();

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type != TransitionType.Building)
            return;
        if (customData is Show shown)
            show = shown;
        if (show is not { } s)
            return;
        view.Open();
        view.ChangeShow(s);
        view.previousBtn.OnClick.Subscribe(static _ =>
            {
                SoundEffect.Instance?.PlaySound(TVShowTablePresenter.ButtonClick);
                FSM.Instance?.PopState(TransitionType.Building);
            })
            .AddTo(disposables);
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        view.Close();
        disposables.Clear();
    }
}
