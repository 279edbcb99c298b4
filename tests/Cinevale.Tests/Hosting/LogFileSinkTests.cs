/*
 * Checks how LogFileSink behaves when its file can no longer be written, because the disk is full
 * or the file is closed. The sink gets two writers: the log file, played by FillingDisk or a
 * StringWriter, and a second one for complaints, which the tests read back. In each case no
 * exception may reach the caller, and a full disk is reported a single time.
 */
using System.Text;
using Cinevale.Engine;
using Cinevale.Engine.Hosting;

namespace Cinevale.Tests.Hosting;

public class LogFileSinkTests
{
    /// <summary>A file on a disk with room for a few lines only.</summary>
    private sealed class FillingDisk(int roomInLines) : TextWriter
    {
        public List<string> Lines { get; } = [];

        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            // Lines already taken stay in the list, so with room for 2 the third WriteLine is the
            // first to throw.
            if (Lines.Count >= roomInLines)
                throw new IOException("No space left on device");
            Lines.Add(value ?? "");
        }

        // The last buffered bytes reach the disk when the file closes, and a full disk refuses them there.
        protected override void Dispose(bool disposing)
        {
            // Closing fails only when the room is used up; a disk with space left closes normally.
            if (disposing && Lines.Count >= roomInLines)
                throw new IOException("No space left on device : cinevale.log");
        }
    }

    [Fact]
    public void A_disk_that_fills_stops_the_file_says_so_once_and_the_game_logs_on()
    {
        var disk = new FillingDisk(roomInLines: 2);
        var complaints = new StringWriter();
        var sink = new LogFileSink(disk, complaints);
        var log = new Log();
        log.AddSink(sink.Write);

        log.Info("one");
        log.Warning("two");
        log.Error("three");
        log.Info("four");

        // The third line meets the full disk and the fourth comes after the sink has stopped, so
        // neither is in the file.
        Assert.Equal(["one", "warning: two"], disk.Lines);
        Assert.True(sink.Stopped);
        var complaint = Assert.Single(
            complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
        Assert.Contains("No space left on device", complaint);
        // Only log.Error counts here: the disk's failure must not be logged as an error of the
        // game.
        Assert.Equal(1, log.ErrorCount);
        Assert.Equal("four", log.Recent[^1].Message);
    }

    [Fact]
    public void Lines_after_the_file_is_closed_are_dropped_quietly()
    {
        var file = new StringWriter();
        var complaints = new StringWriter();
        var sink = new LogFileSink(file, complaints);
        // Writing to a disposed StringWriter throws ObjectDisposedException, which the sink must
        // swallow without a complaint, unlike a full disk.
        file.Dispose();

        sink.Write(new LogEntry(LogLevel.Info, "late", null));

        Assert.True(sink.Stopped);
        Assert.Equal("", complaints.ToString());
    }

    [Fact]
    public void Closing_the_file_on_a_full_disk_is_said_once_and_never_thrown()
    {
        var disk = new FillingDisk(roomInLines: 1);
        var complaints = new StringWriter();
        var sink = new LogFileSink(disk, complaints);
        // This line still fits, as the list is empty, but it uses up the only room, so the failure
        // first comes when Close disposes the file.
        sink.Write(new LogEntry(LogLevel.Info, "Paused", null));

        sink.Close();
        sink.Write(new LogEntry(LogLevel.Info, "late", null));

        Assert.Equal(["Paused"], disk.Lines);
        Assert.Contains(
            "No space left on device",
            Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        );
    }
}
