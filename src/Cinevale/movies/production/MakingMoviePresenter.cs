using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The production's summary, last page of the lot's menu: the studio, genre, time and cast. Its start button makes
/// the movie and goes back to the studio list.
/// </summary>
public sealed class MakingMoviePresenter : Component, IGFSMState, InitializerStart
{
    /// <summary>This page, the cast list and the genre list lie over the studio list.</summary>
    public const int PagesOverTheList = 3;

    private readonly CompositeDisposable disposables = new();

    public Featuring[] featuring { get; set; } = [];

    public MakingMovieView? view { get; set; }

    public string movieMakeSound { get; set; } = "movie_make";

    public static MakingMoviePresenter? Instance => SceneSingleton<MakingMoviePresenter>.Instance;

    public void InitStart(Action callback)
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
        if (type == TransitionType.SidePanel)
            return;
        view?.Open();
        disposables.Clear();
        view?.previousBtn?.OnClick.Subscribe(static _ =>
                FSM.Instance?.PopState(TransitionType.Building)
            )
            .AddTo(disposables);
        view?.nextBtn?.OnClick.Subscribe(this, static (_, self) => self.StartPressed())
            .AddTo(disposables);
        Initialize();
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type == TransitionType.SidePanel)
            return;
        if (type == TransitionType.Building)
            view?.Close();
        disposables.Clear();
    }

    public void StartMakingMovie() => StudioPresenter.Instance?.StartMakingMovie();

    /// <summary>Makes the movie; a cast emptied meanwhile (a level-up reset under the page) starts nothing.</summary>
    private void StartPressed()
    {
        if (StudioPresenter.Instance is not { castChosen.Count: > 0 })
            return;
        SoundEffect.Instance?.PlaySound(movieMakeSound);
        StartMakingMovie();
        for (var i = 0; i < PagesOverTheList; i++)
            FSM.Instance?.PopState(TransitionType.Building);
    }

    /// <summary>Fills the slots: the cast in pick order, then each remaining slot locked or open.</summary>
    public void Initialize()
    {
        var cast = StudioPresenter.Instance?.castChosen ?? [];
        var total = PlayerPersistence.Instance?.TotalDirector.Value ?? 0;
        for (var i = 0; i < featuring.Length; i++)
        {
            var slot = featuring[i];
            var item = view is { } v && i < v.itemView.Length ? v.itemView[i] : null;
            if (item is null)
                continue;
            var talent = i < cast.Count ? cast[i] : null;
            slot.Initialize(item, talent);
            view?.AddView(item, slot, talent);
            if (talent is not null)
                slot.Open(talent);
            else if (SlotLevels.Required(i, total, Database.DirectorLevel) is > 0 and var level)
                slot.Open(level);
            else
                slot.OpenEmpty();
        }
    }
}
