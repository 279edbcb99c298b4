namespace Cinevale;

/// <summary>
/// The drawing orders of the lessons: their overlays over every screen of the game (under the start-up's menus),
/// a lifted target over the overlays' dims, the bubbles over the target, and the hands over all of it.
/// </summary>
public static class LessonLayers
{
    public const int Overlay = 2;
    public const int Raised = 3;
    public const int Bubble = 4;
    public const int Hands = 5;
}
