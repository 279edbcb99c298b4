/*
 * Starts a game in its own temporary folder and gets past the comic, then offers the tests
 * readings of the name lesson and actions on it. The readings look the objects up in the current
 * runtime on each call, so they stay valid after Restart replaces the game. Actions that depend on
 * the screen wait through Until, which steps frames until a condition holds.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tutorial.Name;

/// <summary>A new player's game, brought by taps through the comic (or its skip) to the opening dialogue.</summary>
internal sealed class NameStage : IDisposable
{
    private readonly TempFolder data = new();

    private readonly bool skipStory;

    public NameStage(bool skipStory)
    {
        this.skipStory = skipStory;
        Driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, NewPlayer = true }
        );
        Driver.Start();
        // Subscribed before the comic is passed, so the lesson's first report is caught.
        using (Runtime.Enter())
            GlobalGameEvent.onSendDesignTutorialE += (step, finish) => Reports.Add((step, finish));
        var comic = Runtime.Find<StoryAnimation>(includeInactive: true)!;
        if (skipStory)
        {
            // The skip button is tapped only after two panels' time; without a skip, taps go on
            // until the comic has opened the game.
            Driver.Wait(2 * StoryAnimation.PanelSeconds + 0.1);
            Driver.Tap(StoryComic.SkipButtonName);
        }
        else
            while (comic.OpenedGames == 0)
                Driver.TapAt(300, 80);
        OpenedAt = Now;
    }

    public PlaytestDriver Driver { get; }

    public Runtime Runtime => Driver.Game!.Runtime;

    public List<(ProgressionEvent Step, bool Finish)> Reports { get; } = [];

    /// <summary>Game time when the comic handed over to the game.</summary>
    public double OpenedAt { get; private set; }

    public double Now => Runtime.Time.Time;

    public EnterNameTutorialPresenter Lesson =>
        Runtime.Find<EnterNameTutorialPresenter>(includeInactive: true)!;

    public EnterNameTutorialView View => Lesson.view;

    public DialogueBubble Bubble => View.bubble;

    public bool NamePanelShown => View.AskNamePanel.ActiveInHierarchy;

    public string Line => Bubble.currentcontent;

    /// <summary>
    /// The speaker is the name in the slot whose text is the current one; with no such slot this
    /// throws.
    /// </summary>
    public string Speaker => Bubble.big.First(slot => slot.text == Bubble.currentText).name.Content;

    public string LineText(int line) =>
        Text(LessonText.Term(EnterNameTutorialPresenter.LineId(line)));

    public string Text(string term) => Engine.Localisation.TextTable.Of(Runtime).Get(term);

    /// <summary>Waits for the line on screen to be read, then taps the dialogue on.</summary>
    public void TapOn()
    {
        Until(() => Bubble.TapReady, "the dialogue to take a tap");
        Driver.Tap(Bubble.smallConvoButton.Node.Name);
    }

    /// <summary>On to the name panel: it comes by itself after a skipped story, two lines in otherwise.</summary>
    public void UntilNameAsked()
    {
        if (!skipStory)
        {
            TapOn();
            TapOn();
        }
        Until(() => NamePanelShown, "the name panel");
    }

    /// <summary>
    /// The condition is tested before any frame is stepped, so one that already holds costs no game
    /// time. When the frames run out, the message names what was awaited.
    /// </summary>
    public void Until(Func<bool> condition, string what, double seconds = 10)
    {
        for (var frames = PlaytestDriver.FramesFor(seconds); !condition(); frames--)
        {
            Assert.True(frames > 0, $"waited {seconds} s for {what}");
            Driver.Step();
        }
    }

    public void EnterName(string name)
    {
        Until(() => NamePanelShown, "the name panel");
        Driver.Tap(EnterNameLayout.FieldName);
        Driver.Type(name);
        Driver.Tap(EnterNameLayout.ConfirmName);
    }

    public bool Exists(string key)
    {
        using (Runtime.Enter())
            return Persistence.Exists(key);
    }

    public string PlayerName => Runtime.Find<PlayerPersistence>()!.name.Value;

    /// <summary>
    /// Keeps the data folder, so the new game loads what the old one saved. OpenedAt then counts
    /// from this start, as no comic is played.
    /// </summary>
    public void Restart()
    {
        Driver.Kill();
        Driver.Start();
        OpenedAt = Now;
    }

    public void Dispose()
    {
        // The game goes first, because its save lies in the folder deleted next.
        Driver.Dispose();
        data.Dispose();
    }
}
