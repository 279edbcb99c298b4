namespace Cinevale.Engine;

/// <summary>
/// A drag handler that may decline a gesture when it starts, so that the drag goes on to the next drag handler up
/// the tree: a vertical list inside a horizontal pager takes the vertical swipes and leaves the sideways ones.
/// </summary>
public interface IDragFilter
{
    /// <summary>Asked once, when the pointer has moved far enough; <see cref="PointerEventData.Delta"/> is then the whole movement since the press.</summary>
    bool WantsDrag(PointerEventData e);
}
