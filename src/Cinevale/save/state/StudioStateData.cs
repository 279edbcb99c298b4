/*
 * Holds a studio's production state as observable values and converts it to and from JSON through
 * the base class's two hooks. ToJson copies the current values into a plain Snapshot, and FromJson
 * parses one and writes it into the existing properties, so subscriptions survive a load. The
 * finish time is an ordinary property and notifies nobody.
 */
using System.Text.Json;
using R3;

namespace Cinevale;

/// <summary>A studio's production state as one record.</summary>
public sealed class StudioStateData : StateDataBase
{
    public const int CastSlots = 3;

    public ReactiveProperty<float> coinDelta { get; } = new(0);
    public ReactiveProperty<float> durationProgress { get; } = new(0);
    public ReactiveProperty<float> durationTime { get; } = new(0);
    public ReactiveProperty<double> incomeByDirector { get; } = new(0);
    public ReactiveProperty<int> status { get; } = new(0);
    /// <summary>
    /// One separate property per slot, so a change in one slot notifies only that slot's
    /// subscribers.
    /// </summary>
    public ReactiveProperty<int>[] featuring { get; } =
    [.. Enumerable.Range(0, CastSlots).Select(_ => new ReactiveProperty<int>(0))];
    public ReactiveProperty<string> genre { get; } = new("");
    public ReactiveProperty<bool> unlockStudio { get; } = new(false);
    public DateTime finishMovieDuration { get; set; }

    protected override string ToJson() =>
        JsonSerializer.Serialize(
            new Snapshot
            {
                coinDelta = coinDelta.Value,
                durationProgress = durationProgress.Value,
                durationTime = durationTime.Value,
                incomeByDirector = incomeByDirector.Value,
                status = status.Value,
                featuring = [.. featuring.Select(f => f.Value)],
                genre = genre.Value,
                unlockStudio = unlockStudio.Value,
                finishMovieDuration = finishMovieDuration,
            },
            SaveJson.Options
        );

    protected override void FromJson(string json)
    {
        // Everything is read before anything is set, so a broken copy changes nothing.
        var s =
            JsonSerializer.Deserialize<Snapshot>(json, SaveJson.Options)
            ?? throw new JsonException("the record is null");
        // Each changed value notifies its subscribers at once, while the fields assigned below
        // still hold their old values.
        coinDelta.Value = s.coinDelta;
        durationProgress.Value = s.durationProgress;
        durationTime.Value = s.durationTime;
        incomeByDirector.Value = s.incomeByDirector;
        status.Value = s.status;
        // The saved length may differ from CastSlots: [4, 7] loads as 4, 7, 0, and entries past
        // the third are dropped.
        for (var i = 0; i < featuring.Length; i++)
            featuring[i].Value = i < s.featuring.Length ? s.featuring[i] : 0;
        genre.Value = s.genre ?? "";
        unlockStudio.Value = s.unlockStudio;
        // Relabels the time as UTC without shifting it: 18:00 stored without a zone becomes 18:00
        // UTC.
        finishMovieDuration = DateTime.SpecifyKind(s.finishMovieDuration, DateTimeKind.Utc);
    }

    /// <summary>
    /// Field names are the JSON member names, so renaming one makes older saves load its default.
    /// </summary>
    private sealed class Snapshot
    {
        public float coinDelta;
        public float durationProgress;
        public float durationTime;
        public double incomeByDirector;
        public int status;
        public int[] featuring = [];
        public string? genre;
        public bool unlockStudio;
        public DateTime finishMovieDuration;
    }
}
