using SkiaSharp;

namespace Cinevale.Engine.Hosting;

/// <summary>
/// A window's picture kept between frames: each frame paints only the pixels that changed since the last one and
/// says which they are, so a host presents only those, and a frame in which nothing visible changed paints and
/// presents nothing. The pixels are the same as painting every frame whole.
/// </summary>
public sealed class RetainedFrame : IDisposable
{
    private readonly Runtime runtime;

    public RetainedFrame(Runtime runtime)
    {
        this.runtime = runtime;
        stages = new Stages(this);
    }

    /// <summary>Past this share of the surface changed, the frame is painted whole: it is cheaper than clipping.</summary>
    public const double WholeShare = 0.6;

    /// <summary>Paintings in a row the first graphics must stay the same before their pixels are kept.</summary>
    public const int StillAfter = 3;

    /// <summary>At most this many pictures of what lies beneath something that changes are kept up to date.</summary>
    public const int MostLevels = 2;

    /// <summary>Unchanged graphics in a row, beneath one that changed, worth keeping a picture of.</summary>
    public const int LevelAfter = 4;

    private readonly Renderer renderer = new();
    private readonly Surround surround = new();
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SKRegion region = new();

    // A part of the pixels being copied.
    private readonly SKPixmap part = new();

    // Where the changed pixels are painted before they are copied over.
    private readonly Pixels aside = new();

    // The surroundings and the first graphics in drawing order, painted once while they stay the same.
    private readonly Pixels still = new();
    private int stillCount;

    // Pictures of the first graphics up to one that keeps changing, each mended where those beneath changed:
    // what stands still beneath a moving figure is copied, not painted again, though clouds move further down.
    private readonly Level[] levels = [.. Enumerable.Range(0, MostLevels).Select(_ => new Level())];
    private int levelCount;

    // Paintings in part since the levels were last forgotten, and how many graphics the latest recordings found
    // in the same order, in a ring as the steady counts.
    private int partialInARow;
    private readonly int[] orders = new int[StillAfter];
    private readonly Stages stages;

    // How many graphics the latest recordings found the same, in a ring of the last few paintings.
    private readonly int[] steady = new int[StillAfter];
    private int recorded;
    private (Viewport Viewport, SKColor Top, SKColor Bottom)? last;

    /// <summary>Off, every frame is painted whole and nothing is compared.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The pixels the latest frame painted.</summary>
    public Damage Painted { get; } = new();

    /// <summary>Whether the latest frame painted the whole surface.</summary>
    public bool PaintedWhole { get; private set; }

    public Viewport Viewport { get; private set; }

    /// <summary>How many of the first graphics in drawing order are kept painted, and not painted again.</summary>
    public int StillGraphics => stillCount;

    /// <summary>How many pictures of what lies beneath changing graphics are kept and mended.</summary>
    public int KeptLevels => levelCount;

