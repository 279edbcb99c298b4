namespace Cinevale.Playtest;

/// <summary>Where a playtest keeps its save and reads its content, and the seed of its randomness.</summary>
public sealed record PlaytestOptions
{
    public required string DataFolder { get; init; }
    public string ContentFolder { get; init; } = GameOptions.DefaultContentFolder;
    public int Seed { get; init; } = 1;

    /// <summary>The backend server's settings file; null plays offline.</summary>
    public string? BackendFile { get; init; }

    /// <summary>
    /// The backend answers every request, if only with a refusal (a server that is down): each frame then waits for
    /// the requests under way, so that an answer a busy machine is slow to deliver does not run the calls' time
    /// limits out on the game's frames. A backend that may keep silent is waited for in game time alone.
    /// </summary>
    public bool BackendAnswers { get; init; }

    /// <summary>Turns on the developer's start-up menus and the debug panel.</summary>
    public bool Debug { get; init; }

    /// <summary>A developer's test scene to open in place of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>
    /// The game starts as a new player's, with the story comic and the name lesson; otherwise the save is put past the
    /// opening (<see cref="OpeningKeys"/>) at every start, as most playtests of a feature want.
    /// </summary>
    public bool NewPlayer { get; init; }

    /// <summary>
    /// The game seconds of one frame. Long runs that wait out game hours use coarse frames to stay cheap; every frame
    /// moves the device clock by as much, as a slow device would.
    /// </summary>
    public float FrameSeconds { get; init; } = PlaytestDriver.FrameSeconds;

    /// <summary>The file operations the save goes through; null is the disk itself.</summary>
    public Cinevale.Engine.Storage.IFileOps? SaveFiles { get; init; }

    /// <summary>The device clock's first reading when the save holds no time of its own.</summary>
    public DateTime? StartTime { get; init; }
}
