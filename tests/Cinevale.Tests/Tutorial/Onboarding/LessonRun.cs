using System.Numerics;
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>
/// The real game in a data folder, driven by taps: a new run over the same folder is the next start, a kill drops
/// the run with nothing flushed. The lessons are looked up in the running scene.
/// </summary>
internal sealed class LessonRun : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly PlaytestDriver driver;

    public LessonRun()
    {
        driver = new PlaytestDriver(
            new PlaytestOptions
            {
                DataFolder = folder.Path,
                ContentFolder = ContentFolders.Content,
                NewPlayer = true,
            }
        );
    }

    /// <summary>
    /// A new player past the story and the name lesson, as the name lesson leaves them, and past the lessons of
    /// <paramref name="pastKeys"/>.
    /// </summary>
    public static LessonRun AfterName(params string[] pastKeys)
    {
        var run = new LessonRun();
        run.Put("player/story", "true");
        run.Put("tutorial/entername", "true");
        foreach (var key in pastKeys)
            run.Put(key, "true");
        run.Start();
        return run;
    }

    public PlaytestDriver Driver => driver;

    public Runtime Runtime => driver.Game!.Runtime;

    public T Find<T>()
        where T : class => Runtime.FindAll<T>(includeInactive: true).First();

    public PlayerPersistence Player => Find<PlayerPersistence>();

    public GameStatus Status => Player.gameStatus;

    public bool DragOn => Find<BuildingScrollSnap>().rect?.Horizontal ?? true;

    public MakeMovieTutorialPresenter MakeMovie => Find<MakeMovieTutorialPresenter>();

    public UpgradeTalentTutorialPresenter Academy => Find<UpgradeTalentTutorialPresenter>();

    public EvolveTutorialPresenter Evolve => Find<EvolveTutorialPresenter>();

    public IReadOnlyList<Talent> Talents => Find<TalentTablePresenter>().talents;

    public Studio Studio(int n) => Find<SelectStudioPresenter>().studios[n];

    /// <summary>The line the lessons show now, or null.</summary>
    public string? Line =>
        Runtime
            .FindAll<DialogueBubble>()
            .Where(b => b.IsShown)
            .Select(b => b.currentcontent)
            .FirstOrDefault();

    /// <summary>The text of the onboarding lessons' line <paramref name="n"/>, as its bubble shows it.</summary>
    public string LineOf(int n)
    {
        var text = "";
        Do(() => text = LessonText.Line(UpgradeTalentTutorialPresenter.Line(n)));
        return text;
    }

    /// <summary>The names of the lesson hands that point at something on screen now.</summary>
    public List<string> Hands =>
        [.. Runtime.FindAll<PointingHand>().Where(h => h.IsPointing).Select(h => h.Name)];

    /// <summary>
    /// Taps what the one lesson hand on screen points at, as a player who only follows the hands would; a hand that
    /// asks for a hold is held. Fails when no hand points at anything.
    /// </summary>
    public string FollowHand(double holdSeconds = 0.5)
    {
        var hand = ShownHand();
        if (hand is null)
            throw new InvalidOperationException(
                "No lesson hand points at anything.\n" + SafeScreen()
            );
        // A hand without a target asks for a tap where it stands.
        var target = hand.Target ?? hand.Node;
        var point = DesignPoint.FromCanvas(InputRouter.TapPoint(target));
        LastFollowed = point;
        if (hand.Gesture == HandGesture.Hold && hand.Target is not null)
            // Held where the hand is, not by name: every row has a button of that name.
            Using(() => driver.Drag(point.X, point.Y, point.X, point.Y, holdSeconds));
        else
            Using(() => driver.TapAt(point.X, point.Y));
        return hand.Name;
    }

    /// <summary>Where the last hand followed pointed, in design units from the top left.</summary>
    public Vector2 LastFollowed { get; private set; }

    /// <summary>
    /// Plays as a player who reads each line and then does what the hand shows: a hand is followed, a read line
    /// with a tap surface is tapped, otherwise the game runs on. <paramref name="afterMove"/> runs after each hand
    /// followed or line tapped on, for a player who taps more than the lessons ask. Returns the hands followed, in
    /// order.
    /// </summary>
    public List<string> FollowUntil(Func<bool> done, int steps, Action? afterMove = null)
    {
        var followed = new List<string>();
        for (var i = 0; i < steps && !done(); i++)
        {
            if (ShownHand() is not null)
            {
                followed.Add(FollowHand());
                afterMove?.Invoke();
            }
            else if (Runtime.FindAll<DialogueBubble>().Any(b => b.TapReady))
            {
                Tap("TapSurface");
                afterMove?.Invoke();
            }
            // A popup with no lesson on it is closed by its one button, as anyone would.
            else if (Line is null && Find<DirectorPopUpPresenter>() is { isOpen: true })
            {
                followed.Add("Okay");
                Tap("Okay");
            }
            Wait(1);
        }
        Assert.True(
            done(),
            "The lessons stopped short after " + string.Join(", ", followed) + "\n" + SafeScreen()
        );
        return followed;
    }

    /// <summary>The first run's end: the first evolution claimed, the game free and no line left up.</summary>
    public bool FirstRunOver() =>
        Has(EvolveTutorialPresenter.FinishKey)
        && Talents[0].model.G2U_ID == "talent_037"
        && Free
        && Line is null;

    /// <summary>Status <c>NORMAL</c> and no popup of the evolution open.</summary>
    public bool Free =>
        Status == GameStatus.NORMAL
        && Find<FSM>() is { } fsm
        && fsm.current != fsm.State(ScreenSlot.PopUpEvolve);

    /// <summary>
    /// The walk back's end: its movie skipped by the gem-skip lesson, claimed through the first good match, the lot
    /// ready for the next one and no hand left.
    /// </summary>
    public bool WalkBackOver() =>
        FirstRunOver()
        && Has(FirstMatchingTutorialPresenter.Key)
        && Studio(0).status.Value == StudioStatus.START
        && Hands.Count == 0;

    /// <summary>
    /// A new player led through the first run and the movie after the first evolution. The training lesson that
    /// the next start would offer is behind them: the runs from here test the academy's later lessons.
    /// </summary>
    public static LessonRun PastFirstRun()
    {
        var run = AfterName(TutorialKeys.Prefix + TrainingTutorial.KeyName);
        run.FollowUntil(run.WalkBackOver, steps: 120);
        return run;
    }

    /// <summary>The director rises a level, and its popup opens over the city.</summary>
    public void LevelUp() => Do(() => Player.LevelUp());

    /// <summary>Saves a lesson key in the running game, as a lesson does.</summary>
    public void SaveKey(string key) => Do(() => Persistence.SaveToString(true, key));

    public void SetCoins(double coins) => Do(() => Ledger.Plant(Player, CostType.COIN, coins));

    /// <summary>The lesson hand a player sees now: one on a shown button, or one tapping where it stands.</summary>
    public PointingHand? ShownHand() =>
        Runtime
            .FindAll<PointingHand>()
            .Where(h => h.Name != "HandNext")
            .FirstOrDefault(h => h.IsPointing || (h.Target is null && h.Node.ActiveInHierarchy));

    public void Start() => Using(driver.Start);

    public void Quit() => driver.Quit();

    public void Kill() => driver.Kill();

    public void Wait(double seconds) => Using(() => driver.Wait(seconds));

    public void Tap(string target) => Using(() => driver.Tap(target));

    public void Hold(string target, double seconds) => Using(() => driver.Hold(target, seconds));

    public void TapAt(float x, float y) => Using(() => driver.TapAt(x, y));

    public void Put(string key, string value) => driver.Put(key, value);

    public string? Get(string key) => driver.Get(key);

    /// <summary>Whether the save holds a key, as the lessons test it: any value counts.</summary>
    public bool Has(string key) => driver.Get(key) is not null;

    public string Screen() => driver.Screen();

    /// <summary>Runs a step of the game with its engine current, as the host does.</summary>
    public void Do(Action action)
    {
        using (Runtime.Enter())
            action();
    }

    private void Using(Action action)
    {
        try
        {
            action();
        }
        catch (PlaytestFailure failure)
        {
            throw new InvalidOperationException(failure.Message + "\n" + SafeScreen(), failure);
        }
    }

    private string SafeScreen() => driver.IsRunning ? driver.Screen() : "(stopped)";

    public void Dispose()
    {
        driver.Dispose();
        folder.Dispose();
    }
}