    /// <summary>
    /// Paints a frame of <paramref name="pixelWidth"/> by <paramref name="pixelHeight"/>: the scene's surroundings
    /// in <paramref name="top"/> and <paramref name="bottom"/>, then the canvas in the middle. When
    /// <paramref name="kept"/>, the canvas still holds the frame this painted last and only what changed is
    /// painted; otherwise a frame is painted whole. <paramref name="pixels"/>, when given, are the canvas's own
    /// pixels in memory: what changed is copied into them byte for byte, not drawn. Returns false, painting
    /// nothing, when nothing changed since the frame painted last, which is still on show.
    /// </summary>
    public bool Draw(
        SKCanvas canvas,
        int pixelWidth,
        int pixelHeight,
        SKColor top,
        SKColor bottom,
        bool kept,
        SKPixmap? pixels = null
    )
    {
        var viewport = Viewport.Fit(pixelWidth, pixelHeight);
        Viewport = viewport;
        Painted.Clear();
        var same = last == (viewport, top, bottom);
        last = (viewport, top, bottom);
        var whole = !Enabled || !kept || !same;
        if (Enabled)
        {
            canvas.Save();
            canvas.ClipRect(Surround.CanvasRect(viewport));
            renderer.Record(runtime, canvas, viewport, Painted);
            canvas.Restore();
            KeepStill(same, viewport, top, bottom);
            KeepLevels(same);
            if (same && Painted.Count == 0)
            {
                // What changed lies beneath opaque graphics: nothing shows, but a kept level may hold it.
                if (LevelsStale())
                    PaintChanged(canvas, pixels, viewport, top, bottom);
                PaintedWhole = false;
                return false;
            }
            whole |= Painted.Area > WholeShare * pixelWidth * pixelHeight;
        }
        else
        {
            renderer.ForgetRecording();
            stillCount = 0;
        }
        PaintedWhole = whole;
        if (whole)
        {
            levelCount = 0;
            Forget();
            Painted.Clear();
            Painted.Add(new SKRectI(0, 0, pixelWidth, pixelHeight));
            canvas.Save();
            if (stillCount > 0)
            {
                Copy(still, canvas, pixels, new SKRectI(0, 0, pixelWidth, pixelHeight));
                canvas.ClipRect(Surround.CanvasRect(viewport));
                renderer.DrawAfter(runtime, canvas, viewport, stillCount);
            }
            else
                Paint(canvas, viewport, top, bottom);
            canvas.Restore();
            return true;
        }
        PaintChanged(canvas, pixels, viewport, top, bottom);
        if (++partialInARow >= StillAfter && levelCount == 0)
            PaintLevels(viewport, top, bottom);
        return true;
    }

    /// <summary>
    /// Paints the changed pixels on a surface of its own, where antialiased shapes that reach them are painted
    /// whole (a clip cutting them would round their edges another way), then copies only those pixels over. In
    /// the same walk the kept levels are mended where the graphics they hold changed: the graphics beneath a
    /// level are painted where it is stale, copied into it, and the level is copied on to where the next stage
    /// paints.
    /// </summary>
    private void PaintChanged(
        SKCanvas canvas,
        SKPixmap? pixels,
        Viewport viewport,
        SKColor top,
        SKColor bottom
    )
    {
        aside.Fit(viewport.PixelWidth, viewport.PixelHeight);
        // The levels below the first stale one are whole: painting starts above them.
        var first = levelCount;
        for (var j = levelCount - 1; j >= 0; j--)
        {
            levels[j].Stale.Clear();
            renderer.AddChanged(levels[j].Count, levels[j].Stale);
            if (levels[j].Stale.Count > 0)
                first = j;
        }
        stages.Reset(first);
        var where = stages.Damage;
        var painting = aside.Canvas;
        if (first > 0)
            CopyAll(levels[first - 1].Pixels, where);
        else if (stillCount > 0)
            CopyAll(still, where);
        else
        {
            region.SetEmpty();
            for (var i = 0; i < where.Count; i++)
                region.Op(where[i], SKRegionOperation.Union);
            painting.Save();
            painting.ClipRegion(region);
            surround.Paint(painting, viewport, top, bottom);
            painting.Restore();
        }
        painting.Save();
        painting.ClipRect(Surround.CanvasRect(viewport));
        var from = first > 0 ? levels[first - 1].Count : stillCount;
        renderer.DrawDamaged(runtime, painting, viewport, where, from, stages);
        painting.Restore();
        for (var i = 0; i < Painted.Count; i++)
            Copy(aside, canvas, pixels, Painted[i]);
    }

    /// <summary>Whether a graphic that a kept level holds changed in the latest recording.</summary>
    private bool LevelsStale()
    {
        for (var j = 0; j < levelCount; j++)
        {
            levels[j].Stale.Clear();
            renderer.AddChanged(levels[j].Count, levels[j].Stale);
            if (levels[j].Stale.Count > 0)
                return true;
        }
        return false;
    }

    /// <summary>Copies the pixels of <paramref name="from"/> within <paramref name="where"/> onto the surface aside.</summary>
    private void CopyAll(Pixels from, Damage where)
    {
        for (var i = 0; i < where.Count; i++)
            Copy(from, aside, where[i]);
    }

