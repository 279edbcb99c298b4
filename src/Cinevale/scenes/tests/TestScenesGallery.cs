using Cinevale.Engine;

namespace Cinevale.Scenes.Tests;

/// <summary>The gallery page of the developers' test scenes, one face each.</summary>
public static class TestScenesGallery
{
    public const string Name = "test-scenes";

    public static IReadOnlyList<string> Faces => [.. TestScenes.All.Select(s => s.Name)];

    public static void Build(Scene scene, string face) =>
        TestScenes.All.First(s => s.Name == face).Build(scene);
}
