using System.Globalization;
using System.Text;
using System.Text.Json;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The analytics events of this device, one JSON object per line in a file of the data folder. Nothing is sent
/// anywhere. The file is bounded: past <see cref="MaxLines"/> the oldest half is dropped.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    public const int MaxLines = 2000;

    private readonly string path;
    private readonly Log log;
    private readonly IDeviceClock clock;
    private int lines = -1;

    public AnalyticsLog(string dataFolder, Log log, IDeviceClock clock)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        this.clock = clock;
    }

    public string FilePath => path;

    /// <summary>Appends one event with its properties; a write that fails is logged and the game goes on.</summary>
    public void Append(string eventName, params (string Key, object? Value)[] properties)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", StoredText.From(clock.UtcNow));
            json.WriteString("event", eventName);
            foreach (var (key, value) in properties)
                WriteValue(json, key, value);
            json.WriteEndObject();
        }
        try
        {
            if (lines < 0)
                lines = File.Exists(path) ? File.ReadLines(path).Count() : 0;
            if (lines >= MaxLines)
                Trim();
            File.AppendAllText(path, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
            lines++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Analytics event {eventName} not kept: {ex.Message}");
        }
    }

    /// <summary>The events kept so far, oldest first.</summary>
    public IReadOnlyList<string> ReadAll() => File.Exists(path) ? File.ReadAllLines(path) : [];

    private void Trim()
    {
        var kept = File.ReadAllLines(path).Skip(MaxLines / 2).ToArray();
        var temp = path + ".tmp";
        File.WriteAllLines(temp, kept);
        File.Move(temp, path, overwrite: true);
        lines = kept.Length;
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(key);
                break;
            case bool b:
                json.WriteBoolean(key, b);
                break;
            case int or long or float or double:
                json.WriteNumber(key, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteString(key, StoredText.From(value));
                break;
        }
    }
}
