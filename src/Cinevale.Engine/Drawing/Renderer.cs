using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Draws every loaded scene of a runtime onto a Skia canvas: scenes in load order with the persistent scene last,
/// nodes depth first in sibling order, each node's graphics before its children. Inactive subtrees are skipped
/// without being visited. <see cref="CanvasGroup"/> fades, <see cref="RectMask"/> clips and
/// <see cref="SortingLayer"/> lifts subtrees above the rest. A frame allocates nothing.
/// </summary>
/// <remarks>
/// A renderer can also note what each graphic would paint (<see cref="Record"/>): its look and its bounds in
/// pixels. Compared with the frame noted before, that gives the pixels that changed, and
/// <see cref="DrawDamaged"/> paints only the graphics that reach them.
/// </remarks>
public sealed class Renderer
{
    // Frames noted by every renderer are numbered apart, so that one renderer's marks never pass for another's.
    private static int lastStamp;

    private readonly DrawContext context = new();
    private readonly List<Lifted> lifted = [];
    private readonly Dictionary<Type, bool> tracked = [];
    private Noted[] noted = new Noted[256];
    private Noted[] before = new Noted[256];
    private int notedCount;

    // The graphics of the latest recording that cover pixels opaque, in drawing order.
    private readonly List<int> covering = [];
    private int beforeCount;
    private int stamp = -1;
    private int beforeStamp = -1;
    private Pass pass;
    private Damage? damage;
    private int from;
    private int until = int.MaxValue;
    private IStages? stages;
    private int nextStage = int.MaxValue;
    private readonly SKRegion rows = new();
    private int visit;
    private int sequence;
    private int cursor;
    private List<DrawnGraphic>? survey;
    private Node? drawingLift;

    private enum Pass
    {
        Draw,
        Record,
        DrawRecorded,
    }

    /// <summary>Graphics drawn in the latest frame.</summary>
    public int DrawnGraphics { get; private set; }

    /// <summary>
    /// How many graphics, counted in drawing order from the first, the latest recording found just as the one
    /// before it: same place in the order, same look, same bounds.
    /// </summary>
    public int StillGraphics { get; private set; }

    /// <summary>
    /// How many graphics, counted in drawing order from the first, the latest recording found where the one before
    /// found them: the same graphics in the same order, changed or not.
    /// </summary>
    public int SameOrder { get; private set; }

    /// <summary>Whether the latest recording found graphic <paramref name="index"/> changed, or new.</summary>
    public bool Changed(int index) => noted[index].Changed;

    /// <summary>
    /// Adds to <paramref name="into"/> the pixels that changed among the first <paramref name="count"/> graphics
    /// of the latest recording, which must be no more than <see cref="SameOrder"/>: where each changed graphic
    /// was and where it is.
    /// </summary>
    public void AddChanged(int count, Damage into)
    {
        for (var i = 0; i < count; i++)
        {
            if (!noted[i].Changed)
                continue;
            into.Add(noted[i].Then);
            into.Add(noted[i].Bounds);
        }
    }

    /// <summary>The runtime's own renderer, for hosts and tools that share one.</summary>
    public static Renderer Of(Runtime runtime) => runtime.Services.Get<Renderer>();

    /// <summary>Draws one frame: the canvas is transformed by <paramref name="viewport"/> first.</summary>
    public void Draw(Runtime runtime, SKCanvas canvas, Viewport viewport) =>
        Walk(runtime, canvas, viewport, Pass.Draw);