    /// <summary>The stages of a painting in part: each stale level, then the frame.</summary>
    private sealed class Stages(RetainedFrame frame) : Renderer.IStages
    {
        private int level;

        public Damage Damage =>
            level < frame.levelCount ? frame.levels[level].Stale : frame.Painted;

        public int Next => level < frame.levelCount ? frame.levels[level].Count : int.MaxValue;

        public void Reset(int first) => level = first;

        /// <summary>The level just painted is kept where it was stale, and lies beneath the next stage.</summary>
        public Damage Begin()
        {
            var done = frame.levels[level];
            for (var i = 0; i < done.Stale.Count; i++)
                frame.Copy(frame.aside, done.Pixels, done.Stale[i]);
            level++;
            var next = Damage;
            frame.CopyAll(done.Pixels, next);
            return next;
        }
    }

    /// <summary>
    /// Keeps the levels that still hold the same graphics in the same order, above the still ones; one that does
    /// not, and every level above it, is forgotten.
    /// </summary>
    private void KeepLevels(bool same)
    {
        var order = same ? renderer.SameOrder : 0;
        orders[(recorded - 1) % StillAfter] = order;
        var keep = 0;
        while (keep < levelCount && levels[keep].Count <= order && levels[keep].Count > stillCount)
            keep++;
        if (keep == levelCount)
            return;
        levelCount = keep;
        Forget();
    }

    /// <summary>The levels left are kept; new ones wait for a few more paintings in part.</summary>
    private void Forget() => partialInARow = 0;

    /// <summary>
    /// After a few paintings in part with the same graphics in the same order, keeps a picture of the graphics beneath each of the changed ones that stand
    /// on the longest runs of unchanged graphics (the street and the buildings beneath a breathing figure).
    /// </summary>
    private void PaintLevels(Viewport viewport, SKColor top, SKColor bottom)
    {
        Span<(int Run, int Count)> best = stackalloc (int, int)[MostLevels];
        best.Clear();
        var run = 0;
        var order = int.MaxValue;
        foreach (var one in orders)
            order = Math.Min(order, one);
        for (var i = stillCount; i < order; i++)
        {
            if (!renderer.Changed(i))
            {
                run++;
                continue;
            }
            if (run >= LevelAfter)
            {
                var at = best.Length - 1;
                if (run > best[at].Run)
                {
                    best[at] = (run, i);
                    for (; at > 0 && best[at].Run > best[at - 1].Run; at--)
                        (best[at], best[at - 1]) = (best[at - 1], best[at]);
                }
            }
            run = 0;
        }
        var count = 0;
        while (count < best.Length && best[count].Run > 0)
            count++;
        if (count == 0)
            return;
        best[..count].Sort(static (a, b) => a.Count.CompareTo(b.Count));
        var below = stillCount;
        for (var j = 0; j < count; j++)
        {
            var level = levels[j];
            level.Count = best[j].Count;
            level.Pixels.Fit(viewport.PixelWidth, viewport.PixelHeight);
            var whole = new SKRectI(0, 0, viewport.PixelWidth, viewport.PixelHeight);
            var canvas = level.Pixels.Canvas;
            if (j > 0)
                Copy(levels[j - 1].Pixels, level.Pixels, whole);
            else if (stillCount > 0)
                Copy(still, level.Pixels, whole);
            else
                surround.Paint(canvas, viewport, top, bottom);
            canvas.Save();
            canvas.ClipRect(Surround.CanvasRect(viewport));
            renderer.DrawFirst(runtime, canvas, viewport, level.Count, below);
            canvas.Restore();
            below = level.Count;
        }
        levelCount = count;
    }

    /// <summary>
    /// Copies a rectangle of pixels to the same place on a canvas: byte for byte into its pixels when they are
    /// given, which costs a fraction of drawing them; drawn otherwise.
    /// </summary>
    private void Copy(Pixels from, SKCanvas to, SKPixmap? pixels, SKRectI rect)
    {
        if (pixels is not null)
            Copy(from, pixels, rect);
        else
        {
            SKRect area = rect;
            to.DrawImage(from.Image, area, area, SKSamplingOptions.Default, copy);
        }
    }

