using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The second cast slot, the first time a studio opens with exactly two: with fewer than three academy slots, one
/// line and a dim over the cast list that a tap lifts; with three or more, one line, then hands on the cast items
/// and, once two are picked, on the go-on button. The key is saved at the end, so a lesson left by a quit, or by
/// leaving the cast list, comes back the next time the list opens with two slots.
/// </summary>
public sealed class SecondSlotTalentTutorialPresenter : Component
{
    public const string KeyName = "secondslotstart";
    public const string StartKey = TutorialKeys.Prefix + KeyName;
    public const string ShortLine = "tutorial_35";
    public const string PickLine = "tutorial_36";

    /// <summary>From this many academy slots, the empty one included, there are two talents to pick.</summary>
    public const int SlotsForPicking = 3;

    private CompositeDisposable disposable = new();
    private bool startReported;
    private Action? shortEnd;

    public SecondSlotTalentTutorialView? view { get; set; }

    public static SecondSlotTalentTutorialPresenter? Instance =>
        SceneSingleton<SecondSlotTalentTutorialPresenter>.Instance;

    /// <summary>True while the lesson runs; the cast items read it.</summary>
    public bool tutorial { get; set; }

    /// <summary>Talents picked while the lesson runs; the cast items keep it.</summary>
    public int talentSelect { get; set; }

    /// <summary>The lesson's hand over the go-on button, which the cast items show after two picks.</summary>
    public Node? handMakeMovie => view?.handMakeMovie.Node;

    /// <summary>The cast list's call when it opens with exactly two slots.</summary>
    public void CheckTutorial()
    {
        if (TutorialKeys.Exists(KeyName))
        {
            SaveStartTutorial();
            return;
        }
        if (!tutorial)
            StartTutorial();
    }

    public void StartTutorial()
    {
        if (view is not { } v)
            return;
        // A lesson left half-way and taken again in the same run is one start.
        if (!startReported)
            LessonReport.Start(ProgressionEvent.SecondSlot);
        startReported = true;
        talentSelect = 0;
        tutorial = true;
        disposable.Dispose();
        disposable = new CompositeDisposable();
        if ((TalentTablePresenter.Instance?.talents.Count ?? 0) < SlotsForPicking)
        {
            v.openText(ShortLine, masking: true, disableMasking: false, callback: null);
            v.Tapped += shortEnd ??= ShortEnd;
            Disposable
                .Create(this, static self => self.view!.Tapped -= self.shortEnd)
                .AddTo(disposable);
        }
        else
        {
            Drag(false);
            v.openText(PickLine, masking: false, disableMasking: true, HandStep);
            // The list stays usable under the line: a cast picked and sent on before the hands come ends it too.
            v.nextMovieBtn?.OnClick.Subscribe(this, static (_, self) => self.finish())
                .AddTo(disposable);
        }
    }

    private void ShortEnd()
    {
        view?.Unmask();
        finish();
    }

    private void HandStep()
    {
        if (!tutorial || view is not { } v)
            return;
        v.CastHands = true;
        if (talentSelect < Lessons.PicksWanted(SelectCastPresenter.Instance))
            foreach (var cast in Casts())
                cast.view?.ShowHand();
        else
            v.handMakeMovie.Show();
    }

    /// <summary>Ends the lesson and saves its key.</summary>
    public void finish()
    {
        if (!tutorial)
            return;
        SaveStartTutorial();
        LessonReport.End(ProgressionEvent.SecondSlot);
        Stop();
    }

    /// <summary>
    /// The cast list was left by another way than its go-on button (the back key, the previous button, a page
    /// change): the lesson goes without its key and comes back at the next opening.
    /// </summary>
    public void CastLeft(TransitionCause cause)
    {
        if (tutorial && cause != TransitionCause.Push)
            Stop();
    }

    private void Stop()
    {
        tutorial = false;
        Drag(true);
        view?.CloseText();
        view?.finish();
        foreach (var cast in Casts())
            cast.view?.HideHand();
        disposable.Dispose();
    }

    public static void SaveStartTutorial() => TutorialKeys.Save(KeyName);

    private static IReadOnlyList<Cast> Casts() =>
        (IReadOnlyList<Cast>?)SelectCastPresenter.Instance?.casts ?? [];

    private static void Drag(bool on) => LessonLock.SetDrag(on);
}
