using Cinevale.Engine;
using Cinevale.Scenes;

namespace Cinevale;

/// <summary>The game service's own windows, which stand over the whole game while they are open.</summary>
public static class GameServiceWindows
{
    /// <summary>
    /// Keeps a window across scenes, drawn with the flights' order: later in the tree than the scene's nodes, it
    /// stays over the level-up popup and the currencies, which are lifted to that order too.
    /// </summary>
    public static void Keep(Runtime runtime, Node window)
    {
        window.AddComponent(new SortingLayer(RewardObjects.FlightOrder));
        runtime.Scenes.KeepAcrossScenes(window);
    }
}
