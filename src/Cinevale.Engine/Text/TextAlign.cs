/*
 * Picks each line's horizontal place; Text.LineOrigin centres anything but Left and Right.
 */
namespace Cinevale.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
