/*
 * Checks the way of a picture from an SVG file to the screen: finding and reading it by path,
 * parsing its slice borders, caching its rasters and drawing it, in colour or grey. The
 * constructor writes one good and one broken SVG under a temporary root, and Dispose removes them.
 * File tests point a Pictures instance at that root, while cache and drawing tests record plain
 * sprites in code and need no files.
 */
using SkiaSharp;
using static Cinevale.Engine.Tests.Drawing.Stage;

namespace Cinevale.Engine.Tests.Drawing;

public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// The svg and the rect spell their size identically, so the Replace in a later test resizes
    /// both. Change the spacing here and that Replace would find nothing.
    /// </summary>
    private const string Tile = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" data-slice="8 4">
          <rect width="40" height="20" fill="#FF0000"/>
        </svg>
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own and can
    /// change files without disturbing another.
    /// </summary>
    private readonly string root = Path.Combine(
        Path.GetTempPath(),
        "cinevale-art-" + Guid.NewGuid().ToString("N")
    );

    public PictureTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Icon", "Talent"));
        File.WriteAllText(Path.Combine(root, "Icon", "Talent", "director.svg"), Tile);
        // The markup breaks off, so this file is found but cannot be read, unlike a path with no
        // file at all.
        File.WriteAllText(Path.Combine(root, "broken.svg"), "<svg><rect");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_resource_path_finds_its_svg_with_size_and_borders_and_misses_are_recorded_once()
    {
        var pictures = new Pictures { Root = root };

        var sprite = pictures.Get("Icon/Talent/director");
        Assert.NotNull(sprite);
        Assert.Equal(new SKSize(40, 20), sprite.NativeSize);
        Assert.Equal(new SKRect(8, 4, 8, 4), sprite.Border);
        Assert.Same(sprite, pictures.Get("Icon/Talent/director"));

        Assert.Null(pictures.Get("Icon/Talent/nobody"));
        Assert.Null(pictures.Get("Icon/Talent/nobody"));
        Assert.Null(pictures.Get("broken"));
        // Both failures count as missing, and the path asked for twice is listed once. Only the
        // broken file is also a problem, and AllPaths still lists it because the file exists.
        Assert.Equal(["Icon/Talent/nobody", "broken"], pictures.Missing);
        Assert.Single(pictures.Problems);
        Assert.Equal(["Icon/Talent/director", "broken"], pictures.AllPaths());
    }

    [Fact]
    public void Another_engine_shares_an_unchanged_file_reading_and_reads_a_changed_one_again()
    {
        // Each call uses a new Pictures, so getting the same object back shows that readings are
        // shared between instances.
        var first = new Pictures { Root = root }.Get("Icon/Talent/director");
        Assert.Same(first, new Pictures { Root = root }.Get("Icon/Talent/director"));

        var file = Path.Combine(root, "Icon", "Talent", "director.svg");
        File.WriteAllText(
            file,
            Tile.Replace("width=\"40\" height=\"20\"", "width=\"60\" height=\"30\"")
        );
        // The two writes may fall within one tick of the file system's clock. Moving the time five
        // seconds on makes the change certain to show.
        File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddSeconds(5));
        var changed = new Pictures { Root = root }.Get("Icon/Talent/director");

        Assert.NotNull(changed);
        Assert.Equal(new SKSize(60, 30), changed.NativeSize);
        // A broken file is never kept: each engine finds its problem.
        var broken = new Pictures { Root = root };
        Assert.Null(broken.Get("broken"));
        Assert.Single(broken.Problems);
    }

    [Fact]
    public void An_image_named_by_path_finds_its_picture_in_its_own_engine_and_draws_it_sliced()
    {
        var stage = new Stage();
        Pictures.Of(stage.Runtime).Root = root;
        var found = new Image("Icon/Talent/director") { Type = ImageType.Sliced };
        var lost = new Image("Icon/Talent/nobody");
        stage.Add(new Node("Found").Place(0, 0, 600, 200).With(found));
        stage.Add(new Node("Lost").Place(0, 400, 100, 100).With(lost));

        using var frame = stage.Render();

        // The image was given only a path; after the render it holds the sprite that its own
        // runtime's Pictures found under the root set above.
        Assert.Equal("Icon/Talent/director", found.Sprite?.Name);
        Assert.Null(lost.Sprite);
        Assert.Equal(["Icon/Talent/nobody"], Pictures.Of(stage.Runtime).Missing);
        // The box reaches to (300, 100), so this point lies close to its top right corner and
        // shows that the slices cover the outer part too.
        Assert.Equal(new SKColor(255, 0, 0), At(frame, 280, 90));
        // A picture that is not there leaves a gap rather than a box that passes for one.
        Assert.Equal(SKColors.Black, At(frame, 0, 400));
    }

    /// <summary>
    /// One number serves all four sides, two are horizontal then vertical, and four run left, top,
    /// right, bottom. Spaces and commas both separate them.
    /// </summary>
    [Theory]
    [InlineData("6", 6, 6, 6, 6)]
    [InlineData("8 4", 8, 4, 8, 4)]
    [InlineData("1, 2, 3, 4.5", 1, 2, 3, 4.5f)]
    public void Slice_borders_are_read_in_one_two_or_four_numbers(
        string written,
        float l,
        float t,
        float r,
        float b
    )
    {
        Assert.Equal(new SKRect(l, t, r, b), SvgSprites.ParseBorder(written));
    }

    [Theory]
    [InlineData("1 2 3")]
    [InlineData("-1")]
    [InlineData("wide")]
    public void Bad_slice_borders_are_refused(string written)
    {
        Assert.Throws<FormatException>(() => SvgSprites.ParseBorder(written));
    }

    /// <summary>
    /// Each doubling is divided into 16 steps. Between 512 and 1024 a step is 32, so 540 becomes
    /// 544; between 64 and 128 it is 4, so 101 becomes 104. Results stay between 1 and MaxSide.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(31.5f, 32)]
    [InlineData(101, 104)]
    [InlineData(540, 544)]
    [InlineData(99999, PictureCache.MaxSide)]
    public void Raster_sizes_round_up_to_a_sixteenth_of_an_octave(float wanted, int side)
    {
        Assert.Equal(side, PictureCache.Quantise(wanted));
    }

    [Fact]
    public void The_cache_reuses_rasters_and_drops_the_least_recently_drawn_past_its_budget()
    {
        var a = Sprite.Record("a", new SKSize(10, 10), c => c.Clear(SKColors.Red));
        var b = Sprite.Record("b", new SKSize(10, 10), c => c.Clear(SKColors.Blue));
        var c = Sprite.Record("c", new SKSize(10, 10), c => c.Clear(SKColors.Lime));
        // The budget holds exactly two rasters of 32 × 32 at four bytes a pixel, 8192 bytes.
        using var cache = new PictureCache { CapacityBytes = 2 * 32 * 32 * 4 };

        var first = cache.Get(a, 32, 32);
        // A width of 31.6 rounds up to 32, so it finds the raster already made.
        Assert.Same(first, cache.Get(a, 31.6f, 32));
        cache.Get(b, 32, 32);
        // Drawing a again leaves b as the one unused for longest, so c pushes out b and not a.
        cache.Get(a, 32, 32);
        cache.Get(c, 32, 32);

        Assert.Equal(2, cache.Count);
        Assert.Equal(2 * 32 * 32 * 4, cache.Bytes);
        Assert.Equal(3, cache.Rasterised);
        Assert.Same(first, cache.Get(a, 32, 32));
        cache.Get(b, 32, 32);
        // a was still cached, but b had been dropped and must be made again: the fourth raster
        // after a, b and c.
        Assert.Equal(4, cache.Rasterised);
    }

    [Fact]
    public void Rasters_follow_the_surface_layout_they_are_drawn_on()
    {
        var a = Sprite.Record("a", new SKSize(10, 10), c => c.Clear(SKColors.Red));
        using var cache = new PictureCache();
        cache.Get(a, 32, 32);

        cache.ColorType = SKColorType.Rgba8888;
        var image = cache.Get(a, 32, 32);

        Assert.Equal(SKColorType.Rgba8888, image.ColorType);
        // The sprite is rasterised again for the new layout, and the raster in the old one does
        // not stay behind in the cache.
        Assert.Equal(2, cache.Rasterised);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void A_raster_larger_than_the_whole_budget_is_still_drawn()
    {
        var a = Sprite.Record("a", new SKSize(10, 10), c => c.Clear(SKColors.Red));
        // A 64 × 64 raster takes 16384 bytes against a budget of 16, so the newest raster has to
        // be kept even when it alone exceeds the limit.
        using var cache = new PictureCache { CapacityBytes = 16 };

        var image = cache.Get(a, 64, 64);

        Assert.Equal(64, image.Width);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void Pictures_are_rasterised_once_for_the_size_they_are_shown_at()
    {
        var stage = new Stage();
        var sprite = Sprite.Record("dot", new SKSize(10, 10), c => c.Clear(SKColors.Red));
        stage.Add(new Node("Pic").Place(0, 0, 400, 200).With(new Image(sprite)));

        stage.Render().Dispose();
        stage.Render().Dispose();

        var cache = PictureCache.Of(stage.Runtime);
        Assert.Equal(1, cache.Rasterised);
        // The 400 × 200 node covers 40 × 20 pixels on this stage, and the raster has that size,
        // not the sprite's own 10 × 10. The second render reuses it.
        Assert.Equal(40 * 20 * 4, cache.Bytes);
    }

    [Fact]
    public void Grey_images_keep_their_brightness_without_colour()
    {
        var stage = new Stage();
        var sprite = Sprite.Record("red", new SKSize(10, 10), c => c.Clear(new SKColor(255, 0, 0)));
        stage.Add(new Node("Locked").Place(0, 0, 200, 200).With(new Image(sprite) { Grey = true }));
        stage
            .Add(Box("Box", new SKColor(0, 0, 255), 300, 0, 100, 100))
            .GetComponent<Image>()!
            .Grey = true;

        using var frame = stage.Render();

        var grey = At(frame, 0, 0);
        Assert.Equal(grey.Red, grey.Green);
        Assert.Equal(grey.Red, grey.Blue);
        // Brightness weights red at about 0.3, and 0.3 × 255 is about 76. A plain average of the
        // channels would give 85 and fail.
        Assert.InRange(grey.Red, 72, 80);
        var box = At(frame, 300, 0);
        // The box was pure blue, with red at 0 and blue at 255, so equal channels show that grey
        // works on it too.
        Assert.Equal(box.Red, box.Blue);
    }
}
