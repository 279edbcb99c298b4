/*
 * Checks which part of a filled image appears, for radial fills and for straight bars. Filled
 * renders a single white 800 × 800 image with the given settings on a new stage, and Lit samples
 * the frame at points measured from the centre, with y pointing up. The caller owns the returned
 * bitmap and disposes of it.
 */
using SkiaSharp;
using static Cinevale.Engine.Tests.Drawing.Stage;

namespace Cinevale.Engine.Tests.Drawing;

public sealed class ImageFillTests
{
    private static SKBitmap Filled(
        FillMethod method,
        FillOrigin origin,
        float amount,
        bool clockwise = true
    )
    {
        var stage = new Stage();
        stage.Add(
            new Node("Fill")
                .Place(0, 0, 800, 800)
                .With(
                    new Image
                    {
                        Color = SKColors.White,
                        Type = ImageType.Filled,
                        FillMethod = method,
                        FillOrigin = origin,
                        FillAmount = amount,
                        FillClockwise = clockwise,
                    }
                )
        );
        return stage.Render();
    }

    /// <summary>
    /// The image is white on a black stage, so one channel is enough, and the halfway threshold
    /// tolerates small rounding differences.
    /// </summary>
    private static bool Lit(SKBitmap frame, float x, float y) => At(frame, x, y).Red > 128;

    // Probe points, canvas units: NE, SE, SW and NW of the centre.
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, "NE")]
    [InlineData(FillOrigin.Top, false, 0.25f, "NW")]
    [InlineData(FillOrigin.Top, true, 0.5f, "NE SE")]
    [InlineData(FillOrigin.Right, true, 0.25f, "SE")]
    [InlineData(FillOrigin.Bottom, true, 0.75f, "SW NW NE")]
    [InlineData(FillOrigin.Left, false, 0.25f, "SW")]
    [InlineData(FillOrigin.Top, true, 1f, "NE SE SW NW")]
    [InlineData(FillOrigin.Top, true, 0f, "")]
    public void A_radial_fill_shows_the_quarters_it_has_swept(
        FillOrigin origin,
        bool clockwise,
        float amount,
        string lit
    )
    {
        // From the top, a quarter turn clockwise covers only NE, and anticlockwise only NW. From
        // the bottom, three quarters clockwise pass SW, NW and NE.
        using var frame = Filled(FillMethod.Radial360, origin, amount, clockwise);
        var probes = new Dictionary<string, (float X, float Y)>
        {
            // The probes lie on the diagonals, 45 degrees from the edge of any quarter, so soft
            // edges cannot sway the result.
            ["NE"] = (200, 200),
            ["SE"] = (200, -200),
            ["SW"] = (-200, -200),
            ["NW"] = (-200, 200),
        };

        // Both directions are checked: a named quarter must be lit, and one left out must be dark.
        foreach (var (name, (x, y)) in probes)
            Assert.True(lit.Contains(name, StringComparison.Ordinal) == Lit(frame, x, y), name);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -300, 0, 300, 0)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 300, 0, -300, 0)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0, -300, 0, 300)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0, 300, 0, -300)]
    public void A_bar_fill_grows_from_its_origin(
        FillMethod method,
        FillOrigin origin,
        float litX,
        float litY,
        float darkX,
        float darkY
    )
    {
        // A fill of 0.3 covers 240 of the 800 units. From the left that is -400 to -160, so the
        // probe at -300 is lit and the one at 300 is dark.
        using var frame = Filled(method, origin, 0.3f);

        Assert.True(Lit(frame, litX, litY));
        Assert.False(Lit(frame, darkX, darkY));
    }
}
