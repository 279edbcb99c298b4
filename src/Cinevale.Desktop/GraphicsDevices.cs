namespace Cinevale.Desktop;

/// <summary>Whether the machine may have a graphics processor for OpenGL to draw with.</summary>
public static class GraphicsDevices
{
    /// <summary>
    /// False only where it is certain: a Linux machine with no render node and no NVIDIA device can offer OpenGL
    /// drawn on the processor alone, and asking for it loads some 50 MB of driver that stays for the whole run.
    /// </summary>
    public static bool MayExist() => !OperatingSystem.IsLinux() || OnLinux("/dev");

    public static bool OnLinux(string devices) =>
        Any(Path.Combine(devices, "dri"), "renderD*") || Any(devices, "nvidia*");

    private static bool Any(string folder, string pattern) =>
        Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder, pattern).Any();
}
