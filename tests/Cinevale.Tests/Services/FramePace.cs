namespace Cinevale.Tests.Services;

/// <summary>
/// The pace of a hand-wound run's frames against a real backend. The game's network time limits count the frames'
/// seconds, and a frame of a test takes far less real time than it claims, so while the backend is still answering
/// a frame lasts at least its own length of real time: an answer a busy machine delays is then waited for as long as
/// a player would wait, not given up on after a tenth of it. Otherwise a frame rests only a moment.
/// </summary>
internal static class FramePace
{
    /// <summary>Rests after a frame that began at <paramref name="began"/> (a stopwatch timestamp).</summary>
    public static void Rest(long began, double frameSeconds, bool answering, double moment)
    {
        var left = answering
            ? frameSeconds - System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalSeconds
            : moment;
        if (left > 0)
            Thread.Sleep(TimeSpan.FromSeconds(left));
    }
}
