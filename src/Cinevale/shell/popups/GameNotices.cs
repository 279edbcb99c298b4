using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Something the player must hear once: a title term and the words, already filled in. A notice with a topic takes
/// the place of a waiting one of the same topic, so a list that grows while the game starts is told once, whole.
/// </summary>
public sealed record GameNotice(string TitleTerm, string Text, string? Topic = null);

/// <summary>
/// What the game has to tell the player about its own state (the cloud save out of reach, a save entry restored):
/// the notices wait here, each only once a run, until the city is at rest and the notice popup shows them in turn.
/// </summary>
public sealed class GameNotices
{
    private readonly List<GameNotice> waiting = [];
    private readonly List<GameNotice> told = [];

    public static GameNotices Of(Runtime runtime) => runtime.Services.Get<GameNotices>();

    public bool HasWaiting => waiting.Count > 0;

    /// <summary>Every notice told or waiting this run, oldest first.</summary>
    public IReadOnlyCollection<GameNotice> Told => told;

    /// <summary>Queues a notice; one already told or waiting this run is not told again.</summary>
    public void Tell(GameNotice notice)
    {
        if (told.Contains(notice))
            return;
        told.Add(notice);
        var same = notice.Topic is null ? -1 : waiting.FindIndex(w => w.Topic == notice.Topic);
        if (same < 0)
            waiting.Add(notice);
        else
        {
            told.Remove(waiting[same]);
            waiting[same] = notice;
        }
    }

    public GameNotice? Next()
    {
        if (waiting.Count == 0)
            return null;
        var next = waiting[0];
        waiting.RemoveAt(0);
        return next;
    }
}
