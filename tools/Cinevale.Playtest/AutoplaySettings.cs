namespace Cinevale.Playtest;

/// <summary>
/// How far an autoplay run goes: game minutes, a director level, or days of short visits (exactly one of them is
/// set by the verb), or a condition of a test's own.
/// </summary>
public sealed record AutoplaySettings
{
    public double? Minutes { get; init; }
    public int? Level { get; init; }
    public int? Days { get; init; }

    /// <summary>Ends the run once it holds.</summary>
    public Func<AutoplayTimeline, bool>? Until { get; init; }

    /// <summary>The player never starts a prominence.</summary>
    public bool NoProminence { get; init; }

    /// <summary>The game is left running at the end, to be looked at.</summary>
    public bool KeepRunning { get; init; }

    /// <summary>Prints every move with its game time.</summary>
    public bool Trace { get; init; }
}
