using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A component that draws its node's rectangle. The renderer calls <see cref="Draw"/> with the canvas already
/// transformed into the node's space, flipped so that y points down as Skia expects: draw into
/// <see cref="DrawContext.LocalRect"/>.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied into what is drawn; its alpha fades the graphic.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public abstract void Draw(DrawContext context);

    /// <summary>Whether a point in the node's own space (y up) hits this graphic.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 local) => Node.Rect.Contains(local);
}
