/*
 * Provides the client settings of a Parse server to the tests that share this fixture. The
 * constructor either loads settings named by the environment or runs scripts/server start with its
 * own folder and ports, then reads the client.json found there. Tests must check Unavailable
 * before they use Settings, which stays None when the server cannot be installed. Dispose stops
 * and deletes only what the constructor started itself.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Parse;

/// <summary>
/// The real backend for one test run: the one scripts/test started (CINEVALE_TEST_SERVER_SETTINGS
/// names its client settings), or else a server of our own in a throwaway state folder.
/// When this machine cannot have the server at all, <see cref="Unavailable"/> says why.
/// </summary>
public sealed class ParseServerFixture : IDisposable
{
    /// <summary>
    /// The script's exit code for a machine that cannot have the server. It leads to skipped tests,
    /// while any other nonzero code throws.
    /// </summary>
    private const int CannotInstallExit = 3;
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(4);

    /// <summary>
    /// Null when the settings were given from outside, which tells Dispose to leave that server
    /// alone.
    /// </summary>
    private readonly string? ownState;
    private readonly Dictionary<string, string> ownEnvironment = [];

    public ParseServerFixture()
    {
        var given = Environment.GetEnvironmentVariable("CINEVALE_TEST_SERVER_SETTINGS");
        if (!string.IsNullOrEmpty(given))
        {
            Settings = ParseServerSettings.Load(given);
            return;
        }
        ownState = Directory.CreateTempSubdirectory("cinevale-server-").FullName;
        // These variables go to the stop command as well as to start, so both act on the same
        // state folder and ports.
        ownEnvironment["CINEVALE_SERVER_STATE"] = ownState;
        ownEnvironment["CINEVALE_SERVER_PORT"] = FreePort();
        ownEnvironment["CINEVALE_DATABASE_PORT"] = FreePort();
        var (exit, output) = RunScript("start");
        if (exit == CannotInstallExit)
        {
            Unavailable = output.Trim();
            return;
        }
        if (exit != 0)
            throw new InvalidOperationException("scripts/server start failed:\n" + output);
        Settings = ParseServerSettings.Load(Path.Combine(ownState, "client.json"));
    }

    public ParseServerSettings Settings { get; } = ParseServerSettings.None;

    /// <summary>Why no server can run on this machine; null when it runs.</summary>
    public string? Unavailable { get; }

    public void Dispose()
    {
        if (ownState is null)
            return;
        // The server must stop before its folder is deleted. The exit code is ignored, and a
        // failed delete does not fail the run.
        RunScript("stop");
        try
        {
            Directory.Delete(ownState, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private (int Exit, string Output) RunScript(string command)
    {
        var start = new ProcessStartInfo(
            "bash",
            [Path.Combine(RepoRoot(), "scripts", "server"), command]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in ownEnvironment)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are drained while the script runs. If they were read only after the exit, a
        // full pipe would block the script and the wait would hit its limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(StartLimit))
        {
            process.Kill(entireProcessTree: true);
            // -1 is neither 0 nor CannotInstallExit, so a start that takes over four minutes
            // throws in the constructor.
            return (-1, "scripts/server " + command + " did not finish in time");
        }
        return (
            process.ExitCode,
            stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult()
        );
    }

    private static string FreePort()
    {
        // Port 0 makes the system choose. The number is read while the listener is open, and
        // disposing it on return frees the port for the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
    }

    private static string RepoRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries' folder until a parent holds scripts/server, so the
        // working directory does not matter.
        while (
            folder is not null && !File.Exists(Path.Combine(folder.FullName, "scripts", "server"))
        )
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("scripts/server not found");
    }
}
