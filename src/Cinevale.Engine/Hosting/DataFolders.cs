namespace Cinevale.Engine.Hosting;

public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>Where a game keeps its player's data on each kind of machine.</summary>
public static class DataFolders
{
    public static HostPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    /// <summary>
    /// The user's data folder for an application: an explicit choice wins; otherwise the platform's convention, read
    /// from <paramref name="environment"/> (a variable that is unset or blank does not count).
    /// </summary>
    public static string Choose(
        string appName,
        string? explicitFolder,
        HostPlatform platform,
        Func<string, string?> environment,
        string home
    )
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
            return Path.GetFullPath(explicitFolder);
        string? Env(string name) =>
            environment(name) is { } value && !string.IsNullOrWhiteSpace(value) ? value : null;
        return platform switch
        {
            HostPlatform.Windows => Path.Combine(
                Env("APPDATA") ?? Path.Combine(home, "AppData", "Roaming"),
                appName
            ),
            HostPlatform.MacOS => Path.Combine(home, "Library", "Application Support", appName),
            // A relative XDG_DATA_HOME is invalid by the convention and is ignored.
            _ => Path.Combine(
                Env("XDG_DATA_HOME") is { } xdg && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(home, ".local", "share"),
                appName
            ),
        };
    }

    /// <summary>The folder for this machine and user.</summary>
    public static string ForCurrentUser(string appName, string? explicitFolder) =>
        Choose(
            appName,
            explicitFolder,
            CurrentPlatform,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)
        );

    /// <summary>
    /// Creates the folder and proves it can be written, so a read-only or full disk shows at start and not at the
    /// first save. Throws <see cref="HostFailure"/> with a message for the player.
    /// </summary>
    public static void EnsureWritable(string folder)
    {
        var probe = Path.Combine(folder, ".write-probe");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
        }
        catch (Exception ex)
            when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A disk that ran full part-way leaves an empty probe behind; it is no use to anyone.
            TryDelete(probe);
            throw new HostFailure(
                $"The game cannot write its data folder {folder}: {ex.Message} "
                    + "Check that the folder may be written and that its disk has room, or choose another folder "
                    + "with --data DIR."
            );
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
