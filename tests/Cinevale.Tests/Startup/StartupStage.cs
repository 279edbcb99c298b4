using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Engine.Storage;

namespace Cinevale.Tests.Startup;

/// <summary>
/// An engine on a hand-wound clock with a save in a throwaway folder and one loaded scene, entered on the test's
/// thread. Disposing it fails the test when anything logged an error beyond <see cref="ExpectedErrors"/>.
/// </summary>
internal sealed class StartupStage : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly IDisposable scope;
    private readonly string folder = Directory.CreateTempSubdirectory("cinevale-startup-").FullName;

    public StartupStage()
    {
        Clock = new ManualClock(Start);
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock, Seed = 1 });
        Save = new EntryStore(Path.Combine(folder, "Ver_0"), Runtime.Log, applyInBackground: false);
        Runtime.Services.Set(Save);
        TextTable
            .Of(Runtime)
            .LoadFolder(Path.Combine(GameOptions.DefaultContentFolder, "text"), Runtime.Log);
        scope = Runtime.Enter();
        Runtime.Scenes.Register("Test", _ => { });
        Scene = Runtime.Scenes.Load("Test");
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public EntryStore Save { get; }
    public Scene Scene { get; }
    public string Folder => folder;
    public int ExpectedErrors { get; set; }

    public T Add<T>(T component, string name = "Node")
        where T : Component
    {
        var node = Scene.Add(new Node(name));
        return node.AddComponent(component);
    }

    /// <summary>One frame; the device clock moves with it, as it does in the real game.</summary>
    public void Frame(float seconds = 0.1f) => Support.ClockedFrames.Frame(Runtime, Clock, seconds);

    public void Run(float seconds, float step = 0.1f) =>
        Support.ClockedFrames.Run(Runtime, Clock, seconds, step);

    public void Dispose()
    {
        scope.Dispose();
        Save.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
        var errors = Runtime.Log.Recent.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.True(
            Runtime.Log.ErrorCount == ExpectedErrors,
            "Unexpected errors: " + string.Join(" | ", errors.Select(e => e.Message))
        );
    }
}
