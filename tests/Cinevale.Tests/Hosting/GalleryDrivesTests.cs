/*
 * Tests the pages of scripted game faces that the gallery pictures. Most tests hand page text
 * straight to the reader and check the faces, scripts, line numbers, start options and failure
 * messages that come back, without starting a game. The rest look over the shipped pages, for
 * saves that exist, picture names that do not collide and a face for each story panel or line.
 */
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
        // The blank line before the next face is not part of the script.
        Assert.Equal("start\ntap \"Dot Store\"\n", faces[0].Script);
        Assert.All(faces, f => Assert.Equal(new GalleryGame(), f.With));
    }

    [Fact]
    public void A_face_line_may_say_how_its_game_starts()
    {
        // The options come in another order than the record's parameters; scene, broken-table and
        // damaged each take the word after them, and the others stand alone.
        var face = Assert.Single(
            GalleryDrives.Read(
                "startup",
                "face broken from new with debug broken-table directorLevel.json scene CloudDemo backend-down backend-silent no-videos damaged player/gem\nstart\n"
            )
        );

        Assert.Equal(
            new GalleryGame(
                Debug: true,
                Scene: "CloudDemo",
                BackendDown: true,
                BackendSilent: true,
                BrokenTable: "directorLevel.json",
                NoVideos: true,
                Damaged: "player/gem"
            ),
            face.With
        );
    }

    /// <summary>
    /// Each entry pairs a page with a part of its message. Commands are checked while reading too,
    /// so a bare tap or a coin amount that is no number fails on its own line.
    /// </summary>
    public static TheoryData<string, string> BadPages =>
        new()
        {
            { "face top from yesterday\nstart\n", "line 1: a face reads 'face NAME from SAVE" },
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
            { "face top from late debug\nstart\n", "line 1: a face reads" },
            { "face top from late with\nstart\n", "line 1: a face reads" },
            { "face top from late with fast\nstart\n", "line 1: 'with' takes" },
            { "face top from late with damaged ../gem\nstart\n", "line 1: damaged: " },
            { "face top from late with scene Lobby\nstart\n", "line 1: no 'Lobby'" },
            {
                "face top from late with broken-table nothing.json\nstart\n",
                "line 1: no 'nothing.json'"
            },
            { "face top from late with broken-table\nstart\n", "line 1: 'with' takes" },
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
        Assert.Contains(GalleryDrives.All, d => d.Page == "academy");
        Assert.All(GalleryDrives.All, d => Assert.Contains(d.From, GalleryDrive.Saves));
    }

    [Fact]
    public void No_driven_face_takes_the_picture_name_of_a_recipes_face()
    {
        // Names are compared joined, as the pictures are named, because different splits can meet:
        // page \"a-b\" with face \"c\" gives the same name as page \"a\" with face \"b-c\".
        var recipes = Gallery
            .GalleryPages.All.SelectMany(p => p.Faces.Select(f => $"{p.Name}-{f}"))
            .ToHashSet();

        // One of two faces of the same picture name overwrites the other's picture.
        var clashes = GalleryDrives
            .All.Select(d => $"{d.Page}-{d.Face}")
            .Where(recipes.Contains)
            .ToList();
        // Comparing with an empty array makes a failure list the clashing names.
        Assert.Equal(Array.Empty<string>(), clashes);
    }

    [Fact]
    public void Every_page_that_poses_a_piece_alone_is_named_a_sheet_and_no_driven_page_is()
    {
        // A page of the running game and a piece posed alone must not be taken for one another in review.
        Assert.All(
            Gallery.GalleryPages.All,
            p => Assert.StartsWith(SheetPrefix, p.Name, StringComparison.Ordinal)
        );
        Assert.DoesNotContain(
            GalleryDrives.All,
            d => d.Page.StartsWith(SheetPrefix, StringComparison.Ordinal)
        );
    }

    private const string SheetPrefix = "sheet-";

    /// <summary>
    /// Range takes a start and a count, so the onboarding lines are 10 to 24, 30 to 34 and 37, 21
    /// faces in all. The panels run from 0 to one less than their count, and the name lines from 0
    /// to LastLine itself, hence the added one.
    /// </summary>
    public static TheoryData<string, string[]> StoryPages =>
        new()
        {
            {
                "lesson-onboarding",
                [
                    .. Enumerable
                        .Range(10, 15)
                        .Concat(Enumerable.Range(30, 5))
                        .Append(37)
                        .Select(n => "line" + Number(n)),
                ]
            },
            {
                "comic",
                [
                    .. Enumerable.Range(0, ComicPanels.All.Count).Select(n => "panel-" + Number(n)),
                    "lightning",
                ]
            },
            {
                "entername",
                [
                    .. Enumerable
                        .Range(0, EnterNameTutorialPresenter.LastLine + 1)
                        .Select(n => "line-" + Number(n)),
                    "name-typed",
                ]
            },
        };

    /// <summary>The comic's panels and the opening's and the lessons' lines each have their face, in order.</summary>
    [Theory]
    [MemberData(nameof(StoryPages))]
    public void A_story_page_has_a_face_for_every_panel_or_line(string page, string[] faces)
    {
        // The sequences are compared in order, so a missing, extra or misplaced face fails, and a
        // new panel or line needs its face added to the page.
        Assert.Equal(faces, GalleryDrives.All.Where(d => d.Page == page).Select(d => d.Face));
    }

    private static string Number(int n) =>
        n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
