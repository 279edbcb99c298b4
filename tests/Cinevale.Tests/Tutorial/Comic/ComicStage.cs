using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tutorial.Comic;

/// <summary>The real game started as a new player's: the start-up ends on the opening comic.</summary>
internal sealed class ComicStage : IDisposable
{
    private readonly TempFolder data = new();

    public ComicStage()
    {
        Driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, NewPlayer = true }
        );
        Driver.Start();
        using (Runtime.Enter())
            GlobalGameEvent.onProgressionTrigger += step => Reports.Add(step);
    }

    public PlaytestDriver Driver { get; }

    public Runtime Runtime => Driver.Game!.Runtime;

    public StoryAnimation Comic => Runtime.Find<StoryAnimation>(includeInactive: true)!;

    public List<ProgressionEvent> Reports { get; } = [];

    public int Counter => Comic.counter;

    public bool SkipShown => Comic.skipBtn!.Node.ActiveInHierarchy;

    /// <summary>A press on the comic away from the skip button, released at once.</summary>
    public void Press() => Driver.TapAt(300, 80);

    public void Wait(double seconds) => Driver.Wait(seconds);

    /// <summary>Runs until the comic has reached the panel, or fails after a generous wait.</summary>
    public void WaitFor(int panel)
    {
        for (var i = 0; Counter < panel; i++)
        {
            Assert.True(i < 60 * 60, $"the comic stayed on panel {Counter}, short of {panel}");
            Driver.Step();
        }
    }

    public bool Exists(string key)
    {
        using (Runtime.Enter())
            return Persistence.Exists(key);
    }

    public void Restart()
    {
        Driver.Kill();
        Driver.Start();
    }

    public void Dispose()
    {
        Driver.Dispose();
        data.Dispose();
    }
}