    private void Copy(Pixels from, Pixels to, SKRectI rect) => Copy(from, to.Pixmap, rect);

    private void Copy(Pixels from, SKPixmap to, SKRectI rect)
    {
        if (to.ExtractSubset(part, rect))
            from.Pixmap.ReadPixels(part, rect.Left, rect.Top);
    }

    /// <summary>
    /// Keeps the pixels of the first graphics in drawing order once they have stayed the same for
    /// <see cref="StillAfter"/> paintings (the sky and the far town, for one), and forgets them as soon as one of
    /// them changes. Only what lies above them is painted again where the frame changes.
    /// </summary>
    private void KeepStill(bool same, Viewport viewport, SKColor top, SKColor bottom)
    {
        var count = same ? renderer.StillGraphics : 0;
        if (count < stillCount)
            stillCount = 0;
        steady[recorded++ % StillAfter] = count;
        if (recorded < StillAfter)
            return;
        var steadyCount = count;
        foreach (var one in steady)
            steadyCount = Math.Min(steadyCount, one);
        if (steadyCount <= stillCount)
            return;
        still.Fit(viewport.PixelWidth, viewport.PixelHeight);
        var canvas = still.Canvas;
        canvas.Save();
        surround.Paint(canvas, viewport, top, bottom);
        canvas.ClipRect(Surround.CanvasRect(viewport));
        renderer.DrawFirst(runtime, canvas, viewport, steadyCount);
        canvas.Restore();
        stillCount = steadyCount;
    }

    private void Paint(SKCanvas canvas, Viewport viewport, SKColor top, SKColor bottom)
    {
        surround.Paint(canvas, viewport, top, bottom);
        // What strays beyond the design canvas stays off the margins.
        canvas.ClipRect(Surround.CanvasRect(viewport));
        renderer.Draw(runtime, canvas, viewport);
    }

    /// <summary>The next frame is painted whole and never skipped, as after the surface lost its pixels.</summary>
    public void Invalidate() => last = null;

    public void Dispose()
    {
        surround.Dispose();
        copy.Dispose();
        region.Dispose();
        part.Dispose();
        aside.Dispose();
        still.Dispose();
        foreach (var level in levels)
            level.Pixels.Dispose();
    }

    /// <summary>The pixels of the first <see cref="Count"/> graphics in drawing order, with the surroundings.</summary>
    private sealed class Level
    {
        public Pixels Pixels { get; } = new();

        public int Count { get; set; }

        /// <summary>Where the graphics it holds changed since it was last mended.</summary>
        public Damage Stale { get; } = new();
    }

    /// <summary>Pixels of the window's size to paint on, and a picture over the very same pixels to copy from.</summary>
    private sealed class Pixels : IDisposable
    {
        private SKBitmap? bitmap;
        private SKSurface? surface;
        private SKImage? image;
        private SKPixmap? pixmap;

        public SKCanvas Canvas => surface!.Canvas;

        public SKImage Image => image!;

        public SKPixmap Pixmap => pixmap!;

        public void Fit(int width, int height)
        {
            if (bitmap is not null && bitmap.Width == width && bitmap.Height == height)
                return;
            Dispose();
            bitmap = new SKBitmap(
                new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
            );
            var pixels = bitmap.GetPixels();
            surface = SKSurface.Create(bitmap.Info, pixels, bitmap.RowBytes);
            image = SKImage.FromPixels(bitmap.Info, pixels, bitmap.RowBytes);
            pixmap = bitmap.PeekPixels();
        }

        public void Dispose()
        {
            pixmap?.Dispose();
            image?.Dispose();
            surface?.Dispose();
            bitmap?.Dispose();
            (pixmap, image, surface, bitmap) = (null, null, null, null);
        }
    }
}
