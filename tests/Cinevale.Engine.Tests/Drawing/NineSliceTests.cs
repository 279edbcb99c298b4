/*
 * Checks how NineSlice.Compute cuts a 30 × 30 picture and a destination rectangle into matching
 * pieces, listed row by row from the top left. Slice supplies arrays with room for all nine and
 * returns only the filled part, so the length of a result is the number of pieces.
 */
using SkiaSharp;

namespace Cinevale.Engine.Tests.Drawing;

public sealed class NineSliceTests
{
    private static (SKRect[] Sources, SKRect[] Destinations) Slice(
        SKRect border,
        SKRect destination,
        float scale = 1
    )
    {
        var sources = new SKRect[9];
        var destinations = new SKRect[9];
        var count = NineSlice.Compute(
            new SKSize(30, 30),
            border,
            destination,
            scale,
            sources,
            destinations
        );
        return (sources[..count], destinations[..count]);
    }

    [Fact]
    public void Corners_keep_their_size_and_the_middle_stretches()
    {
        var (sources, destinations) = Slice(new SKRect(10, 10, 10, 10), new SKRect(0, 0, 300, 100));

        Assert.Equal(9, sources.Length);
        Assert.Equal(new SKRect(0, 0, 10, 10), sources[0]);
        Assert.Equal(new SKRect(0, 0, 10, 10), destinations[0]);
        // Index 4 is the centre: it stretches from 10 × 10 to 280 × 80, while the corners at 0 and
        // 8 stay 10 × 10.
        Assert.Equal(new SKRect(10, 10, 20, 20), sources[4]);
        Assert.Equal(new SKRect(10, 10, 290, 90), destinations[4]);
        Assert.Equal(new SKRect(290, 90, 300, 100), destinations[8]);
    }

    [Fact]
    public void Borders_scale_to_destination_units_and_shrink_when_they_would_cross()
    {
        var (_, scaled) = Slice(
            new SKRect(10, 10, 10, 10),
            new SKRect(0, 0, 300, 100),
            scale: 0.5f
        );
        Assert.Equal(new SKRect(0, 0, 5, 5), scaled[0]);

        var (_, squeezed) = Slice(new SKRect(10, 10, 10, 10), new SKRect(0, 0, 10, 100));
        // Left and right borders meet in the middle; the empty centre column is skipped.
        Assert.Equal(6, squeezed.Length);
        // Borders of 10 + 10 do not fit a width of 10, so each shrinks to 5. The height of 100 has
        // room, so the rows keep their 10. Two columns by three rows make six pieces.
        Assert.Equal(new SKRect(0, 0, 5, 10), squeezed[0]);
        Assert.Equal(new SKRect(5, 0, 10, 10), squeezed[1]);
    }

    [Fact]
    public void Missing_borders_leave_fewer_pieces()
    {
        var (sources, destinations) = Slice(new SKRect(10, 0, 10, 0), new SKRect(0, 0, 100, 40));

        // Without top and bottom borders only the middle row is left, at full height: left, centre
        // and right.
        Assert.Equal(3, sources.Length);
        Assert.Equal(new SKRect(10, 0, 90, 40), destinations[1]);
    }
}
