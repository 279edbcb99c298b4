using System.Numerics;
using Cinevale.Engine.Hosting;
using SkiaSharp;
using static Cinevale.Engine.Tests.Drawing.Stage;

namespace Cinevale.Engine.Tests.Drawing;

/// <summary>Frames painted only where they changed, checked pixel for pixel against the same frames painted whole.</summary>
public sealed class RetainedFrameTests : IDisposable
{
    private const int Size = 200;
    private static readonly SKColor Sky = new(40, 90, 200);

    private readonly Stage stage = new();
    private readonly RetainedFrame retained;
    private readonly RetainedFrame whole;
    private readonly SKSurface kept = Surface();
    private readonly SKSurface fresh = Surface();
    private readonly Node root;

    public RetainedFrameTests()
    {
        retained = new RetainedFrame(stage.Runtime);
        whole = new RetainedFrame(stage.Runtime) { Enabled = false };
        root = stage.Add(new Node("Root").Place(0, 0, 1080, 1920));
    }

    public void Dispose()
    {
        retained.Dispose();
        whole.Dispose();
        kept.Dispose();
        fresh.Dispose();
    }

    public static TheoryData<string> Changes => ["move", "recolour", "hide", "reorder", "fade"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_paints_the_old_and_the_new_place_of_what_changed_and_nothing_far_from_it(
        string change
    )
    {
        var red = In(Box("Red", SKColors.Red, -200, 400, 200, 200));
        var blue = In(Box("Blue", SKColors.Blue, -100, 400, 200, 200));
        var far = In(Box("Far", SKColors.Lime, 300, -700, 100, 100));
        Paint();
        Assert.False(Paint(), "a still frame painted");

        switch (change)
        {
            case "move":
                red.LocalPosition += new Vector2(30, -20);
                break;
            case "recolour":
                red.GetComponent<Image>()!.Color = SKColors.Yellow;
                break;
            case "hide":
                blue.SetActive(false);
                break;
            case "reorder":
                blue.SetAsFirstSibling();
                break;
            case "fade":
                red.AddComponent(new CanvasGroup { Alpha = 0.5f });
                break;
        }
        Assert.True(Paint(), "nothing was painted");

        Assert.Equal(1, retained.Painted.Count);
        var painted = retained.Painted[0];
        Assert.True(painted.Width * painted.Height < Size * Size / 8, $"{painted}");
        Assert.False(painted.IntersectsWith(PixelsOf(far)), $"{painted}");
    }

    [Fact]
    public void A_change_over_large_antialiased_panels_paints_only_around_it()
    {
        // Two overlapping rounded panels: a clip that cut their edges would round them a shade apart.
        In(Box("Back", SKColors.Teal, 0, 0, 1000, 1600)).GetComponent<Image>()!.CornerRadius = 60;
        In(Box("Front", SKColors.Orange, 150, 300, 700, 900)).GetComponent<Image>()!.CornerRadius =
            60;
        var moving = In(Box("Moving", SKColors.Red, 440, 700, 60, 60));
        Paint();

        for (var i = 1; i <= 5; i++)
        {
            moving.LocalPosition += new Vector2(7.3f, -4.1f);
            Assert.True(Paint(), "nothing was painted");
            Assert.True(
                retained.Painted.Area < Size * Size / 20,
                $"{retained.Painted.Area} pixels"
            );
        }
    }

    [Fact]
    public void What_stays_the_same_beneath_is_kept_and_forgotten_once_it_changes()
    {
        var back = In(Box("Back", SKColors.Teal, 0, 0, 1000, 1600));
        var ground = In(Box("Ground", SKColors.Olive, 0, -600, 1000, 300)).GetComponent<Image>()!;
        ground.CornerRadius = 40;
        var moving = In(Box("Moving", SKColors.Red, 0, 0, 60, 60));
        Paint();

        void Move(int times)
        {
            for (var i = 0; i < times; i++)
            {
                moving.LocalPosition += new Vector2(11.3f, -7.1f);
                Assert.True(Paint(), "nothing was painted");
            }
        }
        Move(RetainedFrame.StillAfter + 1);
        Assert.Equal(2, retained.StillGraphics);
        // The second changes for a while, the first not: once the second is still again, both are kept again.
        for (var i = 0; i < 4; i++)
        {
            ground.Color = ground.Color.WithRed((byte)(ground.Color.Red + 20));
            Move(1);
        }
        Assert.Equal(1, retained.StillGraphics);
        Move(RetainedFrame.StillAfter);
        Assert.Equal(2, retained.StillGraphics);
        // The window lost its pixels: the frame is painted whole over the kept ones.
        moving.LocalPosition += new Vector2(5, 5);
        Assert.True(Paint(kept: false));
        Assert.True(retained.PaintedWhole);
        Assert.Equal(2, retained.StillGraphics);

        // A change beneath: the kept pixels are stale and must not show.
        back.GetComponent<Image>()!.Color = SKColors.Navy;
        Move(1);
        Assert.Equal(0, retained.StillGraphics);
        back.SetActive(false);
        Move(1);
        Move(RetainedFrame.StillAfter + 1);
        Assert.Equal(1, retained.StillGraphics);
        back.SetActive(true);
        Move(2);
    }

    [Fact]
    public void What_stands_still_beneath_a_changing_graphic_is_kept_and_mended_where_lower_ones_move()
    {
        In(Box("Back", SKColors.Teal, 0, 0, 1000, 1600));
        var cloud = In(Box("Cloud", SKColors.White, -300, 300, 160, 100));
        // The still run the cloud drifts behind: a rounded panel, a picture-like box and two more.
        In(Box("Hill", SKColors.Olive, 0, 200, 900, 500)).GetComponent<Image>()!.CornerRadius = 50;
        Houses(from: 0);
        var figure = In(Box("Figure", SKColors.Red, 0, 250, 120, 300)).GetComponent<Image>()!;
        figure.CornerRadius = 30;
        Paint();

        void Play(int paintings, bool cloudMoves)
        {
            for (var i = 0; i < paintings; i++)
            {
                if (cloudMoves)
                    cloud.LocalPosition += new Vector2(37.3f, -3.1f);
                figure.Color = figure.Color.WithGreen((byte)(figure.Color.Green + 25));
                Assert.True(Paint(), "nothing was painted");
            }
        }
        Play(RetainedFrame.StillAfter + 1, cloudMoves: true);
        Assert.Equal(1, retained.KeptLevels);
        // The cloud passes behind the houses and the figure: the kept picture is mended where it went.
        Play(12, cloudMoves: true);
        Assert.Equal(1, retained.KeptLevels);
        // The cloud at rest: all beneath the figure is still, and kept as such in place of the level.
        Play(RetainedFrame.StillAfter, cloudMoves: false);
        Assert.Equal(
            (0, 2 + RetainedFrame.LevelAfter + 1),
            (retained.KeptLevels, retained.StillGraphics)
        );
        Play(RetainedFrame.StillAfter * 2, cloudMoves: true);
        Assert.Equal(1, retained.KeptLevels);
        // A house hidden beneath the figure: what was kept holds other graphics now, and is forgotten.
        root.Children[3].SetActive(false);
        Play(1, cloudMoves: true);
        Assert.Equal(0, retained.KeptLevels);
        Play(RetainedFrame.StillAfter + 1, cloudMoves: true);
        Assert.Equal(1, retained.KeptLevels);
    }

    [Fact]
    public void A_graphic_that_cannot_tell_its_look_is_painted_whole_every_frame()
    {
        // A subclass that draws on its own without saying what it shows, and one that says nothing at all.
        In(new Node("Striped").Place(0, 0, 200, 200)).AddComponent(new Striped());
        In(new Node("Ticking").Place(0, 300, 200, 200)).AddComponent(new Ticking());
        var canvas = Surround.CanvasRect(Viewport.Fit(Size, Size));
        Paint();

        for (var i = 0; i < 3; i++)
        {
            stage.Runtime.Frame(0.1f);
            Assert.True(Paint(), "an unknown graphic was not painted");
            Assert.True(retained.Painted.Area >= (long)canvas.Width * canvas.Height);
        }
    }

    public static TheoryData<string, bool> BeneathCases =>
        new()
        {
            { "moves beneath it", false },
            { "moves out from under it", true },
            { "drawn over it", true },
            { "raised over it", true },
            { "under a faded cover", true },
            { "under a turned cover", true },
        };

    [Theory]
    [MemberData(nameof(BeneathCases))]
    public void A_change_wholly_beneath_an_opaque_graphic_paints_nothing(string change, bool shows)
    {
        var mover = In(Box("Mover", SKColors.Red, -40, 20, 100, 100));
        var cover = new Node("Cover").Place(0, 0, 600, 500);
        cover.AddComponent(new Slab { Color = SKColors.Olive });
        In(cover);
        switch (change)
        {
            case "drawn over it":
                mover.SetAsLastSibling();
                break;
            case "under a faded cover":
                cover.AddComponent(new CanvasGroup { Alpha = 0.9f });
                break;
            case "under a turned cover":
                cover.Rotation = 3;
                break;
        }
        Paint();
        Assert.False(Paint(), "a still frame painted");

        if (change == "raised over it")
            mover.SetAsLastSibling();
        else
            mover.LocalPosition +=
                change == "moves out from under it"
                    ? new Vector2(300, 0)
                    : new Vector2(33.3f, -21.7f);

        Assert.Equal(shows, Paint());
    }

    [Fact]
    public void A_change_hidden_beneath_an_opaque_graphic_still_mends_what_is_kept_beneath_it()
    {
        In(Box("Back", SKColors.Teal, 0, 0, 1000, 1600));
        var cloud = In(Box("Cloud", SKColors.White, -300, 700, 160, 100));
        // Beneath the cover, and the first of a still run kept as a picture beneath the figure.
        var hidden = In(Box("Hidden", SKColors.Yellow, 0, -500, 200, 150));
        Houses(from: 1);
        var figure = In(Box("Figure", SKColors.Red, 0, 400, 120, 300)).GetComponent<Image>()!;
        var cover = new Node("Cover").Place(0, -500, 800, 600);
        cover.AddComponent(new Slab { Color = SKColors.Olive });
        In(cover);
        Paint();
        for (var i = 0; i <= RetainedFrame.StillAfter; i++)
        {
            cloud.LocalPosition += new Vector2(37.3f, -3.1f);
            figure.Color = figure.Color.WithGreen((byte)(figure.Color.Green + 25));
            Assert.True(Paint(), "nothing was painted");
        }
        Assert.Equal(1, retained.KeptLevels);

        // Nothing that shows changes; then the cover goes, and the box must show where it is now.
        hidden.LocalPosition += new Vector2(40, 20);
        Assert.False(Paint(), "a hidden change painted");
        cover.SetActive(false);
        Assert.True(Paint(), "nothing was painted");
    }

    /// <summary>A still run of houses side by side, from house <paramref name="from"/> to the run's length.</summary>
    private void Houses(int from)
    {
        for (var i = from; i < RetainedFrame.LevelAfter; i++)
            In(
                Box(
                    $"House {i}",
                    new SKColor((byte)(60 * i), 120, 80),
                    -300 + 200 * i,
                    250,
                    150,
                    200
                )
            );
    }

    private Node In(Node node)
    {
        root.Add(node);
        return node;
    }

    /// <summary>Paints the next frame both ways and fails unless the pixels agree; false when nothing was painted.</summary>
    private bool Paint(bool kept = true)
    {
        var painted = retained.Draw(this.kept.Canvas, Size, Size, Sky, Sky, kept);
        whole.Draw(fresh.Canvas, Size, Size, Sky, Sky, kept: false);
        var a = this.kept.PeekPixels().GetPixelSpan<uint>();
        var b = fresh.PeekPixels().GetPixelSpan<uint>();
        Assert.True(
            a.SequenceEqual(b),
            "the frame painted in part differs from the frame painted whole"
        );
        return painted;
    }

    private static SKRectI PixelsOf(Node node)
    {
        var viewport = Viewport.Fit(Size, Size);
        var rect = node.Rect;
        var a = viewport.ToPixels(node.LocalPosition + new Vector2(rect.Left, rect.Top));
        var b = viewport.ToPixels(node.LocalPosition + new Vector2(rect.Right, rect.Bottom));
        return SKRectI.Ceiling(new SKRect(a.X, a.Y, b.X, b.Y), outwards: true);
    }

    private static SKSurface Surface() =>
        SKSurface.Create(
            new SKImageInfo(Size, Size, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );

    /// <summary>A plain box that says it leaves its whole rectangle opaque, unless faded.</summary>
    private sealed class Slab : Image
    {
        public override SKRect OpaqueBounds(SKRect localRect, float alpha) =>
            alpha >= 1 && Color.Alpha == 255 ? localRect : SKRect.Empty;
    }

    /// <summary>Draws stripes that move with the frame count, over a plain box's look.</summary>
    private sealed class Striped : Image
    {
        public override void Draw(DrawContext context)
        {
            using var paint = new SKPaint { Color = SKColors.Black };
            var x = context.LocalRect.Left + Runtime.Time.FrameCount % 10 * 10;
            context.Canvas.DrawRect(x, context.LocalRect.Top, 5, context.LocalRect.Height, paint);
        }
    }

    private sealed class Ticking : Graphic
    {
        public override void Draw(DrawContext context)
        {
            using var paint = new SKPaint { Color = SKColors.White };
            var y = context.LocalRect.Top + Runtime.Time.FrameCount % 10 * 10;
            context.Canvas.DrawRect(context.LocalRect.Left, y, context.LocalRect.Width, 5, paint);
        }
    }
}
