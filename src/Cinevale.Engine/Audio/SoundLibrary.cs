using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cinevale.Engine.Audio;

/// <summary>The rendered sounds by name. Each recipe file of a folder becomes the sound named after the file.</summary>
public sealed class SoundLibrary
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters =
        {
            new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseLower, allowIntegerValues: false),
        },
    };

    // Rendered clips never change, so every engine of the process shares the renders of an unchanged recipe file.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<
        (string Path, DateTime Written),
        AudioClip
    > Rendered = new();

    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => clips.Keys;

    public bool Has(string name) => clips.ContainsKey(name);

    public AudioClip? Find(string name) => clips.GetValueOrDefault(name);

    /// <summary>Seconds; 0 for a sound that does not exist.</summary>
    public double GetLength(string name) => Find(name)?.LengthSeconds ?? 0;

    public AudioClip Add(string name, SoundRecipe recipe) =>
        clips[name] = Synthesiser.Render(name, recipe);

    public void Add(AudioClip clip) => clips[clip.Name] = clip;

    /// <summary>Renders every *.json recipe of a folder; a bad file is logged with its name and skipped.</summary>
    /// <returns>The number of sounds loaded.</returns>
    public int LoadFolder(string folder, Log log)
    {
        if (!Directory.Exists(folder))
        {
            log.Error($"The sounds folder '{folder}' does not exist.");
            return 0;
        }
        var loaded = 0;
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                var name = Path.GetFileNameWithoutExtension(path);
                var stamp = (Path.GetFullPath(path), File.GetLastWriteTimeUtc(path));
                if (!Rendered.TryGetValue(stamp, out var clip))
                    clip = Rendered[stamp] = Synthesiser.Render(
                        name,
                        Parse(File.ReadAllText(path))
                    );
                clips[name] = clip;
                loaded++;
            }
            catch (Exception ex) when (ex is JsonException or FormatException or IOException)
            {
                log.Error($"The sound recipe '{path}' was not loaded: {ex.Message}");
            }
        }
        return loaded;
    }

    /// <exception cref="JsonException">The text is no recipe; the message names the place.</exception>
    public static SoundRecipe Parse(string json) =>
        JsonSerializer.Deserialize<SoundRecipe>(json, Json)
        ?? throw new JsonException("The recipe is empty.");
}
