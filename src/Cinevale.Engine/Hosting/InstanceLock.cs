namespace Cinevale.Engine.Hosting;

/// <summary>
/// Keeps a second copy of the game off the same data folder: the first copy holds a lock file open exclusively until
/// it exits. The operating system drops the lock with the process, so a crash leaves no stale lock behind.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the data folder's lock, or throws <see cref="HostFailure"/> when another copy holds it.</summary>
    public static InstanceLock Take(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // On Unix an unshared stream takes an exclusive advisory lock on the file, per open file, so it also
            // holds between two games in one process.
            return new InstanceLock(
                new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
            );
        }
        catch (IOException)
        {
            throw new HostFailure(
                $"Cinevale is already running on the data folder {dataFolder}. "
                    + "Close the other copy first, or start this one with another --data DIR."
            );
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new HostFailure(
                $"The game cannot open its data folder {dataFolder}: {ex.Message}"
            );
        }
    }

    public void Dispose() => stream.Dispose();
}
