using Cinevale.Playtest;

namespace Cinevale.Tests.Hosting;

public class GalleryDrivesTests
{
    [Fact]
    public void A_page_reads_as_its_faces_each_with_its_save_and_the_line_its_drive_starts_on()
    {
        var faces = GalleryDrives.Read(
            "shop",
            "# The store.\nface top from late\nstart\ntap \"Dot Store\"\n\nface owned from middle\nstart\ncoin 5\n"
        );

        Assert.Equal(
            [("top", "late", 3), ("owned", "middle", 7)],
            faces.Select(f => (f.Face, f.From, f.Line))
        );
        Assert.Equal("start\ntap \"Dot Store\"\n", faces[0].Script);
    }

    public static TheoryData<string, string> BadPages =>
        new()
        {
            { "face top from yesterday\nstart\n", "line 1: a face reads 'face NAME from SAVE'" },
            { "face top\nstart\n", "line 1: a face reads" },
            { "start\nface top from late\n", "line 1: only comments stand before the first face" },
            { "face top from late\nstart\ntap\n", "line 3: 'tap' takes" },
            {
                "face top from late\nstart\ncoin lots\n",
                "line 3: coin: the amount must be a number"
            },
            {
                "face top from late\nstart\nface top from new\nstart\n",
                "the face 'top' is there twice"
            },
            { "# nothing yet\n", "has no face" },
        };

    [Theory]
    [MemberData(nameof(BadPages))]
    public void A_bad_line_fails_naming_the_page_and_the_line_before_any_game_starts(
        string text,
        string expected
    )
    {
        var failure = Assert.Throws<PlaytestFailure>(() => GalleryDrives.Read("shop", text));

        Assert.StartsWith("gallery page 'shop'", failure.Message, StringComparison.Ordinal);
        Assert.Contains(expected, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_page_reads()
    {
        Assert.Contains(GalleryDrives.All, d => d.Page == AcademyGallery.Name);
        Assert.All(GalleryDrives.All, d => Assert.Contains(d.From, GalleryDrive.Saves));
    }

    [Fact]
    public void The_onboarding_page_has_every_line_of_the_onboarding_lessons()
    {
        int[] lines = [.. Enumerable.Range(10, 15), .. Enumerable.Range(30, 5), 37];
        Assert.Equal(
            lines.Select(n =>
                "line" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ),
            GalleryDrives.All.Where(d => d.Page == "lesson-onboarding").Select(d => d.Face)
        );
    }
}
