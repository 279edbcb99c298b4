/*
 * Holds settings as ints, floats and strings in three dictionaries and mirrors them to one JSON
 * file. Setters and deletes touch only memory and raise IsDirty; Save writes everything and lowers
 * it again. Of hooks the saving to the end of the frame, while Open supplies the path, without
 * which Save writes nothing. Open also empties the dictionaries, so values set before it are lost
 * and it has to run first.
 */
using System.Text;
using System.Text.Json;
using Cinevale.Engine.Storage;

namespace Cinevale.Engine.Preferences;

/// <summary>
/// Small settings of this device (volumes, language, flags), apart from the save. One JSON file in the data folder,
/// written whole to a temporary file and renamed, at most once a frame and only when something changed; the host
/// also calls <see cref="Save"/> on pause and quit. Until <see cref="Open"/> the values live in memory only.
/// </summary>
public sealed class DevicePreferences
{
    public const string FileName = "preferences.json";
    private const string DamagedSuffix = ".damaged";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    /// <summary>
    /// Stays in use when Open is given no other file operations.
    /// </summary>
    private IFileOps files = new DiskFileOps();
    private string? path;
    private Log log = new();
    /// <summary>
    /// True from a failed save until one succeeds. A failed save is tried again at the end of each
    /// frame, and this keeps the log to one line per run of failures.
    /// </summary>
    private bool failing;
    private bool attached;

    /// <summary>True while changes wait to be written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The preferences of a running engine, saved at the end of any frame that changed them.</summary>
    public static DevicePreferences Of(Runtime runtime)
    {
        var preferences = runtime.Services.Get<DevicePreferences>();
        // Without this flag each call would register another end-of-frame callback.
        if (!preferences.attached)
        {
            preferences.attached = true;
            runtime.OnFrame(FramePhase.EndOfFrame, preferences.SaveIfChanged);
        }
        return preferences;
    }

    /// <summary>Reads the file of a data folder; a damaged file is logged, set aside, and gives the defaults.</summary>
    public void Open(string dataFolder, Log target, IFileOps? fileOps = null)
    {
        log = target;
        files = fileOps ?? files;
        path = Path.Combine(dataFolder, FileName);
        // Emptied before reading, so a missing or unreadable file leaves no values and every
        // getter returns its fallback.
        ints.Clear();
        floats.Clear();
        strings.Clear();
        IsDirty = false;
        // Also catches a file error from Load when it renames a damaged file.
        try
        {
            files.CreateDirectory(dataFolder);
            if (files.Read(path) is { } text)
                Load(text);
        }
        catch (Exception ex) when (CommittedState.IsFileError(ex))
        {
            log.Error($"The preferences '{path}' could not be read: {ex.Message}");
        }
    }

    public bool HasKey(string key) =>
        ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>
    /// The fallback is also returned when the key holds another type: after SetFloat, GetInt does
    /// not convert the value.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0f) =>
        floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") =>
        strings.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value) => Set(ints, key, value);

    public void SetFloat(string key, float value)
    {
        // JSON has no form for NaN or infinity, and the writer would throw during a later save,
        // far from the caller that set the value.
        if (!float.IsFinite(value))
            throw new ArgumentException(
                $"The preference '{key}' must be a finite number.",
                nameof(value)
            );
        Set(floats, key, value);
    }

    public void SetString(string key, string value) => Set(strings, key, value);

    public void DeleteKey(string key)
    {
        // The single | runs all three removals; || would stop at the first that succeeds.
        if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        // Deleting from an empty store changes nothing, so it causes no write.
        if (ints.Count + floats.Count + strings.Count == 0)
            return;
        ints.Clear();
        floats.Clear();
        strings.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the file now when anything changed; false when the disk refused (the next save tries again).</summary>
    public bool Save()
    {
        // Without a path this still returns true, but IsDirty stays set.
        if (!IsDirty || path is null)
            return true;
        var temp = path + CommittedState.TempExtension;
        try
        {
            // The real file is replaced only once the new text is written in full, so a write that
            // fails midway leaves the previous settings in place.
            files.Write(temp, ToJson());
            files.Rename(temp, path);
        }
        catch (Exception ex) when (CommittedState.IsFileError(ex))
        {
            if (!failing)
                log.Error($"The preferences could not be saved to '{path}': {ex.Message}");
            failing = true;
            // IsDirty is still true here, which is what makes the next save try again.
            return false;
        }
        failing = false;
        IsDirty = false;
        return true;
    }

    private void SaveIfChanged()
    {
        if (IsDirty)
            Save();
    }

    private void Set<T>(Dictionary<string, T> map, string key, T value)
    {
        // Setting the value a key already has does not mark the store dirty, so a caller may set
        // the same volume every frame without a write.
        if (map.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        // A key holds one type: setting it as another replaces it.
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
        map[key] = value;
        IsDirty = true;
    }

    private void Load(string text)
    {
        // A single bad value is logged and skipped, and stays in the file until the next save
        // rewrites it. Invalid JSON, or a root or section that is not an object, such as "ints":
        // 5, discards the whole file; EnumerateObject throws InvalidOperationException for the
        // latter.
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var section in doc.RootElement.EnumerateObject())
            foreach (var member in section.Value.EnumerateObject())
                if (!TryLoad(section.Name, member))
                    log.Warning(
                        $"The preference '{member.Name}' in '{path}' is not a valid {section.Name} value; it is left out."
                    );
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            log.Warning(
                $"The preferences '{path}' are damaged and were set aside; defaults apply: {ex.Message}"
            );
            // Sections before the broken one may already be loaded; clearing them avoids a
            // half-read mix.
            ints.Clear();
            floats.Clear();
            strings.Clear();
            // Moving the file keeps its content from being overwritten by the next save. IsDirty
            // stays false, so a new file appears only after a change.
            files.Rename(path!, path + DamagedSuffix);
        }
    }

    private bool TryLoad(string section, JsonProperty member)
    {
        var value = member.Value;
        // The kind is checked before the number is read, because TryGetInt32 throws on a value
        // that is not a number and Load would then give up the whole file. In "ints", 3.5 and
        // 3000000000 are refused; a member of an unknown section is refused too.
        switch (section)
        {
            case "ints"
                when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                ints[member.Name] = i;
                return true;
            case "floats"
                when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f):
                floats[member.Name] = f;
                return true;
            case "strings" when value.ValueKind == JsonValueKind.String:
                strings[member.Name] = value.GetString()!;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The section names must match those in TryLoad. Keys are sorted so that equal settings give
    /// equal text, whatever order they were set in.
    /// </summary>
    private string ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the last bytes into the
        // buffer, which is read just after.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("ints");
            foreach (var (key, value) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
                json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var (key, value) in floats.OrderBy(p => p.Key, StringComparer.Ordinal))
                json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var (key, value) in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
                json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
