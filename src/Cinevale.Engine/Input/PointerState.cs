namespace Cinevale.Engine;

/// <summary>What the router remembers about one pointer between its events.</summary>
internal sealed class PointerState
{
    public PointerState(int id) => Data = new PointerEventData { PointerId = id };

    public int Id => Data.PointerId;

    public PointerEventData Data { get; }

    public bool HasPosition { get; set; }

    public bool MovedThisFrame { get; set; }

    public bool IsDown { get; set; }

    /// <summary>Receives the down and the up of the current press.</summary>
    public Node? PressHandler { get; set; }

    /// <summary>The click handler under the press; the click comes only if the release finds it again.</summary>
    public Node? ClickHandler { get; set; }

    public Node? DragHandler { get; set; }

    /// <summary>The threshold was crossed and a drag handler was looked for, found or not.</summary>
    public bool DragDecided { get; set; }

    /// <summary>The hovered node and its ancestors, the deepest first.</summary>
    public List<Node> Hovered { get; } = new(16);
}
