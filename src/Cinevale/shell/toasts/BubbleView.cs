using Cinevale.Engine;

namespace Cinevale;

/// <summary>A speech bubble with an arrow that shows a line for a few seconds.</summary>
public sealed class BubbleView : Component
{
    /// <summary>Shared by every bubble: a new line on any bubble cancels the pending hides of all of them.</summary>
    public const string HideTag = "Hide";
    public const float ShownSeconds = 5f;

    public required Text text { get; init; }
    public required Node arrow { get; init; }
    public Node? myTransform { get; private set; }

    public void Initialize()
    {
        myTransform = Node;
        Node.SetActive(false);
    }

    public void Show(string line)
    {
        Node.SetActive(true);
        Routines.StopByTag(HideTag);
        text.Content = line;
        Routines.Delay(ShownSeconds, () => Node.SetActive(false), HideTag, this);
    }
}
