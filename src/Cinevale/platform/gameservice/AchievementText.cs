using System.Globalization;

namespace Cinevale.Platform.GameService;

/// <summary>
/// The game service's list of achievements as one text: four comma-separated fields per achievement, its id, its
/// percent, "True" or "False" for completed and the last report as "yyyy MM dd HH mm ss".
/// </summary>
public static class AchievementText
{
    public const string DateFormat = "yyyy MM dd HH mm ss";

    private const int FieldsPerRecord = 4;

    public static string Format(IEnumerable<AchievementRecord> records) =>
        string.Join(
            ',',
            records.Select(r =>
                string.Join(
                    ',',
                    r.Id,
                    r.PercentCompleted.ToString("R", CultureInfo.InvariantCulture),
                    r.Completed ? "True" : "False",
                    r.LastReported.ToString(DateFormat, CultureInfo.InvariantCulture)
                )
            )
        );

    /// <summary>
    /// Reads every whole group of four fields; trailing fields are ignored. A group that does not read is left out
    /// and named in <paramref name="problems"/>, the others still count.
    /// </summary>
    public static List<AchievementRecord> Parse(string? text, List<string>? problems = null)
    {
        var records = new List<AchievementRecord>();
        if (string.IsNullOrEmpty(text))
            return records;
        var fields = text.Split(',');
        for (var i = 0; i + FieldsPerRecord <= fields.Length; i += FieldsPerRecord)
        {
            var id = fields[i];
            if (
                id.Length > 0
                && double.TryParse(
                    fields[i + 1],
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out var percent
                )
                && bool.TryParse(fields[i + 2], out var completed)
                && DateTime.TryParseExact(
                    fields[i + 3],
                    DateFormat,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                    out var reported
                )
            )
                records.Add(new AchievementRecord(id, percent, completed, reported));
            else
                problems?.Add(
                    $"achievement record {i / FieldsPerRecord} does not read: {string.Join(',', fields[i..(i + FieldsPerRecord)])}"
                );
        }
        return records;
    }
}
