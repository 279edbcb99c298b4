using Cinevale.Engine;
using Cinevale.Engine.Storage;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>What a host decides before the game starts.</summary>
public sealed record GameOptions
{
    /// <summary>The folder that holds the player's save and settings; the host has made sure it is writable.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The designer's content (tables, texts, pictures, sounds).</summary>
    public string ContentFolder { get; init; } = DefaultContentFolder;

    public IDeviceClock Clock { get; init; } = new SystemClock();

    public int Seed { get; init; } = Environment.TickCount;

    public Log? Log { get; init; }

    /// <summary>
    /// True lets a worker thread bring the save's files up to date after each commit; false does it inside the
    /// commit, so that dropping the game leaves nothing running (the playtest's kill).
    /// </summary>
    public bool SaveInBackground { get; init; } = true;

    /// <summary>The file operations the save goes through; null is the disk itself (a test puts a failing one here).</summary>
    public IFileOps? SaveFiles { get; init; }

    /// <summary>The backend server; none (the default) plays offline, with no cloud save.</summary>
    public ParseServerSettings Backend { get; init; } = ParseServerSettings.None;

    /// <summary>
    /// The HTTP handler the backend's client sends through; null is the network's own. A host that must know when a
    /// request is under way (the playtest, which winds the clock by hand) puts its own here.
    /// </summary>
    public HttpMessageHandler? BackendHandler { get; init; }

    /// <summary>Turns on the developer's start-up menus and the debug panel.</summary>
    public bool Debug { get; init; }

    /// <summary>A developer's test scene to open in place of the game; null starts the game.</summary>
    public string? TestScene { get; init; }

    /// <summary>The content copied beside the game's binaries.</summary>
    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "content");
}
