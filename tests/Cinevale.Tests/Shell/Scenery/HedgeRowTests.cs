/*
 * Pages the city back and forth and checks that the fixed set of bushes is moved along to stay
 * around the screen's middle, evenly spaced.
 */
using Cinevale.Engine;
using Cinevale.Tests.Shell.City;

namespace Cinevale.Tests.Shell.Scenery;

public sealed class HedgeRowTests
{
    [Fact]
    public void Wherever_the_city_pages_the_bush_row_stays_gathered_round_the_screen_s_middle()
    {
        using var city = new CityStage("Trophy", "Research", "Academy", "Store", "TV Show");
        var row = city.Runtime.Find<BushSpawner>()!;
        var spacing = BushSpawner.DefaultBushSize * Canvas.UnitsPerWorldUnit;
        Assert.Equal(BushSpawner.DefaultMaxBush, row.listBush.Count);
        // The jumps go both ways and up to five pages, so bushes must be carried round from either
        // end.
        foreach (var page in new[] { 0, 5, 1, 4, 3 })
        {
            using (city.Enter())
                city.Rect.LerpToPage(page);
            city.Settle();
            // Content shifted left by 500 has its point 500 at the screen's middle, hence the
            // minus.
            var screenMiddle = -city.ContentX;
            Assert.InRange(row.midBushPos, screenMiddle - spacing, screenMiddle + spacing);
            var xs = row.listBush.Select(b => b.AnchoredPosition.X).ToArray();
            // Still one even row, left to right: only ends were carried round.
            for (var i = 1; i < xs.Length; i++)
                Assert.Equal(spacing, xs[i] - xs[i - 1], 0.01f);
            Assert.Equal(city.ContentX, row.parentTransform.AnchoredPosition.X);
        }
    }
}
