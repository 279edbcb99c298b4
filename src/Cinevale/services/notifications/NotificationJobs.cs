using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Where the features that run timed jobs (the studios, the academy, the TV shows) name them for the reminders, in
/// the order the schedule looks at them. A feature adds its source once, as it is built.
/// </summary>
public sealed class NotificationJobs
{
    private readonly List<Func<IEnumerable<RunningJob>>> sources = [];

    public static NotificationJobs Of(Runtime runtime) => runtime.Services.Get<NotificationJobs>();

    public void Add(Func<IEnumerable<RunningJob>> source) => sources.Add(source);

    public IEnumerable<RunningJob> Running() => sources.SelectMany(s => s());
}
