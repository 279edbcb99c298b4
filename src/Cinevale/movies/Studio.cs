using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// One of the studio lot's three studios: its status, the movie in production (genre, cast, time and progress), the
/// gem price of finishing it now and its save entries. Studios 1 and 2 carry a lock that a video opens for one movie
/// and a purchase for good. The production, the skips and the unlocks are in the other parts of this class.
/// </summary>
public sealed partial class Studio : Component, IBonus
{
    /// <summary>The studio that is always open.</summary>
    public const int FirstStudio = 0;

    /// <summary>The studio sold for coins, whose academy lesson may also open it for a few movies.</summary>
    public const int CoinStudio = 1;

    /// <summary>The studio sold for gems.</summary>
    public const int GemStudio = 2;

    private StudioKeys keys = new(0);

    public StudioItemView? view { get; private set; }
    public CircleItemView? circleView { get; set; }
    public StudioEffectView? effectView { get; private set; }

    public ReactiveProperty<StudioStatus> status { get; } = new(StudioStatus.START);

    public int studioNumber { get; private set; }

    /// <summary>The picture of the genre in production; the circle shows it.</summary>
    public ReactiveProperty<string?> icon { get; } = new(null);

    public ReactiveProperty<Genre?> genre { get; } = new(null);

    /// <summary>Seconds of production done; a tick may carry it past the production time.</summary>
    public ReactiveProperty<float> durationProgress { get; } = new(0);

    /// <summary>The production time in seconds.</summary>
    public ReactiveProperty<float> durationTime { get; } = new(0);

    public ReactiveProperty<Talent[]> featuring { get; } = new([]);

    public ReactiveProperty<int> gemToSkip { get; } = new(1);

    /// <summary>True while the card shows the studio as finished.</summary>
    public ReactiveProperty<bool> Notif { get; } = new(false);

    /// <summary>Cleared once the finish sound has played for the current movie.</summary>
    public bool movieSound { get; set; } = true;

    public ReactiveProperty<double> incomeByDirector { get; } = new(0);

    /// <summary>Each cast member's affinity for the genre at the last income computation.</summary>
    public double[] affinity { get; private set; } = new double[MovieIncome.CastSlots];

    /// <summary>The summed affinity of the last income computation, 0 to 10.</summary>
    public double totalAffinity { get; private set; }

    /// <summary>The last server time this studio fetched.</summary>
    public DateTime CurrentTime { get; private set; }

    /// <summary>Movies studio 1 may still make after the academy lesson opened it.</summary>
    public int tutorialBonus { get; set; }

    /// <summary>The sound of a movie seen finished.</summary>
    public string MovieNotification { get; set; } = "movie_done";

    /// <summary>The button sound of the cards.</summary>
    public string ButtonSound { get; set; } = "click";

    public StudioKeys Keys => keys;

    public bool IsRunning => status.Value is StudioStatus.PROGRESS or StudioStatus.FINISH;

    /// <summary>Remaining production seconds; negative once a tick overshot.</summary>
    public float Remaining => durationTime.Value - durationProgress.Value;

    private CompositeDisposable disposablesState = new();
    private CompositeDisposable disposablesProgressing = new();
    private CompositeDisposable disposablesStatus = new();
    private CompositeDisposable disposablesCircle = new();

    /// <summary>The group of the studio's own observers; its circle's subscriptions live and die with it.</summary>
    public CompositeDisposable CircleGroup => disposablesProgressing;

    /// <summary>Builds the studio for its card and effect view, loads what its keys hold and starts its observers.</summary>
    public Studio InitializeAndGet(StudioItemView? card, StudioEffectView? effect, int number)
    {
        DeclareDisposable();
        status.Value = StudioStatus.START;
        view = card;
        effectView = effect;
        studioNumber = number;
        keys = new StudioKeys(number);
        circleView?.Initialize(this);
        if (number == CoinStudio && Persistence.Exists(keys.TutorialBonus))
            tutorialBonus = Persistence.LoadFromString<int>(keys.TutorialBonus);
        if (Persistence.Exists(keys.Status))
            LoadStudio();
        Observe();
        return this;
    }

    /// <summary>The card follows the status from now on.</summary>
    public void Open()
    {
        disposablesStatus.Clear();
        status.Subscribe(this, static (s, self) => self.ChangeObserver(s)).AddTo(disposablesStatus);
    }

    public void Close()
    {
        disposablesStatus.Clear();
        disposablesState.Clear();
    }

    public void DeclareDisposable()
    {
        disposablesState = new();
        disposablesProgressing = new();
        disposablesStatus = new();
        disposablesCircle = new();
    }

    /// <summary>Drops every subscription and starts again with empty groups.</summary>
    public void clearDisposable()
    {
        DisposeGroups();
        DeclareDisposable();
    }

    protected override void OnDisable()
    {
        DisposeGroups();
        Unregister();
    }

    private void DisposeGroups()
    {
        disposablesState.Dispose();
        disposablesProgressing.Dispose();
        disposablesStatus.Dispose();
        disposablesCircle.Dispose();
    }

    private void Observe()
    {
        Notif
            .Subscribe(this, static (_, self) => StudioNotifPresenter.Instance?.ChangeNotif())
            .AddTo(disposablesProgressing);
        if (circleView?.button is { } circleButton)
            circleButton
                .OnClick.Subscribe(this, static (_, self) => self.FinishFromCircle())
                .AddTo(disposablesCircle);
        status.Subscribe(this, static (s, self) => self.Register(s)).AddTo(disposablesProgressing);
        gemToSkip
            .Subscribe(this, static (gems, self) => self.view?.WriteGemSkip(gems))
            .AddTo(disposablesProgressing);
        status
            .Subscribe(this, static (_, self) => self.SaveStatusStudio())
            .AddTo(disposablesProgressing);
        durationProgress
            .Subscribe(this, static (_, self) => self.SaveDurationProgressStudio())
            .AddTo(disposablesProgressing);
        durationTime
            .Subscribe(this, static (_, self) => self.SaveDurationTimeStudio())
            .AddTo(disposablesProgressing);
        genre
            .Subscribe(this, static (g, self) => self.GenreChanged(g))
            .AddTo(disposablesProgressing);
        incomeByDirector
            .Subscribe(this, static (_, self) => self.SaveIncomeByDirectorStudio())
            .AddTo(disposablesProgressing);
        featuring
            .Subscribe(this, static (_, self) => self.SaveFeaturingStudio())
            .AddTo(disposablesProgressing);
    }

    private void GenreChanged(Genre? next)
    {
        if (!IsRunning || next is null)
            return;
        icon.Value = next.icon;
        InitializeEffect(next);
        SaveGenreStudio();
    }

    public void InitializeEffect(Genre next)
    {
        if (effectView is not null)
            effectView.genre = next.model.genreName.ToLowerInvariant();
    }

    private void FinishFromCircle()
    {
        if (status.Value != StudioStatus.FINISH)
            return;
        SoundEffect.Instance?.PlaySound(ButtonSound);
        Finish();
    }

    /// <summary>Sets a new cast array; the observers save it.</summary>
    private void SetFeaturing(Talent[] cast) => featuring.Value = cast;
}
