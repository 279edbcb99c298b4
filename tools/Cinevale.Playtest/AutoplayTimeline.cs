using System.Globalization;
using Cinevale.Engine;
using Cinevale.Engine.Storage;

namespace Cinevale.Playtest;

/// <summary>
/// The moments of a run at game time: each director level, each unlock (building, slot, show, studio, genre, the end
/// of each lesson), each class first held and each prominence, read from the save after every turn; and the longest
/// wait with nothing worth buying. Each moment is printed as it comes.
/// </summary>
public sealed class AutoplayTimeline(TextWriter output)
{
    /// <summary>One moment: when, and what.</summary>
    public sealed record Moment(TimeSpan At, string What);

    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public List<Moment> Moments { get; } = [];

    public int Level { get; private set; }
    public int Prominences { get; private set; }
    public int Trophies { get; private set; }
    public int Rebirths { get; private set; }

    /// <summary>When the last moment came: a run without one for long is stuck.</summary>
    public TimeSpan LastNews { get; private set; }

    public TimeSpan LongestWait { get; private set; }
    public TimeSpan LongestWaitAt { get; private set; }

    /// <summary>The longest wait that began within the first <see cref="EarlyWindow"/>.</summary>
    public TimeSpan LongestEarlyWait { get; private set; }
    public static readonly TimeSpan EarlyWindow = TimeSpan.FromHours(2);

    private TimeSpan? waitingSince;

    /// <summary>The coins in the purse at the last look.</summary>
    public double Purse { get; private set; }

    private readonly List<(TimeSpan At, double Price)> purchases = [];

    /// <summary>
    /// The longest stretch without a moment that lies within the first <paramref name="window"/> of a run played
    /// until <paramref name="end"/> (a stretch running past the window's end counts up to it), and when it began.
    /// </summary>
    public (TimeSpan Length, TimeSpan From) LongestQuiet(TimeSpan window, TimeSpan end)
    {
        var (longest, from, previous) = (TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero);
        foreach (var at in Moments.Select(m => m.At).Append(end))
        {
            if (previous >= window)
                break;
            var quiet = (at < window ? at : window) - previous;
            if (quiet > longest)
                (longest, from) = (quiet, previous);
            previous = at;
        }
        return (longest, from);
    }

    /// <summary>A coin purchase was made at this price.</summary>
    public void Bought(TimeSpan at, double price) => purchases.Add((at, price));

    /// <summary>The coin purchases made from <paramref name="since"/> on: how many, the cheapest and the dearest.</summary>
    public (int Count, double Cheapest, double Dearest) PurchasesSince(TimeSpan since)
    {
        var recent = purchases.Where(p => p.At >= since).Select(p => p.Price).ToList();
        return recent.Count == 0 ? (0, 0, 0) : (recent.Count, recent.Min(), recent.Max());
    }

    /// <summary>The first time a moment with this text prefix came, or null.</summary>
    public TimeSpan? First(string prefix) =>
        Moments.FirstOrDefault(m => m.What.StartsWith(prefix, StringComparison.Ordinal))?.At;

