/*
 * Runs the content check over the real content, which must give no findings, and over damaged
 * copies, which must each give the finding their fixture expects. Each broken case reads its
 * BrokenSample by name, applies it to a fresh scratch copy and compares the findings as text.
 */
using Cinevale.DevTools;

namespace Cinevale.Tests.Content;

public sealed class ContentCheckTests
{
    /// <summary>
    /// The findings for the untouched content, worked out once on first use and shared by the
    /// cases, since the check would give them the same answer each time.
    /// </summary>
    private static readonly Lazy<HashSet<string>> OnOurContent = new(() =>
        [.. ContentCheck.Run(ContentFolders.Content).Select(f => f.ToString())]
    );

    [Fact]
    public void Our_content_passes_the_check() => Assert.Empty(OnOurContent.Value);

    /// <summary>
    /// Each name is a fixture file in the samples folder, without its .json ending.
    /// </summary>
    [Theory]
    [InlineData("lootbox-thresholds")]
    [InlineData("booster-name-case")]
    [InlineData("trophy-count-set")]
    [InlineData("misspelt-key")]
    [InlineData("enum-number")]
    [InlineData("duplicate-id")]
    [InlineData("slash-in-id")]
    [InlineData("trophy-id-cost")]
    [InlineData("experience-zero")]
    [InlineData("academy-slot-step")]
    [InlineData("genre-row-two-names")]
    [InlineData("evolution-gap")]
    [InlineData("unreachable-class")]
    [InlineData("lesson-top-up")]
    [InlineData("tv-lesson-course")]
    [InlineData("research-lost-level")]
    [InlineData("prominence-milestone-zero")]
    [InlineData("match-rows")]
    [InlineData("first-milestone")]
    [InlineData("academy-level")]
    [InlineData("first-movie-levels-twice")]
    [InlineData("academy-out-of-reach")]
    [InlineData("base-class-matches")]
    [InlineData("long-first-evolution")]
    [InlineData("short-first-movie")]
    [InlineData("cheap-second-hire")]
    [InlineData("short-second-movie")]
    [InlineData("evolved-class-mismatch")]
    [InlineData("first-genre-not-action")]
    [InlineData("video-cut-minutes")]
    [InlineData("bundle-two-boxes")]
    [InlineData("perk-target-kind")]
    [InlineData("damaged-file")]
    [InlineData("wrong-type")]
    [InlineData("timer-arguments")]
    [InlineData("stray-picture")]
    [InlineData("lesson-speaker-face")]
    [InlineData("sound-peak")]
    [InlineData("sound-quiet-effect")]
    [InlineData("sound-loop-over-effects")]
    [InlineData("sound-loop-step")]
    public void A_broken_sample_gives_its_finding_line(string name)
    {
        var sample = BrokenSample.Read(name);
        using var content = ContentFolders.CopyOfContent();
        sample.ApplyTo(content.Path);

        var findings = ContentCheck.Run(content.Path).Select(f => f.ToString()).ToList();

        // If the untouched content already gave this line, finding it below would not show that
        // the sample caused it.
        Assert.DoesNotContain(sample.Expect, OnOurContent.Value);
        // The whole line must match, but other findings may stand beside it, as one change can
        // break several rules.
        Assert.Contains(sample.Expect, findings);
    }
}
