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
        // Recipes render on every core at once (a start-up waits for all of them); they are kept and logged in
        // the files' order, so what a folder loads never depends on which render finished first.
        var paths = Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray();
        var results = new (AudioClip? Clip, string? Error)[paths.Length];
        Parallel.For(0, paths.Length, i => results[i] = Load(paths[i]));
        var loaded = 0;
        for (var i = 0; i < paths.Length; i++)
        {
            if (results[i].Clip is { } clip)
            {
                clips[clip.Name] = clip;
                loaded++;
            }
            else
                log.Error($"The sound recipe '{paths[i]}' was not loaded: {results[i].Error}");
        }
        return loaded;
    }

    private static (AudioClip? Clip, string? Error) Load(string path)
    {
        try
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var stamp = (Path.GetFullPath(path), File.GetLastWriteTimeUtc(path));
            return (
                Rendered.GetOrAdd(
                    stamp,
                    _ => Synthesiser.Render(name, Parse(File.ReadAllText(path)))
                ),
                null
            );
        }
        catch (Exception ex) when (ex is JsonException or FormatException or IOException)
        {
            return (null, ex.Message);
        }
    }

    /// <exception cref="JsonException">The text is no recipe; the message names the place.</exception>
    public static SoundRecipe Parse(string json) =>
        JsonSerializer.Deserialize<SoundRecipe>(json, Json)
        ?? throw new JsonException("The recipe is empty.");
}
