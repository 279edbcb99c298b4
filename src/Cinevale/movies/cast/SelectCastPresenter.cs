/*
 * Runs the cast page as a state of the FSM. OnEnter works out the slot limit, opens the view,
 * wires the buttons and fills the rows; the redirect comes last because it inspects the rows just
 * shown. The picks live in StudioPresenter's castChosen, which Initialize empties and Choose only
 * counts. The rows in casts outlive a visit and are reused on the next one, until Clear destroys
 * them.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The cast list, third page of the lot's menu: every academy talent, the free ones choosable up to the studio's
/// open slots, in pick order. With a cast picked the next button opens the production's summary.
/// </summary>
public sealed class SelectCastPresenter : Component, IGFSMState, InitializerAwake
{
    /// <summary>
    /// Subscriptions of the current visit: cleared on entry and exit so that the set can be
    /// refilled, and disposed only with the component.
    /// </summary>
    private readonly CompositeDisposable disposables = new();

    public static readonly string[] PickSounds =
    [
        "select_cast_1",
        "select_cast_2",
        "select_cast_3",
    ];

    public List<Cast> casts { get; } = [];

    public int maxCastChosen { get; private set; } = 1;

    /// <summary>Picks since the page was entered, less the removals: it chooses the pick sound.</summary>
    public int castCounter { get; set; }

    public SelectCastView? view { get; set; }

    public static SelectCastPresenter? Instance => SceneSingleton<SelectCastPresenter>.Instance;

    public void InitAwake(Action callback)
    {
        view?.Initialize();
        callback?.Invoke();
    }

    protected override void OnDestroy() => disposables.Dispose();

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        // A side-panel transition leaves the page as it stands; going on would empty the picks
        // through Initialize.
        if (type == TransitionType.SidePanel)
            return;
        // Has to come before ChangeCast, which shows the limit set here.
        CheckMaxChosen();
        view?.Open();
        view?.ChangeCast(0, maxCastChosen);
        disposables.Clear();
        view?.previousBtn?.OnClick.Subscribe(static _ =>
                FSM.Instance?.PopState(TransitionType.Building)
            )
            .AddTo(disposables);
        view?.nextBtn?.OnClick.Subscribe(static _ => Next()).AddTo(disposables);
        castCounter = 0;
        Initialize();
        InitializeRedirect();
    }

    private static void Next()
    {
        // The pattern also fails when there is no StudioPresenter, so the press then does nothing.
        if (StudioPresenter.Instance is not { castChosen.Count: > 0 })
            return;
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.MakingMovie) is { } making)
            fsm.PushState(making, TransitionType.Building);
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type == TransitionType.SidePanel)
            return;
        SecondSlotTalentTutorialPresenter.Instance?.CastLeft(cause);
        // Only a Building transition closes the view; the subscriptions and rows below are
        // released either way.
        if (type == TransitionType.Building)
            view?.Close();
        disposables.Clear();
        foreach (var cast in casts)
            cast.Close();
    }

    public void CheckMaxChosen()
    {
        // studioNumber counts from zero, so with no studio chosen the first studio's slots apply.
        maxCastChosen = StudioItemView.OpenSlots(
            StudioPresenter.Instance?.studioChosen?.studioNumber ?? 0
        );
        if (maxCastChosen == 2)
            SecondSlotTalentTutorialPresenter.Instance?.CheckTutorial();
    }

    /// <summary>Empties the cast and shows every academy talent afresh.</summary>
    public void Initialize()
    {
        StudioPresenter.Instance?.castChosen.Clear();
        var talents = TalentTablePresenter.Talents;
        // Runs to the longer list so that surplus rows get hidden. With 5 talents and 3 rows,
        // indexes 0 to 2 reuse rows while 3 and 4 build new ones; with 2 talents and 3 rows, row 2
        // is closed. Past the existing rows, i is below talents.Count, so talents[i] stays in
        // range.
        for (var i = 0; i < Math.Max(talents.Count, casts.Count); i++)
        {
            if (i < casts.Count)
            {
                if (i >= talents.Count || talents[i].status.Value == TalentStatus.EMPTY)
                {
                    casts[i].Close();
                    casts[i].view?.Node.SetActive(false);
                }
                else
                    casts[i].Open(talents[i]);
                continue;
            }
            if (talents[i].status.Value == TalentStatus.EMPTY)
                continue;
            var item = CastRow.Build();
            var cast = new Node("Cast " + Invariant.Text(i)).AddComponent<Cast>();
            Node.Add(cast.Node);
            cast.Initialize(item);
            casts.Add(cast);
            view?.AddView(item);
            cast.Open(talents[i]);
        }
    }

    /// <summary>With no talent free of the studios, a row leads to the academy instead.</summary>
    public void InitializeRedirect()
    {
        // Hidden rows remain in casts, so a row counts only while its view is active.
        var anyFree = casts.Any(c => c.view?.Node.ActiveSelf == true && c.IsAvailable);
        view?.ShowRedirect(!anyFree, disposables);
    }

    public void Choose()
    {
        var count = StudioPresenter.Instance?.castChosen.Count ?? 0;
        view?.ChangeCast(count, maxCastChosen);
        foreach (var cast in casts)
            cast.RefreshOrder();
    }

    public void CastSound()
    {
        // Counter 0 plays the first sound, 1 the second, 2 and above the third; a negative counter
        // falls back to the first.
        SoundEffect.Instance?.PlaySound(
            PickSounds[Math.Clamp(castCounter, 0, PickSounds.Length - 1)]
        );
        castCounter++;
    }

    public void NextObject(bool show) => view?.NextObject(show);

    /// <summary>Prominence clears the academy: the next visit builds the list anew.</summary>
    public void Clear()
    {
        foreach (var cast in casts)
        {
            // The view sits in the page's list and the Cast under this presenter, so both nodes
            // have to be destroyed.
            cast.view?.Node.Destroy();
            cast.Node.Destroy();
        }
        casts.Clear();
    }
}
