using Cinevale.Engine;

namespace Cinevale;

/// <summary>Something the player must hear once: a title term and the words, already filled in.</summary>
public sealed record GameNotice(string TitleTerm, string Text);

/// <summary>
/// What the game has to tell the player about its own state (the cloud save out of reach, a save entry restored):
/// the notices wait here, each only once a run, until the city is at rest and the notice popup shows them in turn.
/// </summary>
public sealed class GameNotices
{
    private readonly Queue<GameNotice> waiting = new();
    private readonly HashSet<GameNotice> told = [];

    public static GameNotices Of(Runtime runtime) => runtime.Services.Get<GameNotices>();

    public bool HasWaiting => waiting.Count > 0;

    /// <summary>Every notice told or waiting this run, oldest first.</summary>
    public IReadOnlyCollection<GameNotice> Told => told;

    /// <summary>Queues a notice; one already told or waiting this run is not told again.</summary>
    public void Tell(GameNotice notice)
    {
        if (told.Add(notice))
            waiting.Enqueue(notice);
    }

    public GameNotice? Next() => waiting.TryDequeue(out var notice) ? notice : null;
}
