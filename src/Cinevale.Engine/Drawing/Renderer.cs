using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Draws every loaded scene of a runtime onto a Skia canvas: scenes in load order with the persistent scene last,
/// nodes depth first in sibling order, each node's graphics before its children. Inactive subtrees are skipped
/// without being visited. <see cref="CanvasGroup"/> fades, <see cref="RectMask"/> clips and
/// <see cref="SortingLayer"/> lifts subtrees above the rest. A frame allocates nothing.
/// </summary>
public sealed class Renderer
{
    private readonly DrawContext context = new();
    private readonly List<Lifted> lifted = [];
    private int sequence;
    private int cursor;
    private List<DrawnGraphic>? survey;
    private Node? drawingLift;

    /// <summary>Graphics drawn in the latest frame.</summary>
    public int DrawnGraphics { get; private set; }

    /// <summary>The runtime's own renderer, for hosts and tools that share one.</summary>
    public static Renderer Of(Runtime runtime) => runtime.Services.Get<Renderer>();

    /// <summary>Draws one frame: the canvas is transformed by <paramref name="viewport"/> first.</summary>
    public void Draw(Runtime runtime, SKCanvas canvas, Viewport viewport)
    {
        LayoutPass.RunIfDirty(runtime);
        DrawnGraphics = 0;
        lifted.Clear();
        sequence = 0;
        cursor = -1;
        drawingLift = null;
        var outer = canvas.SaveCount;
        canvas.Save();
        var baseMatrix = viewport.CanvasToPixels;
        canvas.SetMatrix(in baseMatrix);
        var scenes = runtime.Scenes.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
            DrawRoots(runtime, canvas, scenes[i]);
        DrawRoots(runtime, canvas, runtime.Scenes.Persistent);
        for (cursor = 0; cursor < lifted.Count; cursor++)
        {
            var layer = lifted[cursor];
            canvas.RestoreToCount(outer);
            canvas.Save();
            var matrix = layer.Matrix;
            canvas.SetMatrix(in matrix);
            drawingLift = layer.Node;
            DrawNode(runtime, canvas, layer.Node, layer.Alpha, lift: false);
        }
        canvas.RestoreToCount(outer);
    }

    /// <summary>
    /// Draws one frame as <see cref="Draw(Runtime, SKCanvas, Viewport)"/> does and lists every graphic drawn, in
    /// drawing order, with where it landed.
    /// </summary>
    public List<DrawnGraphic> Survey(Runtime runtime, SKCanvas canvas, Viewport viewport)
    {
        var drawn = new List<DrawnGraphic>();
        survey = drawn;
        try
        {
            Draw(runtime, canvas, viewport);
        }
        finally
        {
            survey = null;
        }
        return drawn;
    }

    /// <summary>Clears a software surface and draws a frame fitted into it.</summary>
    public void Draw(
        Runtime runtime,
        SKSurface surface,
        int pixelWidth,
        int pixelHeight,
        SKColor background
    )
    {
        var canvas = surface.Canvas;
        canvas.Clear(background);
        Draw(runtime, canvas, Viewport.Fit(pixelWidth, pixelHeight));
        canvas.Flush();
    }

    private void DrawRoots(Runtime runtime, SKCanvas canvas, Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            DrawNode(runtime, canvas, roots[i], 1f, lift: true);
    }

    private void DrawNode(Runtime runtime, SKCanvas canvas, Node node, float alpha, bool lift)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (
            lift
            && node.GetComponent<SortingLayer>() is { IsActiveAndEnabled: true, Order: > 0 } layer
        )
        {
            Lift(new Lifted(node, canvas.TotalMatrix, alpha, layer.Order, sequence++));
            return;
        }
        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            alpha *= group.Alpha;
        if (alpha <= 0)
            return;
        canvas.Save();
        var m = node.LocalMatrix;
        // Canvas space is y up; the node's matrix applies in that space.
        var local = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.Concat(in local);
        var rect = node.Rect;
        DrawGraphics(runtime, canvas, node, rect, alpha);
        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            canvas.ClipRect(new SKRect(rect.Left, rect.Bottom, rect.Right, rect.Top));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                DrawNode(runtime, canvas, children[i], alpha, lift: true);
        canvas.Restore();
    }

    private void DrawGraphics(Runtime runtime, SKCanvas canvas, Node node, Rect rect, float alpha)
    {
        var components = node.Components;
        var flipped = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            if (!flipped)
            {
                canvas.Save();
                canvas.Scale(1, -1);
                flipped = true;
            }
            var total = canvas.TotalMatrix;
            var ppu = MathF.Sqrt(total.ScaleX * total.ScaleX + total.SkewY * total.SkewY);
            context.Prepare(
                canvas,
                new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom),
                alpha,
                ppu,
                runtime
            );
            var saved = canvas.SaveCount;
            try
            {
                graphic.Draw(context);
                DrawnGraphics++;
                if (survey is not null)
                    Record(canvas, graphic, context.LocalRect, alpha);
            }
            catch (Exception ex)
            {
                runtime.Log.Error($"{graphic.GetType().Name} on '{node.Name}': {ex.Message}", ex);
            }
            // A graphic that failed half-way must not leave its clip or transform behind.
            canvas.RestoreToCount(saved);
        }
        if (flipped)
            canvas.Restore();
    }

    private void Record(SKCanvas canvas, Graphic graphic, SKRect local, float alpha)
    {
        var matrix = canvas.TotalMatrix;
        var ink = graphic is Text text ? text.InkLines(local).Select(matrix.MapRect).ToArray() : [];
        survey!.Add(
            new DrawnGraphic(
                graphic,
                survey.Count,
                matrix.MapRect(local),
                canvas.DeviceClipBounds,
                alpha * graphic.Color.Alpha / 255f,
                drawingLift,
                ink
            )
        );
    }

    /// <summary>Queues a lifted subtree in drawing order, never before the one being drawn.</summary>
    private void Lift(Lifted layer)
    {
        var at = lifted.Count;
        while (at > cursor + 1 && Compare(lifted[at - 1], layer) > 0)
            at--;
        lifted.Insert(at, layer);
    }

    private static int Compare(Lifted a, Lifted b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private readonly record struct Lifted(
        Node Node,
        SKMatrix Matrix,
        float Alpha,
        int Order,
        int Sequence
    );
}
