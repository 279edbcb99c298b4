using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Draws every loaded scene of a runtime onto a Skia canvas, node by node in drawing order.</summary>
public sealed class Renderer
{
    private readonly DrawContext context = new();

    /// <summary>Draws one frame: the canvas is transformed by <paramref name="viewport"/> first.</summary>
    public void Draw(Runtime runtime, SKCanvas canvas, Viewport viewport)
    {
        canvas.Save();
        canvas.SetMatrix(viewport.CanvasToPixels);
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            DrawNode(runtime, canvas, root, 1f, viewport.Scale);
        canvas.Restore();
    }

    private void DrawNode(
        Runtime runtime,
        SKCanvas canvas,
        Node node,
        float alpha,
        float pixelsPerUnit
    )
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetComponent<CanvasGroup>() is { } group)
            alpha *= group.Alpha;
        if (alpha <= 0)
            return;
        canvas.Save();
        var m = node.LocalMatrix;
        // Canvas space is y up; the node's matrix applies in that space.
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var rect = node.Rect;
        var scale = node.LocalScale;
        var ppu = pixelsPerUnit * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        canvas.Save();
        canvas.Scale(1, -1);
        var local = new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom);
        foreach (var component in node.Components)
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
            {
                context.Prepare(canvas, local, alpha, ppu, runtime);
                runtime.Guard(graphic, () => graphic.Draw(context));
            }
        canvas.Restore();
        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            canvas.ClipRect(new SKRect(rect.Left, rect.Bottom, rect.Right, rect.Top));
        foreach (var child in node.Children)
            DrawNode(runtime, canvas, child, alpha, ppu);
        canvas.Restore();
    }
}
