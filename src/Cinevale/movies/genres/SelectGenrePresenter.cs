using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The genre list, second page of the lot's menu: one tile per opened genre, and a card naming the level that
/// opens the next. It owns the genre objects and adds one whenever a director level opens a genre.
/// </summary>
public sealed class SelectGenrePresenter : Component, IGFSMState, InitializerStart
{
    private readonly CompositeDisposable disposables = new();

    public List<Genre> genres { get; } = [];

    public SelectGenreView? view { get; set; }

    public static SelectGenrePresenter? Instance => SceneSingleton<SelectGenrePresenter>.Instance;

    public void InitStart(Action callback)
    {
        genres.Clear();
        view?.Initialize();
        if (UnlockPersistence.Instance is { } unlocks)
            unlocks.GenreUnlocked += UnlockNewGenre;
        Initialize(callback);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        if (UnlockPersistence.Instance is { } unlocks)
            unlocks.GenreUnlocked -= UnlockNewGenre;
    }

    public void Initialize(Action? callback)
    {
        foreach (var genre in genres)
            genre.Node.Destroy();
        genres.Clear();
        view?.views.Clear();
        foreach (var row in GenrePersistence.SavedOpenedGenre)
            Add(row);
        callback?.Invoke();
    }

    private void Add(GenreModel row)
    {
        var item = GenreItemView.Build();
        var genre = new Node("Genre " + row.genreName).AddComponent<Genre>();
        Node.Add(genre.Node);
        genre.Initialize(row, item);
        genres.Add(genre);
        view?.AddView(item, genre);
    }

    /// <summary>The genre object of a genre id; nothing for an id no opened genre has.</summary>
    public Genre? Find(string genreId)
    {
        foreach (var genre in genres)
            if (genre.model.G2U_ID == genreId)
                return genre;
        return null;
    }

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
        foreach (var genre in genres)
            genre.Open();
        disposables.Clear();
        view?.previousBtn?.OnClick.Subscribe(static _ =>
                FSM.Instance?.PopState(TransitionType.Building)
            )
            .AddTo(disposables);
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type == TransitionType.SidePanel)
            return;
        if (type == TransitionType.Building)
            view?.Close();
        foreach (var genre in genres)
            genre.Close();
        disposables.Clear();
    }

    /// <summary>A genre opened by a director level joins the list at its end.</summary>
    public void UnlockNewGenre(GenreModel row)
    {
        if (Find(row.G2U_ID) is not null)
            return;
        Add(row);
        view?.OpenItemView();
        foreach (var genre in genres)
            genre.Open();
    }
}
