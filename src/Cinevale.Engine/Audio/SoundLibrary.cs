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
        Recipe
    > Rendered = new();

    private readonly Dictionary<string, Recipe> clips = new(StringComparer.Ordinal);
    private (string Folder, Log Log)? pending;

    public IReadOnlyCollection<string> Names => Loaded.Keys;

    public bool Has(string name) => Loaded.ContainsKey(name);

    /// <summary>The clip, rendered now if the background has not reached it yet.</summary>
    public AudioClip? Find(string name) => Loaded.GetValueOrDefault(name)?.Clip.Value;

    /// <summary>Seconds; 0 for a sound that does not exist. Never waits for a render.</summary>
    public double GetLength(string name) => Loaded.GetValueOrDefault(name)?.LengthSeconds ?? 0;

    public AudioClip Add(string name, SoundRecipe recipe) => Add(Synthesiser.Render(name, recipe));

    public AudioClip Add(AudioClip clip)
    {
        Loaded[clip.Name] = new Recipe(clip.LengthSeconds, new Lazy<AudioClip>(clip));
        return clip;
    }

    /// <summary>True while a folder named by <see cref="LoadFolderOnFirstUse"/> has not been read yet.</summary>
    public bool IsPending => pending is not null;

    /// <summary>
    /// Names a folder to read as <see cref="LoadFolder"/> does, but only at <see cref="LoadPending"/> or at the
    /// library's first use, whichever comes first: a start-up reads it while it waits, not before its first picture.
    /// </summary>
    public void LoadFolderOnFirstUse(string folder, Log log) => pending = (folder, log);

    /// <summary>Reads the folder still pending, if any.</summary>
    /// <returns>The number of sounds loaded; 0 when nothing was pending.</returns>
    public int LoadPending()
    {
        if (pending is not { } folder)
            return 0;
        pending = null;
        return LoadFolder(folder.Folder, folder.Log);
    }

    // Every look-up reads a pending folder first, so a sound asked for early is there all the same.
    private Dictionary<string, Recipe> Loaded
    {
        get
        {
            LoadPending();
            return clips;
        }
    }

    /// <summary>
    /// Reads every *.json recipe of a folder; a bad file is logged with its name and skipped. The recipes are checked
    /// here and rendered by one background worker, longest file first: a long music loop takes most of a second to render,
    /// which the game's first picture must not wait for. A sound played before its render is done is rendered there
    /// and then.
    /// </summary>
    /// <returns>The number of sounds loaded.</returns>
    public int LoadFolder(string folder, Log log)
    {
        // A folder named earlier is read first, so that the later one's sounds win, as they would have.
        LoadPending();
        if (!Directory.Exists(folder))
        {
            log.Error($"The sounds folder '{folder}' does not exist.");
            return 0;
        }
        var loaded = 0;
        var fresh = new List<(long Bytes, Lazy<AudioClip> Clip)>();
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                var name = Path.GetFileNameWithoutExtension(path);
                var stamp = (Path.GetFullPath(path), File.GetLastWriteTimeUtc(path));
                if (!Rendered.TryGetValue(stamp, out var entry))
                {
                    var text = File.ReadAllText(path);
                    var recipe = Parse(text);
                    entry = Rendered.GetOrAdd(
                        stamp,
                        new Recipe(
                            Synthesiser.LengthSeconds(recipe),
                            new Lazy<AudioClip>(() => Synthesiser.Render(name, recipe))
                        )
                    );
                    fresh.Add((text.Length, entry.Clip));
                }
                clips[name] = entry;
                loaded++;
            }
            catch (Exception ex) when (ex is JsonException or FormatException or IOException)
            {
                log.Error($"The sound recipe '{path}' was not loaded: {ex.Message}");
            }
        }
        if (fresh.Count > 0)
            RenderInBackground([.. fresh.OrderByDescending(f => f.Bytes).Select(f => f.Clip)]);
        return loaded;
    }

    // One worker, so that the start-up it runs beside keeps the other cores.
    private static void RenderInBackground(IReadOnlyList<Lazy<AudioClip>> clips) =>
        Task.Run(() =>
        {
            foreach (var clip in clips)
                _ = clip.Value;
        });

    /// <summary>A checked recipe: its length is known at once, its samples once rendered.</summary>
    private sealed record Recipe(double LengthSeconds, Lazy<AudioClip> Clip);

    /// <exception cref="JsonException">The text is no recipe; the message names the place.</exception>
    public static SoundRecipe Parse(string json) =>
        JsonSerializer.Deserialize<SoundRecipe>(json, Json)
        ?? throw new JsonException("The recipe is empty.");
}
