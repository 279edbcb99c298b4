using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The owner of the station's shows: every bought show in table order, then the next one locked while the table has
/// one. It buys the next show, says whether a tap on the station may open its menu, clears the shows at prominence
/// and is the screen of the show list.
/// </summary>
public sealed class TVShowTablePresenter : Component, InitializerAwake, InitializerStart, IGFSMState
{
    public const int TvPage = 5;

    /// <summary>The click of the station's buttons.</summary>
    public const string ButtonClick = RowClicks.Sound;

    /// <summary>The claim of a finished season.</summary>
    public const string ImportantClaim = "training_done";

    public static TVShowTablePresenter? Instance => SceneSingleton<TVShowTablePresenter>.Instance;

    /// <summary>The shows of the running station, or none before it exists.</summary>
    public static IReadOnlyList<Show> Shows => Instance?.shows ?? [];

    public static IReadOnlyList<TVShowModel> showModels => Database.TVShow;

    public static IReadOnlyList<TVShowMilestoneModel> showMilestoneModels => Database.ShowMilestone;

    public List<Show> shows { get; } = [];

    /// <summary>False while the finger of time is owned and a show changes season: taps then speed the change.</summary>
    public bool canOpenMenu { get; private set; } = true;

    /// <summary>The list screen is shown (true) or left (false).</summary>
    public ReactiveProperty<bool> isOpen { get; } = new(false);

    /// <summary>A show joined the list; its row is to be made.</summary>
    public event Action<Show>? ShowAdded;

    /// <summary>Every show is about to go; their rows go with them.</summary>
    public event Action? ShowsCleared;

    public void InitAwake(Action callback)
    {
        // The drone's free boxes offer the show speed-up only while a show runs its collect cycle.
        if (BonusPresenter.Instance?.Drone.City is { } city)
            city.ShowOpen = () => shows.Any(static s => s.status.Value == ShowStatus.UNLOCKED);
        Initialize(callback);
    }

    // The worth of the store's coin packs and mentors counts the shows from the moment the station wakes.
    protected override void Awake() => Runtime.Services.Set<IShowIncome>(new TvShowIncome());

    public void InitStart(Action callback)
    {
        CheckOpenMenu();
        callback?.Invoke();
    }

    /// <summary>Builds the list from the save: bought rows from 1 on, up to and including the first unbought one.</summary>
    public void Initialize(Action? callback = null)
    {
        shows.Clear();
        TVShowPresenter.Instance?.viewInitialize();
        var rows = showModels;
        for (var r = 1; r < rows.Count; r++)
        {
            var bought = Persistence.Exists(ShowKeys.Unlocked(rows[r].G2U_ID));
            var show = AddShow(rows[r], bought ? ShowStatus.UNLOCKED : ShowStatus.LOCKED);
            if (!bought)
                break;
            TVShowPresenter.Instance?.UnlockShow(show.order);
        }
        TVShowNotifPresenter.Instance?.CheckNotif();
        callback?.Invoke();
    }

    private Show AddShow(TVShowModel row, ShowStatus status)
    {
        var show = new Show();
        var node = new Node("Show " + row.G2U_ID);
        node.AddComponent(show);
        Node.Add(node);
        show.Initialize(status, row);
        shows.Add(show);
        ShowAdded?.Invoke(show);
        return show;
    }

    /// <summary>The last show (the one being bought) opens, and the next row of the table joins locked.</summary>
    public void UnlockNewShow(Show bought)
    {
        if (shows.Count == 0 || shows[^1] != bought)
            return;
        bought.Initialize(ShowStatus.UNLOCKED, null);
        TVShowPresenter.Instance?.UnlockNewShow(shows.Count - 1);
        var rows = showModels;
        if (shows.Count < rows.Count - 1)
            AddShow(rows[shows.Count + 1], ShowStatus.LOCKED);
    }

    public void CheckOpenMenu()
    {
        var evolving = false;
        foreach (var show in shows)
            evolving |= show.status.Value == ShowStatus.EVOLVING;
        canOpenMenu = !(StoreTablePresenter.Instance?.fingerofTime.Value == true && evolving);
    }

    /// <summary>Prominence: every show and its row go at once, then their entries, and a fresh list starts.</summary>
    public void RemoveShows()
    {
        ShowsCleared?.Invoke();
        foreach (var show in shows)
        {
            show.Release();
            show.Node.Destroy();
        }
        shows.Clear();
        Clear();
    }

    /// <summary>Deletes the bought shows' entries that make them bought and rebuilds the list: row 1 locked.</summary>
    public void Clear()
    {
        shows.Clear();
        var rows = showModels;
        for (var r = 1; r < rows.Count; r++)
        {
            if (!Persistence.Exists(ShowKeys.Unlocked(rows[r].G2U_ID)))
                continue;
            foreach (var key in new ShowKeys(rows[r].G2U_ID).ProminenceEntries)
                Persistence.Delete(key);
        }
        Initialize();
    }

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type == TransitionType.Building)
            isOpen.Value = true;
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        // While the city glides to another page the list stays up; the detail page pushed over it covers it.
        isOpen.Value =
            cause == TransitionCause.GoTo || (cause == TransitionCause.Pop && isOpen.Value);
    }
}
