namespace Cinevale.Engine.Hosting;

/// <summary>
/// Writes the log to a file without letting the file take the game down: a disk that fills up or goes away while
/// the game runs stops the file, says so once on <paramref name="complaints"/>, and the game plays on. Lines that
/// arrive after the file is closed (from a worker finishing late) are dropped.
/// </summary>
public sealed class LogFileSink(TextWriter file, TextWriter complaints)
{
    private readonly Action<LogEntry> write = Log.ToWriter(file);
    private volatile bool stopped;
    private volatile bool refused;

    /// <summary>True once the file has refused a line; nothing more is written to it.</summary>
    public bool Stopped => stopped;

    /// <summary>
    /// Closes the file; a disk that refuses its last lines is said once on the complaints, as while writing, and never
    /// thrown.
    /// </summary>
    public void Close()
    {
        stopped = true;
        try
        {
            file.Dispose();
        }
        catch (IOException ex)
        {
            if (!refused)
                complaints.WriteLine(
                    $"The log file's last lines could not be written ({ex.Message})."
                );
        }
    }

    public void Write(LogEntry entry)
    {
        if (stopped)
            return;
        try
        {
            write(entry);
        }
        catch (ObjectDisposedException)
        {
            stopped = true;
        }
        catch (IOException ex)
        {
            stopped = true;
            refused = true;
            complaints.WriteLine(
                $"The log file cannot be written any more ({ex.Message}); the game goes on without it."
            );
        }
    }
}
