using System.Xml.Linq;

namespace Cinevale.Tests.Art;

/// <summary>
/// A building swaps its colour picture for its locked one in place, so each needs the other at the very same size:
/// a twin of another size would jump on the street when the building opens.
/// </summary>
public sealed class BuildingTwinTests
{
    private const string Folder = "city/buildings/";
    private const string LockedSuffix = "_locked";

    [Fact]
    public void EveryBuildingHasALockedTwinOfTheSameSizeAndNoTwinIsOrphaned()
    {
        var buildings = ArtFolder
            .ResourcePaths()
            .Where(p => p.StartsWith(Folder, StringComparison.Ordinal))
            .ToHashSet(StringComparer.Ordinal);
        var colour = buildings.Where(p => !p.EndsWith(LockedSuffix, StringComparison.Ordinal));
        Assert.NotEmpty(colour);
        foreach (var path in colour)
        {
            var twin = path + LockedSuffix;
            Assert.True(buildings.Contains(twin), $"{path} has no locked picture");
            Assert.Equal(Size(path), Size(twin));
        }
        foreach (
            var twin in buildings.Where(p => p.EndsWith(LockedSuffix, StringComparison.Ordinal))
        )
            Assert.True(
                buildings.Contains(twin[..^LockedSuffix.Length]),
                $"{twin} locks no building"
            );
    }

    private static (string?, string?) Size(string path)
    {
        var root = XDocument.Load(ArtFolder.FileOf(path)).Root!;
        return (root.Attribute("width")?.Value, root.Attribute("height")?.Value);
    }
}
