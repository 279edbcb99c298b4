namespace Cinevale.Engine;

/// <summary>Whether the controls under a node may take input: no enabled canvas group from there up forbids it.</summary>
public static class Interactability
{
    public static bool AllowedAt(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
                return false;
        return true;
    }
}
