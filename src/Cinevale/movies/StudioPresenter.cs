using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The studio lot's building screen (city page 3). Every entry shows the studio list; it keeps the choices of the
/// movie being set up, turns them into a production, frees the cast of a finished movie and hands out the studios'
/// character spots.
/// </summary>
public sealed class StudioPresenter : BuildingPresenter
{
    /// <summary>Character spots each studio owns: spots 3n to 3n + 2 belong to studio n.</summary>
    public const int SpotsPerStudio = 3;

    public StudioBuildingView? viewBuilding { get; set; }

    public static StudioPresenter? Instance => SceneSingleton<StudioPresenter>.Instance;

    public override BuildingType buildingType => BuildingType.STUDIO;

    public int buildingNumber { get; private set; } = FSM.StudioPage;

    public Studio? studioChosen { get; set; }
    public Genre? genreChosen { get; set; }
    public List<Talent> castChosen { get; } = [];

    public string ButtonSound { get; set; } = "click";

    /// <summary>How many notices stand at the city's edge; nothing decides on it.</summary>
    public ReactiveProperty<int> ProgressCount { get; } = new(0);

    private readonly List<Studio> studioChosenToMovie = [];
    private readonly List<Genre> genreChosenToMovie = [];
    private readonly List<Talent> castChosenToMovie = [];

    /// <summary>While a movie is in production a tap on the lot makes the movie, so it neither opens the strip nor bounces the lot.</summary>
    public override bool TapOpensMenu => !AnyStudioIn(StudioStatus.PROGRESS, StudioStatus.PROGRESS);

    /// <summary>The lot's button stays shut while a movie runs and while a finished one waits for its premiere.</summary>
    public override bool MenuButtonBlocked =>
        AnyStudioIn(StudioStatus.PROGRESS, StudioStatus.FINISH);

    private static bool AnyStudioIn(StudioStatus one, StudioStatus other)
    {
        foreach (var studio in SelectStudioPresenter.Instance?.studios ?? [])
            if (studio.status.Value == one || studio.status.Value == other)
                return true;
        return false;
    }

    public override void InitStart(Action callback)
    {
        base.InitStart(callback);
        buildingNumber = FSM.StudioPage;
        StampSpots();
        viewBuilding?.OpenGate(Studio.FirstStudio);
        callback?.Invoke();
    }

    public override void AnimBuilding()
    {
        if ((TapEffectCollection.Instance?.studioProgressingCount ?? 0) > 0)
            return;
        viewBuilding?.PlayAnimation(spots, first: false);
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (viewBuilding is { } building)
        {
            if (!building.Node.ActiveInHierarchy)
                building.SpawnBuilding();
            else if (cause != TransitionCause.Pop)
                building.PlayAnimation(spots, first: customData is not null);
        }
        if (FSM.Instance is { } fsm && fsm.stateSelectStudio is { } list)
            fsm.PushState(list, TransitionType.Building);
    }

    public override void OnExit(TransitionCause cause, TransitionType type) { }

    /// <summary>Starts the chosen movie in the chosen studio at the current director level's production time.</summary>
    public void StartMakingMovie()
    {
        if (studioChosen is not { } studio || genreChosen is not { } genre || castChosen.Count == 0)
            return;
        studioChosenToMovie.Add(studio);
        genreChosenToMovie.Add(genre);
        castChosenToMovie.AddRange(castChosen);
        var level = PlayerPersistence.Instance?.directorLevel.Value ?? 1;
        studio.StartMakingMovie(genre, castChosen.ToArray(), ProductionTime.At(level));
        foreach (var talent in castChosenToMovie)
            talent.studio.Value = studio;
        var cast = castChosenToMovie.ToArray();
        studioChosenToMovie.Clear();
        genreChosenToMovie.Clear();
        castChosenToMovie.Clear();
        if (viewBuilding is { } building)
            building.UseStudio(studio, () => AfterGate(cast));
        else
            AfterGate(cast);
    }

    /// <summary>The cast walks into its studio once the gate has shut; a talent freed meanwhile stays where it is.</summary>
    public void AfterGate(Talent[] cast)
    {
        foreach (var talent in cast)
            if (talent.studio.Value is { } studio)
                talent.character?.GotoStudio(studio.studioNumber);
    }

    /// <summary>Frees the cast of a finished movie.</summary>
    public void FinishMakingMovie(Talent[] featuring)
    {
        castChosen.Clear();
        if (SelectCastPresenter.Instance is { } cast)
            cast.castCounter = 0;
        foreach (var talent in featuring)
        {
            talent.studio.Value = null;
            talent.character?.BackFromStudio();
        }
    }

    /// <summary>The first of the studio's three spots that holds no figure; nothing when all are taken.</summary>
    public SpotView? CheckStudioSpot(int studioNumber)
    {
        for (var i = studioNumber * SpotsPerStudio; i < (studioNumber + 1) * SpotsPerStudio; i++)
            if (i < spots.Length && spots[i].IsFree)
                return spots[i];
        return null;
    }

    public void OpenGate(int order) => viewBuilding?.OpenGate(order);

    public void CloseGate(int order) => viewBuilding?.CloseGate(order);
}
