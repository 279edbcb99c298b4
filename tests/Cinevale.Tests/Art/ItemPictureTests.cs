/*
 * Checks that items named by tables, by texts or by two fixed paths have a picture of the expected
 * size. Each test gathers names from the loaded content, turns them into resource paths and hands
 * them to AllLoadAt, which loads the files with the game's SVG loader.
 */
using Cinevale.DevTools;
using Cinevale.DevTools.Rules;
using Cinevale.Engine;
using Cinevale.Tests.Content;
using SkiaSharp;

namespace Cinevale.Tests.Art;

/// <summary>
/// Every item that a table row or a text names has its picture, and the game's loader reads it at the family's
/// size: a picture that is missing or unreadable would show the stand-in instead.
/// </summary>
public sealed class ItemPictureTests
{
    private const float IconSide = 160;
    private static readonly SKSize Icon = new(IconSide, IconSide);
    private static readonly SKSize Backdrop = new(1080, 810);

    /// <summary>
    /// Loaded on first use and then shared by the test cases, which only read it.
    /// </summary>
    private static readonly Lazy<CheckContext> Tables = new(() =>
        CheckContext.Load(ContentFolders.Content)
    );

    /// <summary>
    /// Families can share a prefix, so Distinct keeps one case for each;
    /// EveryRowOfTheFamilyHasItsPicture merges their names again.
    /// </summary>
    public static TheoryData<string> TableFamilies() =>
        [
            .. ResourceRule
                .Families.Select(f => f.Prefix)
                .Where(p =>
                    (p.StartsWith("Icon/", StringComparison.Ordinal) || p == "Backdrop/")
                    && p is not "Icon/Talent/" and not "Icon/Tutorial/"
                )
                .Distinct(),
        ];

    [Theory]
    [MemberData(nameof(TableFamilies))]
    public void EveryRowOfTheFamilyHasItsPicture(string prefix)
    {
        var names = ResourceRule
            .Families.Where(f => f.Prefix == prefix)
            .SelectMany(f => f.Names(Tables.Value))
            .Distinct()
            .ToList();
        // Guards against a family that yields no names, for which AllLoadAt would pass with
        // nothing checked.
        Assert.NotEmpty(names);
        AllLoadAt(prefix == "Backdrop/" ? Backdrop : Icon, names.Select(n => prefix + n));
    }

    [Theory]
    [InlineData("Bonus Car Name/", "Icon/Bonus/")]
    [InlineData("Credits/SIDEPANEL_CREDITS_NAME_", "Icon/Credits/IconCredits_")]
    public void EveryNamedEntryHasItsPicture(string termPrefix, string picturePrefix)
    {
        // The rest of the term after the prefix becomes the picture's name: "Bonus Car Name/abc"
        // asks for "Icon/Bonus/abc".
        var names = Tables
            .Value.Terms.All.Where(t => t.StartsWith(termPrefix, StringComparison.Ordinal))
            .Select(t => picturePrefix + t[termPrefix.Length..])
            .ToList();
        Assert.NotEmpty(names);
        AllLoadAt(Icon, names);
    }

    [Fact]
    public void TheLevelStripAndTheLastMilestoneHaveTheirPictures() =>
        AllLoadAt(Icon, ["Icon/Director/Studio", "Icon/Other/other_05"]);

    private static void AllLoadAt(SKSize size, IEnumerable<string> paths)
    {
        var wrong = paths
            .Where(p =>
            {
                var file = ArtFolder.FileOf(p);
                // A missing file is counted as wrong before the loader is asked to open it. Width
                // and height must both match exactly.
                return !File.Exists(file) || SvgSprites.Load(p, file).NativeSize != size;
            })
            .ToList();
        // The wrong paths are collected first, so one failure reports them together.
        Assert.Empty(wrong);
    }
}
