using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A component that draws its node's rectangle. The renderer calls <see cref="Draw"/> with the canvas already
/// transformed into the node's space, flipped so that y points down as Skia expects: draw into
/// <see cref="DrawContext.LocalRect"/>.
/// </summary>
/// <remarks>
/// A window redraws only the pixels that changed. A graphic takes part by overriding <see cref="AddLook"/> and
/// <see cref="PaintBounds"/> together with <see cref="Draw"/>; one that does not (or a subclass that draws
/// differently without saying so) is painted afresh over the whole frame every time, which is always right.
/// </remarks>
public abstract class Graphic : Component
{
    /// <summary>Bounds that cover whatever the frame shows: the graphic may paint anywhere.</summary>
    public static readonly SKRect Anywhere = new(-1e7f, -1e7f, 1e7f, 1e7f);

    // The renderer's marks: the frame this graphic was last drawn in and its place in that frame's list.
    internal int LastFrame = -1;
    internal int LastIndex;

    /// <summary>Multiplied into what is drawn; its alpha fades the graphic.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public abstract void Draw(DrawContext context);

    /// <summary>
    /// Adds to <paramref name="look"/> everything besides its node's placement and size, <see cref="Color"/> and
    /// the inherited opacity that decides what <see cref="Draw"/> paints, and returns true. False (the default)
    /// means the graphic cannot tell, and it counts as changed in every frame.
    /// </summary>
    public virtual bool AddLook(ref HashCode look) => false;

    /// <summary>
    /// The area, in the y-down space of <paramref name="localRect"/>, that <see cref="Draw"/> may paint (its
    /// antialiased edges aside). By default <see cref="Anywhere"/>.
    /// </summary>
    public virtual SKRect PaintBounds(SKRect localRect) => Anywhere;

    /// <summary>
    /// A rectangle, in the y-down space of <paramref name="localRect"/>, where <see cref="Draw"/> at the inherited
    /// opacity <paramref name="alpha"/> leaves every pixel opaque in its own colours, whatever lies beneath: what
    /// changes wholly beneath it shows nothing. Empty (the default) when it cannot tell.
    /// </summary>
    public virtual SKRect OpaqueBounds(SKRect localRect, float alpha) => SKRect.Empty;

    /// <summary>
    /// Whether painting a part of it under a clip gives the very pixels that painting it whole gives there. Antialiased
    /// shapes do not (the rasteriser rounds their edges another way once a clip cuts them), so by
    /// default a graphic is painted again whole whenever any of it is.
    /// </summary>
    public virtual bool PaintsInPart => false;

    /// <summary>Whether a point in the node's own space (y up) hits this graphic.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 local) => Node.Rect.Contains(local);
}
