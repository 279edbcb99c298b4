/*
 * Guards text shaping against memory that moves: the same words must give identical glyphs and
 * advances after the garbage collector has compacted the heap.
 */
using System.Runtime;

namespace Cinevale.Engine.Tests.Typography;

public sealed class ShapingCollectionTests
{
    [Fact]
    public void Shaping_gives_the_same_glyphs_after_compacting_collections()
    {
        const string words = "Lights, camera, action! Fetching your reels from the cloud";
        var before = TextShaper.Shape(FontWeight.Bold, 40, words);
        for (var i = 0; i < 5; i++)
        {
            // Garbage between the collections makes the collector move what survives.
            _ = Enumerable.Range(0, 20_000).Select(n => new byte[64 + n % 64]).ToList();
            // The runtime resets this mode after one blocking full collection, so it has to be set
            // again in every round.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            var after = TextShaper.Shape(FontWeight.Bold, 40, words);
            Assert.Equal(before.Glyphs, after.Glyphs);
            Assert.Equal(before.Advances, after.Advances);
        }
    }
}
