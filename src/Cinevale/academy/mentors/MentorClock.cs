namespace Cinevale;

/// <summary>The arithmetic of a mentor's two clocks: what the time away adds to them.</summary>
public static class MentorClock
{
    /// <summary>
    /// A clock's progress at start: when its due moment has passed it is full; otherwise it gains the time since
    /// the game was last left. A clock set back, or no time away, adds nothing.
    /// </summary>
    public static float AtStart(
        float progress,
        float length,
        DateTime current,
        DateTime finish,
        DateTime lastLogin
    ) => current < finish ? Add(progress, current - lastLogin) : length;

    /// <summary>The progress plus a time away; a negative or zero time away adds nothing.</summary>
    public static float Add(float progress, TimeSpan away) =>
        away > TimeSpan.Zero ? progress + (float)away.TotalSeconds : progress;

    /// <summary>The seconds left to show, never below zero however far the progress ran past its end.</summary>
    public static float Left(float length, float progress) => Math.Max(0, length - progress);
}
