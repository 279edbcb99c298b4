using Cinevale.Engine;

namespace Cinevale;

/// <summary>The studio complex: its three studios' spots, three a studio.</summary>
public sealed class StudioPresenter : Component
{
    public const int SpotsPerStudio = 3;

    public static StudioPresenter? Instance => SceneSingleton<StudioPresenter>.Instance;

    public SpotView[] spots { get; set; } = [];

    /// <summary>The first of the studio's three spots that holds no figure, or none when all are taken.</summary>
    public SpotView? CheckStudioSpot(int studioNumber)
    {
        for (var i = studioNumber * SpotsPerStudio; i < (studioNumber + 1) * SpotsPerStudio; i++)
            if (i >= 0 && i < spots.Length && spots[i].character is not { IsDestroyed: false })
                return spots[i];
        return null;
    }
}
