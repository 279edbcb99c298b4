using Cinevale.Engine;

namespace Cinevale;

/// <summary>The roots under which the lesson views keep their overlays, each overlay a direct child of a root.</summary>
public sealed class TutorialView : Component
{
    public List<Node> roots { get; } = [];

    /// <summary>
    /// Shows every root; unless loading, hides every overlay under them as well, so no lesson stays on screen.
    /// </summary>
    public void BackToDefault(bool load)
    {
        foreach (var root in roots)
        {
            root.SetActive(true);
            if (load)
                continue;
            foreach (var overlay in root.Children)
                overlay.SetActive(false);
        }
    }
}
