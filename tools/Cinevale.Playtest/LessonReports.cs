using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// Every lesson start and end the game reports, in order, across every start of the game on one save. The lessons of
/// a new player's first run are <see cref="FirstRun"/>.
/// </summary>
public sealed class LessonReports
{
    /// <summary>
    /// The lessons a new player meets from the comic to the first prominence, in the order they come. Training is not
    /// among them: it is offered only at a later start.
    /// </summary>
    public static readonly IReadOnlyList<ProgressionEvent> FirstRun =
    [
        ProgressionEvent.EnterName,
        ProgressionEvent.MakeMovie,
        ProgressionEvent.Evolve,
        ProgressionEvent.SkipMovie,
        ProgressionEvent.FirstMatching,
        ProgressionEvent.HireSecond,
        ProgressionEvent.SecondSlot,
        ProgressionEvent.Decoration,
        ProgressionEvent.Store,
        // The third hire waits for its price, which a player who buys nothing else reaches about here.
        ProgressionEvent.ThirdSlot,
        ProgressionEvent.TVShow,
        ProgressionEvent.ResearchFactory,
        ProgressionEvent.Prominence,
        ProgressionEvent.GoldenTicket,
    ];

    private readonly List<(ProgressionEvent Lesson, bool End)> reports = [];

    /// <summary>Every report so far: the lesson and whether it was its end.</summary>
    public IReadOnlyList<(ProgressionEvent Lesson, bool End)> All => reports;

    /// <summary>Listens to a freshly created game; the driver calls it at each start.</summary>
    public void Attach(Runtime runtime)
    {
        using var _ = runtime.Enter();
        GlobalGameEvent.onSendDesignTutorialE += (lesson, end) => reports.Add((lesson, end));
    }

    public int Starts(ProgressionEvent lesson) => reports.Count(r => r.Lesson == lesson && !r.End);

    public int Ends(ProgressionEvent lesson) => reports.Count(r => r.Lesson == lesson && r.End);

    /// <summary>The first-run lessons not ended yet, in their order.</summary>
    public IEnumerable<ProgressionEvent> Unended() => FirstRun.Where(l => Ends(l) == 0);

    /// <summary>Lessons that started and have not ended: the one a stalled run is caught in.</summary>
    public IEnumerable<ProgressionEvent> Open() =>
        FirstRun.Where(l => Starts(l) > 0 && Ends(l) == 0);

    /// <summary>What breaks "each lesson reports its start and its end once"; empty when nothing does.</summary>
    public List<string> Problems(IEnumerable<ProgressionEvent> lessons)
    {
        var problems = new List<string>();
        foreach (var lesson in lessons)
        {
            var (starts, ends) = (Starts(lesson), Ends(lesson));
            if (starts != 1 || ends != 1)
                problems.Add($"{lesson} reported {starts} starts and {ends} ends");
        }
        return problems;
    }
}
