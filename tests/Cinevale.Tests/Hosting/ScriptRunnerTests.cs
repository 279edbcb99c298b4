/*
 * Runs the script and gallery commands from end to end through Program.Run, each test on its own
 * temporary data folder. One test checks what a script prints and how a failing one names its
 * line; the other, marked as long, writes the gallery and samples two of its pictures by file
 * name.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Hosting;

public class ScriptRunnerTests
{
    [Fact]
    public void A_script_reads_from_stdin_prints_entries_and_fails_with_its_line()
    {
        using var data = new TempFolder();
        var output = new StringWriter();
        // The put and get lines follow quit, so entries can be written and read with the game
        // closed. Asking for a missing key prints "absent" and does not fail the script.
        var script =
            "start\ntap \"Dot Studio\"\nuntil \"Dot Studio\" 1\nquit\nput script/count 7\nget script/count\nget script/absent\n";
        var code = Program.Run(
            ["script", "-", "--data", data.Path],
            new StringReader(script),
            output
        );
        Assert.Equal(0, code);
        Assert.Contains("script/count=7", output.ToString());
        Assert.Contains("script/absent absent", output.ToString());

        var failure = Assert.Throws<PlaytestFailure>(() =>
            Program.Run(
                ["script", "-", "--data", data.Path],
                new StringReader("start\ntap Nowhere\n"),
                output
            )
        );
        Assert.StartsWith("line 2 (tap Nowhere):", failure.Message);
    }

    [RunsLong]
    [Fact]
    public void The_gallery_photographs_every_face_of_every_page()
    {
        using var data = new TempFolder();
        var output = new StringWriter();
        var pictures = Path.Combine(data.Path, "gallery-out");
        Assert.Equal(
            0,
            Program.Run(["gallery", pictures, "--data", data.Path], TextReader.Null, output)
        );
        // A sheet shows pieces alone.
        Assert.True(File.Exists(Path.Combine(pictures, "sheet-ui-pieces.png")));
        // A driven face is the running game's own frame.
        Assert.True(File.Exists(Path.Combine(pictures, "academy-slot-hired.png")));
    }
}
