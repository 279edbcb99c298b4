using Cinevale.Engine;
using Cinevale.Engine.Audio;
using R3;

namespace Cinevale;

/// <summary>
/// The first-movie lesson: the guide shows the lot, hands lead through the studio's menu to the start button, the
/// player taps the production along, and when the movie is done hands lead to the launch and the claim, where the
/// guide explains the match meter. Claiming the first movie raises the director a level and ends the lesson.
/// </summary>
public sealed class MakeMovieTutorialPresenter : Component, InitializerStart
{
    public const string StartKey = "startstudio";
    public const string ProducingKey = "makemoviestudio";
    public const string NameKey = "entername";

    /// <summary>The keys of a player who has been through the lesson's lines: what a test of another screen puts.</summary>
    public static readonly IReadOnlyList<string> PastLessonKeys =
    [
        TutorialKeys.Prefix + StartKey,
        TutorialKeys.Prefix + ProducingKey,
    ];

    /// <summary>Taps on the lot that close the speed-up line.</summary>
    public const int TapsToCloseLine = 4;

    private readonly SerialDisposable newPage = new();
    private readonly SerialDisposable finishMovie = new();
    private readonly SerialDisposable makeMovie = new();
    private TapAnywhereDelegate? tapProgress;

    public static MakeMovieTutorialPresenter? Instance =>
        SceneSingleton<MakeMovieTutorialPresenter>.Instance;

    public MakeMovieTutorialView view { get; set; } = null!;

    /// <summary>The number of the line on screen.</summary>
    public int counter { get; private set; } = 10;

    public int tapCounter { get; private set; }

    /// <summary>True while the lesson guides the result popup; the popup reads and clears it.</summary>
    public bool tutorial { get; set; }

    /// <summary>The hand over the cast list, hidden while a talent is picked.</summary>
    public Node? handCast => view?.handCast.Node;

    /// <summary>Whether the lesson's hands wait for the claim of the first result.</summary>
    public bool WaitsForClaim { get; private set; }

    /// <summary>The first studio, whose first production the lesson follows.</summary>
    private static Studio? FirstStudio =>
        SelectStudioPresenter.Instance is { studios.Count: > 0 } select ? select.studios[0] : null;

    public void InitStart(Action callback)
    {
        if (PlayerPersistence.Instance is { movieCount.Value: 0 })
            Arm();
        callback?.Invoke();
    }

    private void Arm()
    {
        // The groups are in place before anything subscribes: a studio already finished answers at once.
        var finish = new CompositeDisposable();
        var make = new CompositeDisposable();
        finishMovie.Disposable = finish;
        makeMovie.Disposable = make;
        var producing = TutorialKeys.Exists(ProducingKey);
        if (producing)
            TutorialKeys.Save(ProducingKey);
        else
        {
            tutorial = true;
            WatchNewPage();
        }
        if (FirstStudio is not { } studio)
            return;
        // The start button's own click starts the movie; the lesson follows the studio, so any way of starting
        // it leads on. Once the speed-up line has been read it is not shown again.
        if (!producing)
            studio
                .status.Where(s => s == StudioStatus.PROGRESS)
                .Take(1)
                .Subscribe(this, static (_, self) => self.MovieStarted())
                .AddTo(make);
        studio
            .status.Where(s => s == StudioStatus.FINISH)
            .Take(1)
            .Subscribe(this, static (_, self) => self.MovieFinished())
            .AddTo(finish);
        if (studio.status.Value != StudioStatus.START)
            return;
        if (!TutorialKeys.Exists(StartKey))
        {
            if (TutorialKeys.Exists(NameKey))
                LessonGate.Enter(ProgressionEvent.MakeMovie, Restart);
        }
        // Its lines were read before the game closed: the hand shows the way into the menu again.
        else if (!producing)
            view.PointAtStudio();
    }

    /// <summary>The lot's first lines and the menu's opening, which leads into the studio's hands.</summary>
    private void WatchNewPage()
    {
        var page = new CompositeDisposable();
        newPage.Disposable = page;
        view.TapSurface.Subscribe(this, static (_, self) => self.SecondLine()).AddTo(page);
        FSM.Instance?.isMenuSection.Where(open => open)
            .Subscribe(this, static (_, self) => self.MenuOpened())
            .AddTo(page);
    }

    private void Restart()
    {
        StartTutorial();
        // After a restart the lot comes in with its spawn, and the opening plays the city's music once this
        // lesson's key exists: the lesson's own stops here.
        Runtime.Find<StudioBuildingView>(includeInactive: true)?.Node.SetActive(false);
        Mixer.Of(Runtime).StopMusic();
    }

    /// <summary>Opens the lesson at its first line; the name lesson calls it as it ends.</summary>
    public void StartTutorial()
    {
        TopUIPresenter.Instance?.Open();
        TutorialPresenter.Instance?.bgm.Play();
        view.HideListed();
        LessonReport.Start(ProgressionEvent.MakeMovie);
        // The lot the opening dialogue had cleared is back at once, and springs up as it spawns.
        // Both may be hidden by the opening dialogue, where a scene look-up of active objects would miss them.
        if (Runtime.Find<StudioBuildingView>(includeInactive: true) is { } building)
        {
            building.Node.SetActive(true);
            building.SpawnBuilding();
        }
        if (Runtime.Find<Director>(includeInactive: true) is { Node.ActiveSelf: false } director)
            director.GoIntoScene();
        counter = 10;
        TutorialKeys.Save(StartKey);
        // The lesson begins on the lot with its menu shut: a menu left open would answer the watch at once, its
        // hands would come up under this line's surface, and the tap that leads on would no longer be heard.
        if (FSM.Instance is { isMenuSection.Value: true } fsm)
            fsm.isMenuSection.Value = false;
        tutorial = true;
        WatchNewPage();
        view.openText(Line(counter), TutorialConvo.SMALL, director: false, disableMasking: false);
    }

