using System.Collections;
using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// The opening comic of a new game: panels pop in one after another, the first page waits for a press and closes,
/// the second plays, and a flash of lightning with thunder leads into the game. From the third panel on the
/// player may skip it; the enter-name lesson reads whether they did.
/// </summary>
public sealed class StoryAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string skipStoryKey = "player/skipStory";

    /// <summary>The tag of the panel routines: a press or a skip cuts the one that waits.</summary>
    public const string AnimTag = "anim";

    public const string Page1CloseState = "Page1Close";
    public const string LightingState = "Lighting";

    /// <summary>The last panel of the first page, where the comic waits for a press.</summary>
    public const int LastOfPage1 = 9;

    /// <summary>The first panel of the second page.</summary>
    public const int FirstOfPage2 = 10;

    /// <summary>Panels 0 to this one are taken off the first page as it closes.</summary>
    public const int LastHiddenOnClose = 4;

    /// <summary>The first panel from which the skip button is offered.</summary>
    public const int SkipFrom = 2;

    /// <summary>Seconds each panel stays before the next comes by itself.</summary>
    public const float PanelSeconds = 3.5f;

    /// <summary>Seconds between the lightning and the game's opening.</summary>
    public const float LightningSeconds = 1.1f;

    private readonly CompositeDisposable subscriptions = new();
    private bool opened;

    public List<StoryAnimationView> animSequence { get; } = [];

    /// <summary>The index of the panel shown last.</summary>
    public int counter { get; private set; }

    public Node? page2 { get; set; }

    /// <summary>The whole comic, hidden once the game opens.</summary>
    public Node? story { get; set; }

    public Node? handNext { get; set; }

    /// <summary>Whether a press is taken; a held press is taken once, until its release.</summary>
    public bool canTap { get; private set; } = true;

    /// <summary>The panel frames, taken away before the lightning when the player presses through the last panel.</summary>
    public List<Node> border { get; } = [];

    public Animator? anim { get; set; }

    public string popOutSound { get; set; } = "pop_out";

    public string thunderSound { get; set; } = "thunder";

    public Button? skipBtn { get; set; }

    public Text? skipText { get; set; }

    /// <summary>How often the game has been opened from here; it must stay at one.</summary>
    public int OpenedGames { get; private set; }

    /// <summary>Opens the game; the player record's opening by default, a stand-in in the gallery.</summary>
    public Action OpenGame { get; set; } = () => PlayerPersistence.Instance?.OpenGame();

    protected override void Start()
    {
        handNext?.SetActive(false);
        skipBtn?.Node.SetActive(false);
        if (skipText is not null)
            skipText.Content = TextTable.Of(Runtime).Get("Extra/SKIP");
        if (skipBtn is not null)
            skipBtn.OnClick.Subscribe(_ => Skip()).AddTo(subscriptions);
        foreach (var panel in animSequence)
            panel.Prepare();
        page2?.SetActive(false);
        Run(0);
    }

    protected override void OnDestroy() => subscriptions.Dispose();

    private void Run(int panel) => this.StartRoutine(PanelRoutine(panel), AnimTag);

    private IEnumerator PanelRoutine(int i)
    {
        if (i != 0 && i != FirstOfPage2)
            animSequence[i - 1].Skip();
        if (i == SkipFrom)
            skipBtn?.Node.SetActive(true);
        animSequence[i].Open();
        Play(popOutSound);
        yield return Wait.Seconds(PanelSeconds);
        var c = counter;
        if (c != LastOfPage1 && c + 1 < animSequence.Count)
        {
            counter = c + 1;
            Run(counter);
        }
        else if (c + 1 == animSequence.Count)
        {
            counter = animSequence.Count;
            anim?.Play(LightingState);
            Play(thunderSound);
            ChangeScene(skipped: false);
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!canTap)
            return;
        canTap = false;
        if (opened)
            return;
        if (counter == LastOfPage1)
        {
            Routines.StopByTag(AnimTag);
            ClosePage1();
            return;
        }
        if (counter >= animSequence.Count)
            return;
        Routines.StopByTag(AnimTag);
        handNext?.SetActive(false);
        if (counter + 1 < animSequence.Count)
        {
            counter++;
            Run(counter);
            return;
        }
        counter = animSequence.Count;
        Play(thunderSound);
        foreach (var frame in border)
            frame.SetActive(false);
        anim?.Play(LightingState);
        ChangeScene(skipped: false);
    }

    public void OnPointerUp(PointerEventData e) => canTap = true;

    private void ClosePage1()
    {
        handNext?.SetActive(false);
        for (var i = 0; i <= LastHiddenOnClose && i < animSequence.Count; i++)
            animSequence[i].Node.SetActive(false);
        GlobalGameEvent.OnProgressionTrigger(ProgressionEvent.StoryPage1);
        anim?.Play(Page1CloseState);
        page2?.SetActive(true);
        counter = FirstOfPage2;
        Run(counter);
    }

    /// <summary>The skip button: straight into the game on the next frame, and the skip remembered.</summary>
    public void Skip()
    {
        if (opened)
            return;
        ChangeScene(skipped: true);
        Persistence.SaveToString(true, skipStoryKey);
        GlobalGameEvent.OnProgressionTrigger(ProgressionEvent.StoryPage1);
        GlobalGameEvent.OnProgressionTrigger(ProgressionEvent.StoryPage2);
    }

    // The game opens once whatever path got here: a skip during the lightning, or a page routine still running
    // after a skip, would otherwise open it again. The change runs untagged so cancelling "anim" spares it.
    private void ChangeScene(bool skipped)
    {
        if (opened)
            return;
        opened = true;
        Routines.StopByTag(AnimTag);
        skipBtn?.Node.SetActive(false);
        this.StartRoutine(SceneChange(skipped));
    }

    private IEnumerator SceneChange(bool skipped)
    {
        GlobalGameEvent.OnProgressionTrigger(ProgressionEvent.StoryPage2);
        yield return skipped ? Wait.Frames(1) : Wait.Seconds(LightningSeconds);
        Mixer.Of(Runtime).StopOneShots();
        OpenedGames++;
        OpenGame();
        story?.SetActive(false);
    }

    private void Play(string clip) => Mixer.Of(Runtime).PlayOneShot(clip);
}
