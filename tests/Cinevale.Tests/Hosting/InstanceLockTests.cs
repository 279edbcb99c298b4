/*
 * Checks that a data folder's lock admits one holder at a time, inside one process and against
 * another, with each test locking a temporary folder of its own.
 */
using System.Diagnostics;
using Cinevale.Engine.Hosting;

namespace Cinevale.Tests.Hosting;

public class InstanceLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var temp = new TempFolder();
        var first = InstanceLock.Take(temp.Path);
        var failure = Assert.Throws<HostFailure>(() => InstanceLock.Take(temp.Path));
        Assert.Contains("already running", failure.Message);

        // The refusal belongs to the folder: a different one can be taken while the first lock is
        // still held.
        using (var elsewhere = new TempFolder())
            InstanceLock.Take(elsewhere.Path).Dispose();

        first.Dispose();
        // Taking the folder again proves that Dispose released it, and disposing at once leaves
        // nothing locked.
        InstanceLock.Take(temp.Path).Dispose();
    }

    [Fact]
    public void The_lock_holds_against_another_process()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var temp = new TempFolder();
        using var held = InstanceLock.Take(temp.Path);
        // flock(1) asks for the same exclusive lock from outside this process and gives up at once.
        var probe = Process.Start(
            new ProcessStartInfo(
                "flock",
                [
                    "--nonblock",
                    "--exclusive",
                    Path.Combine(temp.Path, InstanceLock.FileName),
                    "true",
                ]
            )
        )!;
        probe.WaitForExit();
        // flock runs true, which exits with 0, only after it gets the lock, so a refused lock
        // shows as a nonzero code.
        Assert.NotEqual(0, probe.ExitCode);
    }
}