    private void SecondLine()
    {
        if (counter != 10)
            return;
        counter = 11;
        view.SwapText(
            Line(counter),
            TutorialConvo.SMALL,
            director: false,
            disableMasking: true,
            callback: view.PointAtStudio
        );
    }

    private void MenuOpened()
    {
        if (!TutorialKeys.Exists(StartKey))
            return;
        view.CloseText();
        view.ShowMakeMovieHands();
        view.HidePagePointer();
        newPage.Disposable = null;
    }

    /// <summary>Shows the lot if it is hidden, springing up as it spawns.</summary>
    private void BringLotBack()
    {
        if (
            Runtime.Find<StudioBuildingView>(includeInactive: true) is
            { Node.ActiveSelf: false } building
        )
        {
            building.Node.SetActive(true);
            building.SpawnBuilding();
        }
    }

    private void MovieStarted()
    {
        // A restart hides the lot until its page is entered; a movie started from the strip never enters it, and
        // the speed-up hand points at the lot.
        BringLotBack();
        if (FSM.Instance is { } fsm)
            fsm.isMenuSection.Value = false;
        view.HideMakeMovieHands();
        newPage.Disposable = null;
        counter = 12;
        tutorial = false;
        view.openText(
            Line(counter),
            TutorialConvo.SMALL,
            director: false,
            disableMasking: true,
            callback: ShowTapHand
        );
    }

    private void ShowTapHand()
    {
        view.ShowTapHand();
        tapCounter = 0;
        tapProgress ??= TapProgress;
        TapAnywherePresenter.onTapE -= tapProgress;
        TapAnywherePresenter.onTapE += tapProgress;
        TutorialKeys.Save(ProducingKey);
    }

    private void TapProgress()
    {
        tapCounter++;
        if (tapCounter < TapsToCloseLine)
            return;
        StopTapWatch();
        view.CloseText();
        makeMovie.Disposable = null;
    }

    private void StopTapWatch()
    {
        if (tapProgress is not null && Runtime.CurrentOrNull is not null)
            TapAnywherePresenter.onTapE -= tapProgress;
    }

    private void MovieFinished()
    {
        StopTapWatch();
        view.CloseText();
        view.PointAtStudio();
        view.HideTapHand();
        // Set here and not only when the menu opens: a launch from the lot's circle skips the menu.
        tutorial = true;
        LessonLock.Hold(ProgressionEvent.MakeMovie);
        if (FSM.Instance is not { } fsm)
            return;
        finishMovie.Disposable = fsm
            .isMenuSection.Where(open => open)
            .Take(1)
            .Subscribe(this, static (_, self) => self.MenuOpenedAfterFinish());
    }

    private void MenuOpenedAfterFinish()
    {
        view.CloseText();
        view.HidePagePointer();
        view.HideTapHand();
        view.PointAtLaunch(FirstStudio);
        tutorial = true;
    }

    /// <summary>The result popup opened for a movie without a match bonus: the hand moves to its claim.</summary>
    public void claimTutorial()
    {
        view.CloseText();
        view.HidePagePointer();
        view.handLaunch.Hide();
        view.PointAtClaim();
        WaitsForClaim = true;
        finishMovie.Disposable = null;
    }

    /// <summary>The result popup reached its last content: the guide explains the meter, then the popup goes on.</summary>
    public void PotatoMeterTutorial(Action callback)
    {
        makeMovie.Disposable = null;
        view.HidePagePointer();
        view.handLaunch.Hide();
        counter = 13;
        view.openText(
            Line(counter),
            TutorialConvo.POPUP,
            director: false,
            disableMasking: true,
            callback: callback
        );
        if (LaunchingPresenter.Instance is { } launch)
            launch.tutorialCallback += finish;
    }

    /// <summary>The first result claimed: a free director level, and the game is the player's.</summary>
    public void finish()
    {
        if (LaunchingPresenter.Instance is { } launch)
            launch.tutorialCallback -= finish;
        PlayerPersistence.Instance?.LevelUp();
        LessonLock.Release(ProgressionEvent.MakeMovie);
        view.handClaim.Hide();
        view.HideTapHand();
        view.HidePagePointer();
        WaitsForClaim = false;
        tutorial = false;
        LessonReport.End(ProgressionEvent.MakeMovie);
        view.CloseText();
        StopTapWatch();
        makeMovie.Disposable = null;
        finishMovie.Disposable = null;
        newPage.Disposable = null;
        LessonGate.Leave(ProgressionEvent.MakeMovie);
    }

    private static string Line(int n) =>
        "tutorial_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnDestroy()
    {
        StopTapWatch();
        newPage.Dispose();
        finishMovie.Dispose();
        makeMovie.Dispose();
    }
}
