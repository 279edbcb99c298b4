/*
 * Lists three vertical placements for text: top, middle and bottom.
 */
namespace Cinevale.Engine;

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
