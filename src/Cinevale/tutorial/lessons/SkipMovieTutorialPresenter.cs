using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The one-time gem-skip lesson on the second movie: two lines on the studio lot, then exactly the gems this skip
/// costs and a hand on the studio's gem button, then on the confirmation's yes. It ends when the movie is finished,
/// by the skip or by its timer, or when the player leaves the lot. The game status is left alone throughout, so a
/// quit or a page change at any step leaves a free game.
/// </summary>
public sealed class SkipMovieTutorialPresenter : Component
{
    public const string KeyName = "skipmovie";
    public const string StartKey = TutorialKeys.Prefix + KeyName;
    public const int FirstLine = 25;

    /// <summary>Where the granted gems start their flight, in world units.</summary>
    public static readonly Vector2 GemsFrom = new(0, 2.4f);

    private CompositeDisposable disposable = new();
    private CompositeDisposable givegemDisposable = new();
    private readonly CompositeDisposable resultDisposable = new();
    private Studio? studio;
    private Action? gemStep;

    public SkipMovieTutorialView? view { get; set; }

    /// <summary>The line on show, from <see cref="FirstLine"/>.</summary>
    public int counter { get; private set; } = FirstLine;

    /// <summary>True from the first line until the end.</summary>
    public bool running { get; private set; }

    public static SkipMovieTutorialPresenter? Instance =>
        SceneSingleton<SkipMovieTutorialPresenter>.Instance;

    /// <summary>Starts the lesson on a studio unless it ran before; either way its key is saved.</summary>
    public void Initialize(Studio studio)
    {
        if (Persistence.Exists(StartKey) || view is not { } v)
        {
            SaveTutorial();
            return;
        }
        this.studio = studio;
        counter = FirstLine;
        running = true;
        disposable.Dispose();
        givegemDisposable.Dispose();
        resultDisposable.Clear();
        disposable = new CompositeDisposable();
        givegemDisposable = new CompositeDisposable();
        LessonReport.Start(ProgressionEvent.SkipMovie);
        v.startTutorial(LessonLines.Of(counter));
        // Saved at the start: a lesson cut short by a quit is not offered again.
        SaveTutorial();
        v.Tapped += gemStep ??= GemStep;
        Disposable
            .Create(this, static self => self.view!.Tapped -= self.gemStep)
            .AddTo(givegemDisposable);
        studio
            .view?.skipGemBtn_progress?.OnClick.Subscribe(v, static (_, view) => view.SwapHand())
            .AddTo(disposable);
        v.cancelBtn?.OnClick.Subscribe(v, static (_, view) => view.SwapHand()).AddTo(disposable);
        studio
            .status.Where(static s => s == StudioStatus.FINISH)
            .Subscribe(this, static (_, self) => self.Finished())
            .AddTo(disposable);
        FSM.Instance?.buildingNumber.Where(static page => page != FSM.StudioPage)
            .Subscribe(this, static (_, self) => self.finish())
            .AddTo(disposable);
    }

    public static void SaveTutorial() => TutorialKeys.Save(KeyName);

    private void GemStep()
    {
        counter++;
        givegemDisposable.Dispose();
        view?.SwapText(LessonLines.Of(counter), director: false, disableMasking: true, GiveGems);
    }

    private void GiveGems()
    {
        // The bubble drops its callback at a close; this guards a grant that was already on its way.
        if (!running || studio is not { } s || view is not { } v)
            return;
        if (s.view?.skipGemBtn_progress is { } button)
            v.giveGem(button.Node);
        BonusPresenter.Instance?.AppearGem(s.gemToSkip.Value, GemsFrom, null);
    }

    /// <summary>
    /// The movie is done: the lesson ends, and a hand shows the way to its result, where the next lesson waits, until
    /// the result opens or the player leaves the lot.
    /// </summary>
    private void Finished()
    {
        var done = studio;
        finish();
        if (done?.view?.finishBtn_finish is not { } button || view is not { } v)
            return;
        v.PointToResult(button.Node);
        done.status.Where(static s => s != StudioStatus.FINISH)
            .Take(1)
            .Subscribe(v, static (_, view) => view.handFinishMovie.Hide())
            .AddTo(resultDisposable);
        FSM.Instance?.buildingNumber.Where(static page => page != FSM.StudioPage)
            .Take(1)
            .Subscribe(v, static (_, view) => view.handFinishMovie.Hide())
            .AddTo(resultDisposable);
    }

    /// <summary>Ends the lesson: hands and bubble go, the end is reported once.</summary>
    public void finish()
    {
        if (!running)
            return;
        running = false;
        view?.Finish();
        LessonReport.End(ProgressionEvent.SkipMovie);
        disposable.Dispose();
        givegemDisposable.Dispose();
        studio = null;
    }
}