    /// <summary>Reads the save and prints what is new since the last look.</summary>
    public void Look(TimeSpan at, Runtime runtime, EntryStore save)
    {
        using var _ = runtime.Enter();
        if (PlayerPersistence.Instance is { } purse)
            Purse = purse.coin.Value;
        if (PlayerPersistence.Instance is { } player && player.directorLevel.Value != Level)
        {
            var level = player.directorLevel.Value;
            // The level only falls with a prominence: the studio starts over.
            if (level < Level)
            {
                Prominences++;
                Add(at, $"prominence {Prominences} (from level {Level})");
            }
            else
                Add(at, $"level {level}");
            Level = level;
        }
        foreach (var (key, name) in Unlocks)
            if (save.Read(key)?.Text is "True" or "true")
                Once(at, key, name);
        foreach (var lesson in LessonKeys.All)
            if (save.Read("tutorial/" + lesson)?.Text is "True" or "true")
                Once(at, "lesson " + lesson, "lesson over: " + lesson);
        // A class no talent of this run has held before is news: a new figure, a new page of the encyclopedia.
        foreach (var talent in TalentTablePresenter.Talents)
            if (talent.status.Value != TalentStatus.EMPTY && talent.clas.Value.Length > 0)
                Once(at, "class " + talent.clas.Value, "new class: " + talent.clas.Value);
        if (save.Read(PlayerKeys.MaxTalent)?.Text is { } slots)
            Once(at, "slots " + slots, "academy slots: " + slots);
        var hired = TalentTablePresenter.Talents.Count(t => t.status.Value != TalentStatus.EMPTY);
        if (hired > 0)
            Once(
                at,
                "talents " + hired.ToString(CultureInfo.InvariantCulture),
                $"talents in the academy: {hired}"
            );
        var shows = TVShowTablePresenter.Shows.Count(s => s.status.Value != ShowStatus.LOCKED);
        if (shows > 0)
            Once(
                at,
                "shows " + shows.ToString(CultureInfo.InvariantCulture),
                $"shows on air: {shows}"
            );
    }

    /// <summary>A trophy was claimed.</summary>
    public void Trophy(TimeSpan at)
    {
        Trophies++;
        Add(at, $"trophy {Trophies}");
    }

    /// <summary>A talent was reborn.</summary>
    public void Rebirth(TimeSpan at, int slot)
    {
        Rebirths++;
        Add(
            at,
            string.Create(CultureInfo.InvariantCulture, $"rebirth {Rebirths} (slot {slot + 1})")
        );
    }

    /// <summary>The player holds the prominence: a talent is on the last stretch to its rebirth.</summary>
    public void Hold(TimeSpan at, int level) =>
        Add(
            at,
            string.Create(
                CultureInfo.InvariantCulture,
                $"prominence held for a rebirth (a talent at level {level})"
            )
        );

    /// <summary>Notes whether the turn found something worth doing, to measure the waits.</summary>
    public void Turn(TimeSpan at, bool acted)
    {
        if (!acted)
        {
            waitingSince ??= at;
            return;
        }
        if (waitingSince is { } since)
        {
            var wait = at - since;
            if (wait > LongestWait)
                (LongestWait, LongestWaitAt) = (wait, since);
            if (since < EarlyWindow && wait > LongestEarlyWait)
                LongestEarlyWait = wait;
        }
        waitingSince = null;
    }

    /// <summary>A visit ends: the wait in progress is not counted across the time away.</summary>
    public void Leave(TimeSpan at) => Turn(at, acted: true);

    private void Once(TimeSpan at, string key, string what)
    {
        if (seen.Add(key))
            Add(at, what);
    }

    private void Add(TimeSpan at, string what)
    {
        Moments.Add(new Moment(at, what));
        LastNews = at;
        output.WriteLine($"{Clock(at)} {what}");
    }

    /// <summary>Game time as the run prints it: minutes and seconds, with days when there are any.</summary>
    public static string Clock(TimeSpan at) =>
        at.TotalDays >= 1
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"day {(int)at.TotalDays + 1} {at.Hours:00}:{at.Minutes:00}"
            )
            : string.Create(
                CultureInfo.InvariantCulture,
                $"{(int)at.TotalMinutes:000}:{at.Seconds:00}"
            );

    private static readonly (string Key, string Name)[] Unlocks =
    [
        (UnlockKeys.Academy, "building: academy"),
        (UnlockKeys.Store, "building: store"),
        (UnlockKeys.TVShow, "building: TV station"),
        (UnlockKeys.Research, "building: research factory"),
        (UnlockKeys.Trophy, "building: trophy hall"),
        (UnlockKeys.Studio2, "studio 2"),
        (UnlockKeys.Studio3, "studio 3"),
        (UnlockKeys.Studio2Permanent, "studio 2 for good"),
    ];
}
