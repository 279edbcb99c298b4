using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The opening lesson of a new game: over a darkened city the guide greets the player, the director answers, the
/// guide asks the director's name, and the talk goes on until the first-movie lesson takes over. A player who
/// skipped the story comic is only asked the name. It runs when the game opens with no movie made yet.
/// </summary>
public sealed class EnterNameTutorialPresenter : Component
{
    public const string DoneKey = "tutorial/entername";
    public const string skipStoryKey = StoryAnimation.skipStoryKey;

    /// <summary>Seconds before the short form's name panel.</summary>
    public const float ShortFormDelay = 1.5f;

    /// <summary>Seconds before the full form's first line.</summary>
    public const float FullFormDelay = 2f;

    /// <summary>The dialogue's last line; the tap after it ends the lesson.</summary>
    public const int LastLine = 9;

    private static readonly HashSet<int> DirectorLines = [1, 4, 5, 7, 9];

    private CompositeDisposable subscriptions = new();

    public static EnterNameTutorialPresenter? Instance =>
        SceneSingleton<EnterNameTutorialPresenter>.Instance;

    public required EnterNameTutorialView view { get; init; }

    public MakeMovieTutorialPresenter? makeMovieTutorial { get; set; }

    /// <summary>The line of the full form on screen, 0 at its start.</summary>
    public int counter { get; private set; }

    /// <summary>True from the lesson's start until it hands over to the first movie.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether this run is the short form, after a skipped story.</summary>
    public bool Skipped { get; private set; }

    public static bool IsDirectorLine(int line) => DirectorLines.Contains(line);

    public static string LineId(int line) =>
        "tutorial_" + line.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void CheckTutorial()
    {
        var player = PlayerPersistence.Instance;
        if (player is null || player.movieCount.Value != 0 || Persistence.Exists(DoneKey))
        {
            view.vignettePanel.Node.SetActive(false);
            return;
        }
        subscriptions.Dispose();
        subscriptions = new CompositeDisposable();
        if (TopUIPresenter.Instance is { } bar)
        {
            bar.Open();
            bar.PrimaryClose();
            bar.SecondaryClose();
        }
        view.building?.Node.SetActive(false);
        IsRunning = true;
        // Only a skip that reads true shortens the lesson; a stored "False" is a story watched to its end.
        if (SaveEntries.Load(Runtime, skipStoryKey, false))
            ShortForm();
        else
            FullForm();
    }

    private void Wake(bool skipped)
    {
        Skipped = skipped;
        LessonReport.Start(ProgressionEvent.EnterName);
        view.Wake(
            skipped,
            () => view.bubble.openText(LineId(0), kind: TutorialConvo.BIG, director: false)
        );
    }

    private void BindNameField(Action confirm)
    {
        view.field.OnValueChanged.Prepend(view.field.Value)
            .Subscribe(text =>
            {
                view.nameBtn.Interactable = DirectorName.CanConfirm(text);
                view.PointNameHand(view.nameBtn.Interactable);
            })
            .AddTo(subscriptions);
        view.nameBtn.OnClick.Subscribe(_ => confirm()).AddTo(subscriptions);
        view.field.Submitted += OnSubmitted;
        Disposable.Create(() => view.field.Submitted -= OnSubmitted).AddTo(subscriptions);
        void OnSubmitted(string text)
        {
            if (view.AskNamePanel.ActiveInHierarchy && DirectorName.CanConfirm(text))
                confirm();
        }
    }

    private void ShortForm()
    {
        Wake(skipped: true);
        BindNameField(() =>
        {
            TakeName();
            view.HideNamePanel();
            Persistence.SaveToString(true, DoneKey);
            Finish();
        });
    }

    private void FullForm()
    {
        counter = 0;
        Wake(skipped: false);
        BindNameField(ConfirmName);
        view.bubble.Tapped += Advance;
        Disposable.Create(() => view.bubble.Tapped -= Advance).AddTo(subscriptions);
        view.bubble.NameAsked += view.ShowNamePanel;
        Disposable.Create(() => view.bubble.NameAsked -= view.ShowNamePanel).AddTo(subscriptions);
    }

    private void Advance()
    {
        counter++;
        view.bigConvoPanelBtn.Interactable = false;
        if (counter > LastLine)
        {
            view.bubble.CloseText();
            Finish();
            return;
        }
        var line = LineId(counter);
        switch (counter)
        {
            case 1:
                view.bubble.CloseText();
                view.VignetteRoutine(
                    director: true,
                    () => view.bubble.openText(line, kind: TutorialConvo.BIG, director: true)
                );
                break;
            case 2:
                view.bubble.SwapText(line, askname: true, kind: TutorialConvo.BIG);
                break;
            default:
                view.bubble.SwapText(
                    line,
                    director: IsDirectorLine(counter),
                    kind: TutorialConvo.BIG
                );
                break;
        }
    }

    private void ConfirmName()
    {
        TakeName();
        counter++;
        Persistence.SaveToString(true, DoneKey);
        view.HideNamePanel();
        view.bubble.SwapText(LineId(counter), director: false, name: true, kind: TutorialConvo.BIG);
    }

    // Taken exactly as shown: no trimming, so a name of spaces stays a name of spaces.
    private void TakeName()
    {
        if (PlayerPersistence.Instance is { } player)
            player.name.Value = view.inputField;
    }

    private void Finish()
    {
        view.Finish();
        LessonReport.End(ProgressionEvent.EnterName);
        subscriptions.Dispose();
        IsRunning = false;
        (makeMovieTutorial ?? MakeMovieTutorialPresenter.Instance)?.StartTutorial();
    }

    protected override void OnDestroy() => subscriptions.Dispose();
}
