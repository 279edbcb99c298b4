using Cinevale.Engine;

namespace Cinevale.Scenes.Tests;

/// <summary>The developers' test scenes, opened by name in place of the game (the hosts' scene option).</summary>
public static class TestScenes
{
    public static readonly IReadOnlyList<(string Name, Action<Scene> Build)> All =
    [
        (ParseDemoScript.SceneName, ParseDemoScript.Build),
        (CloudDemo.SceneName, CloudDemo.Build),
        (GameServiceDemo.SceneName, GameServiceDemo.Build),
    ];

    public static void Register(Runtime runtime)
    {
        foreach (var (name, build) in All)
            runtime.Scenes.Register(name, build);
    }

    /// <summary>Whether a test scene of that name exists.</summary>
    public static bool Has(string name) => All.Any(s => s.Name == name);
}
