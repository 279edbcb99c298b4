using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Tutorial.Framework;

/// <summary>The real game on its main scene with a lesson overlay of the test's own, holding one bubble.</summary>
internal sealed class LessonStage : IDisposable
{
    public LessonStage(BubbleOptions? options = null, Action<PlaytestDriver>? beforeStart = null)
    {
        Stage = new PopUpStage(beforeStart);
        Bubble = Stage.Get(() =>
        {
            var overlay = LessonScene.Overlay(TutorialPresenter.Instance!.view, "TestLesson");
            return LessonScene.Bubble(overlay, options);
        });
        Stage.Driver.Step();
    }

    public PopUpStage Stage { get; }

    public DialogueBubble Bubble { get; }

    public PlaytestDriver Driver => Stage.Driver;

    public void Do(Action action) => Stage.Do(action);

    public T Get<T>(Func<T> look) => Stage.Get(look);

    public void Wait(double seconds) => Driver.Wait(seconds);

    public string Line(string id) => Get(() => LessonText.Line(id));

    /// <summary>The words the line on screen shows now, markup aside.</summary>
    public string Shown => Get(() => Bubble.currentText?.Marked.Plain ?? "");

    public bool HandShown => Get(() => Bubble.handTap?.Node.ActiveInHierarchy ?? false);

    public bool SkipShown => Get(() => Bubble.skipTextBtn.Node.ActiveInHierarchy);

    public bool SurfaceShown => Get(() => Bubble.smallConvoButton.Node.ActiveInHierarchy);

    public void Dispose() => Stage.Dispose();
}
