namespace Cinevale.Engine;

/// <summary>Fades a whole subtree and decides whether the pointer reaches it.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>0 to 1, multiplied into everything below.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>False lets the pointer pass through the subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False makes every control below refuse input (they still block it).</summary>
    public bool Interactable { get; set; } = true;
}