    /// <summary>
    /// Draws the frame just recorded as far as its first <paramref name="count"/> graphics in drawing order, the
    /// pixels a whole frame holds once it has drawn them; from graphic <paramref name="skipping"/> on, over
    /// pixels that already hold those before it.
    /// </summary>
    public void DrawFirst(
        Runtime runtime,
        SKCanvas canvas,
        Viewport viewport,
        int count,
        int skipping = 0
    )
    {
        until = count;
        from = skipping;
        try
        {
            Walk(runtime, canvas, viewport, Pass.DrawRecorded);
        }
        finally
        {
            until = int.MaxValue;
            from = 0;
        }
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

    /// <summary>
    /// Walks the frame without painting, noting what each graphic would paint, and adds to
    /// <paramref name="changed"/> the pixels that differ from the frame noted before: where a graphic came, went,
    /// moved, changed its look or its place among the others. The canvas's clip limits the bounds.
    /// </summary>
    public void Record(Runtime runtime, SKCanvas canvas, Viewport viewport, Damage changed)
    {
        (noted, before) = (before, noted);
        beforeCount = notedCount;
        notedCount = 0;
        beforeStamp = stamp;
        stamp = Interlocked.Increment(ref lastStamp);
        covering.Clear();
        Walk(runtime, canvas, viewport, Pass.Record);
        Compare(changed);
    }

    /// <summary>
    /// Draws the frame just recorded, but only the graphics whose bounds meet <paramref name="only"/>. Those that
    /// paint the same pixels in part as whole are clipped to it; the others (antialiased shapes) are painted
    /// whole, so they paint beyond it: the pixels inside it are the frame's, the caller keeps only those. The
    /// graphics before <paramref name="skipping"/> are not drawn. With <paramref name="stages"/>, the walk stops
    /// before each stage's first graphic for the caller to handle the pixels so far, and goes on with the damage
    /// the stage gives.
    /// </summary>
    public void DrawDamaged(
        Runtime runtime,
        SKCanvas canvas,
        Viewport viewport,
        Damage only,
        int skipping = 0,
        IStages? stages = null
    )
    {
        damage = only;
        from = skipping;
        this.stages = stages;
        nextStage = stages?.Next ?? int.MaxValue;
        try
        {
            Walk(runtime, canvas, viewport, Pass.DrawRecorded);
            // Stages beyond the last graphic still begin, in order.
            while (nextStage != int.MaxValue)
                NextStage();
        }
        finally
        {
            damage = null;
            from = 0;
            this.stages = null;
            nextStage = int.MaxValue;
        }
    }

    private void NextStage()
    {
        damage = stages!.Begin();
        nextStage = stages.Next;
    }

    /// <summary>The stages of a painting in part: see <see cref="DrawDamaged"/>.</summary>
    public interface IStages
    {
        /// <summary>The first graphic in drawing order of the next stage; <see cref="int.MaxValue"/> after the last.</summary>
        int Next { get; }

        /// <summary>Called when the walk reaches the next stage; returns the damage it paints.</summary>
        Damage Begin();
    }

    /// <summary>Draws the frame just recorded whole, but for its first <paramref name="skipping"/> graphics.</summary>
    public void DrawAfter(Runtime runtime, SKCanvas canvas, Viewport viewport, int skipping)
    {
        from = skipping;
        try
        {
            Walk(runtime, canvas, viewport, Pass.DrawRecorded);
        }
        finally
        {
            from = 0;
        }
    }

    /// <summary>
    /// The damaged rows, each widened leftwards to <paramref name="left"/>. The rasteriser steps through a picture
    /// from where a row's span begins, so a span that begins elsewhere samples it a shade apart: clipped to these,
    /// a graphic that starts at <paramref name="left"/> begins every row where it does when painted whole.
    /// </summary>
    private SKRegion RowsFrom(int left)
    {
        rows.SetEmpty();
        for (var i = 0; i < damage!.Count; i++)
        {
            var r = damage[i];
            rows.Op(
                new SKRectI(Math.Min(left, r.Left), r.Top, r.Right, r.Bottom),
                SKRegionOperation.Union
            );
        }
        return rows;
    }

    /// <summary>Forgets the frame noted last, so that the next recording finds everything changed.</summary>
    public void ForgetRecording()
    {
        Array.Clear(noted, 0, notedCount);
        notedCount = 0;
        stamp = -1;
        StillGraphics = 0;
        SameOrder = 0;
    }

    private void Walk(Runtime runtime, SKCanvas canvas, Viewport viewport, Pass kind)
    {
        if (kind != Pass.DrawRecorded)
            LayoutPass.RunIfDirty(runtime);
        pass = kind;
        drawingLift = null;
        visit = 0;
        DrawnGraphics = 0;
        lifted.Clear();
        sequence = 0;
        cursor = -1;
        var outer = canvas.SaveCount;
        canvas.Save();
        var baseMatrix = viewport.CanvasToPixels;
        canvas.SetMatrix(in baseMatrix);
        var scenes = runtime.Scenes.LoadedScenes;
        if (!runtime.Scenes.LoadedScenesCovered)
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
            var index = visit++;
            var localRect = new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom);
            if (pass == Pass.Record)
            {
                Note(runtime, canvas, graphic, localRect, alpha);
                continue;
            }
            while (index >= nextStage)
                NextStage();
            if (
                pass == Pass.DrawRecorded
                && (
                    index < from
                    || index >= until
                    || damage is not null && !damage.Intersects(noted[index].Bounds)
                )
            )
                continue;
            var total = canvas.TotalMatrix;
            var ppu = MathF.Sqrt(total.ScaleX * total.ScaleX + total.SkewY * total.SkewY);
            context.Prepare(canvas, localRect, alpha, ppu, runtime);
            var saved = canvas.SaveCount;
            if (damage is not null && noted[index].InPart)
            {
                canvas.Save();
                canvas.ClipRegion(RowsFrom(noted[index].Bounds.Left));
            }
            try
            {
                graphic.Draw(context);
                DrawnGraphics++;
                if (survey is not null)
                    AddToSurvey(canvas, graphic, context.LocalRect, alpha);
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

    private void AddToSurvey(SKCanvas canvas, Graphic graphic, SKRect local, float alpha)
    {
        var matrix = canvas.TotalMatrix;
        IReadOnlyList<SKRect> ink = graphic switch
        {
            Text text => text.InkLines(local).Select(matrix.MapRect).ToArray(),
            ParticleEmitter emitter => emitter.ParticleBoxes().Select(matrix.MapRect).ToArray(),
            _ => [],
        };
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

    /// <summary>Notes a graphic's look and the pixels it may paint, and finds its place in the frame before.</summary>
    private void Note(Runtime runtime, SKCanvas canvas, Graphic graphic, SKRect rect, float alpha)
    {
        var total = canvas.TotalMatrix;
        var clip = canvas.DeviceClipBounds;
        var tracks = Tracks(graphic.GetType());
        SKRect paints;
        var look = new HashCode();
        var known = false;
        var opaque = SKRect.Empty;
        try
        {
            paints = tracks ? graphic.PaintBounds(rect) : Graphic.Anywhere;
            look.Add(total.ScaleX);
            look.Add(total.SkewX);
            look.Add(total.TransX);
            look.Add(total.SkewY);
            look.Add(total.ScaleY);
            look.Add(total.TransY);
            look.Add(total.Persp0);
            look.Add(total.Persp1);
            look.Add(total.Persp2);
            look.Add(clip);
            look.Add(rect);
            look.Add(alpha);
            look.Add(graphic.Color);
            known = tracks && graphic.AddLook(ref look);
            if (known)
                opaque = graphic.OpaqueBounds(rect, alpha);
        }
        catch (Exception ex)
        {
            runtime.Log.Error(
                $"{graphic.GetType().Name} on '{graphic.Node.Name}': {ex.Message}",
                ex
            );
            paints = Graphic.Anywhere;
        }
        var mapped = total.MapRect(paints);
        // A pixel more on each side for the antialiased edges, and nothing beyond the clip.
        var bounds = SKRectI.Ceiling(
            new SKRect(
                MathF.Max(mapped.Left - 1, clip.Left),
                MathF.Max(mapped.Top - 1, clip.Top),
                MathF.Min(mapped.Right + 1, clip.Right),
                MathF.Min(mapped.Bottom + 1, clip.Bottom)
            ),
            outwards: true
        );
        if (bounds.Width <= 0 || bounds.Height <= 0)
            bounds = SKRectI.Empty;
        var was = graphic.LastFrame == beforeStamp && beforeStamp >= 0 ? graphic.LastIndex : -1;
        if (was >= 0)
            before[was].Kept = true;
        graphic.LastFrame = stamp;
        graphic.LastIndex = notedCount;
        if (notedCount == noted.Length)
            Array.Resize(ref noted, noted.Length * 2);
        noted[notedCount++] = new Noted
        {
            Graphic = graphic,
            Look = look.ToHashCode(),
            Known = known,
            Bounds = bounds,
            InPart = known && graphic.PaintsInPart,
            Cover = Cover(canvas, total, clip, opaque),
            Was = was,
        };
        if (!noted[notedCount - 1].Cover.IsEmpty)
            covering.Add(notedCount - 1);
    }

    /// <summary>
    /// The whole pixels a graphic leaves opaque whatever lies beneath, a pixel in from the edges of its opaque
    /// rectangle and of a rectangular clip; none under a turn, a slant or a clip of another shape.
    /// </summary>
    private static SKRectI Cover(SKCanvas canvas, SKMatrix total, SKRectI clip, SKRect opaque)
    {
        if (
            opaque.Width <= 0
            || opaque.Height <= 0
            || total.SkewX != 0
            || total.SkewY != 0
            || total.Persp0 != 0
            || total.Persp1 != 0
            || total.Persp2 != 1
            || !canvas.IsClipRect
        )
            return SKRectI.Empty;
        var mapped = total.MapRect(opaque);
        var cover = new SKRectI(
            Math.Max((int)MathF.Ceiling(mapped.Left), clip.Left) + 1,
            Math.Max((int)MathF.Ceiling(mapped.Top), clip.Top) + 1,
            Math.Min((int)MathF.Floor(mapped.Right), clip.Right) - 1,
            Math.Min((int)MathF.Floor(mapped.Bottom), clip.Bottom) - 1
        );
        return cover.Width > 0 && cover.Height > 0 ? cover : SKRectI.Empty;
    }

    /// <summary>
    /// Whether the pixels of graphic <paramref name="index"/>, where it was and where it is, lie wholly beneath an
    /// opaque graphic drawn after it: a change there shows nothing. Only for a graphic that kept its place among
    /// the others, so that what covers it now covered it before or is painted again for a change of its own.
    /// </summary>
    private bool Covered(int index, SKRectI then, SKRectI now)
    {
        foreach (var j in covering)
        {
            if (j <= index)
                continue;
            var cover = noted[j].Cover;
            if (Within(now, cover) && Within(then, cover))
                return true;
        }
        return false;
    }

    private static bool Within(SKRectI rect, SKRectI cover) =>
        rect.IsEmpty
        || rect.Left >= cover.Left
            && rect.Top >= cover.Top
            && rect.Right <= cover.Right
            && rect.Bottom <= cover.Bottom;

    /// <summary>The pixels that differ between the frame noted before and the one noted now.</summary>
    private void Compare(Damage changed)
    {
        // Graphics in both frames keep their order among themselves unless their ranks there differ.
        var rank = 0;
        for (var i = 0; i < beforeCount; i++)
        {
            if (before[i].Kept)
                before[i].Rank = rank++;
            else
                changed.Add(before[i].Bounds);
        }
        rank = 0;
        StillGraphics = notedCount;
        SameOrder = notedCount;
        for (var i = 0; i < notedCount; i++)
        {
            ref var now = ref noted[i];
            if (StillGraphics == notedCount && !Same(now, i))
                StillGraphics = i;
            if (SameOrder == notedCount && now.Was != i)
                SameOrder = i;
            if (now.Was < 0)
            {
                if (!Covered(i, SKRectI.Empty, now.Bounds))
                    changed.Add(now.Bounds);
                now.Changed = true;
                now.Then = SKRectI.Empty;
                continue;
            }
            ref var then = ref before[now.Was];
            if (
                !now.Known
                || !then.Known
                || then.Rank != rank
                || then.Look != now.Look
                || then.Bounds != now.Bounds
            )
            {
                if (then.Rank != rank || !Covered(i, then.Bounds, now.Bounds))
                {
                    changed.Add(then.Bounds);
                    changed.Add(now.Bounds);
                }
                now.Changed = true;
                now.Then = then.Bounds;
            }
            rank++;
        }
        // The frame before holds no graphic any more: nothing of it is kept alive by the lists.
        Array.Clear(before, 0, beforeCount);
        beforeCount = 0;
    }

    /// <summary>Whether a graphic noted now stands at <paramref name="at"/> as it did in the frame before.</summary>
    private bool Same(in Noted now, int at)
    {
        if (now.Was != at || !now.Known)
            return false;
        ref var then = ref before[at];
        return then.Known && then.Look == now.Look && then.Bounds == now.Bounds;
    }

    /// <summary>
    /// Whether a graphic's type says what it paints: it overrides the look and the bounds in the class that draws,
    /// or below it.
    /// </summary>
    private bool Tracks(Type type)
    {
        if (tracked.TryGetValue(type, out var known))
            return known;
        var draw = type.GetMethod(nameof(Graphic.Draw), [typeof(DrawContext)])!.DeclaringType!;
        var look = type.GetMethod(
            nameof(Graphic.AddLook),
            [typeof(HashCode).MakeByRefType()]
        )!.DeclaringType!;
        var bounds = type.GetMethod(nameof(Graphic.PaintBounds), [typeof(SKRect)])!.DeclaringType!;
        known =
            look != typeof(Graphic)
            && bounds != typeof(Graphic)
            && draw.IsAssignableFrom(look)
            && draw.IsAssignableFrom(bounds);
        tracked[type] = known;
        return known;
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

    /// <summary>One graphic as a recording noted it.</summary>
    private struct Noted
    {
        public Graphic Graphic;
        public int Look;
        public bool Known;
        public SKRectI Bounds;
        public bool InPart;

        /// <summary>The pixels it leaves opaque whatever lies beneath.</summary>
        public SKRectI Cover;

        /// <summary>Its index in the frame before, or -1 when it was not drawn there.</summary>
        public int Was;

        /// <summary>Whether it came or changed since the frame before, and the pixels it covered there.</summary>
        public bool Changed;
        public SKRectI Then;

        /// <summary>In the frame before: whether it is drawn again, and its rank among those that are.</summary>
        public bool Kept;
        public int Rank;
    }
}
