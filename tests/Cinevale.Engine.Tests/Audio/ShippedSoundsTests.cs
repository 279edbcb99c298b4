using System.Globalization;
using System.Text.RegularExpressions;
using Cinevale.Engine.Audio;

namespace Cinevale.Engine.Tests.Audio;

/// <summary>The recipes the game ships: all there, all levelled against each other, all in one key.</summary>
public sealed partial class ShippedSoundsTests
{
    /// <summary>Effects: played once, over the music.</summary>
    private static readonly string[] EffectNames =
    [
        "click",
        "button_no",
        "pop",
        "swipe_in",
        "swipe_out",
        "error",
        "toast",
        "bubble_show",
        "tap_1",
        "tap_2",
        "golden_tap",
        "building_action",
        "drone_arrive",
        "drone_tap",
        "money_rain",
        "director_cut",
        "show_accelerator",
        "coin",
        "gem",
        "star",
        "coin_fly",
        "using_coin",
        "using_diamond",
        "using_ticket",
        "using_star",
        "using_dollar",
        "golden_ticket_stack",
        "achievement_claim",
        "mentor_claim",
        "director_level_up",
        "level_up",
        "training_done",
        "evolve",
        "evolve_skip",
        "evolve_claim",
        "select_cast_1",
        "select_cast_2",
        "select_cast_3",
        "movie_make",
        "movie_done",
        "talent_1",
        "talent_2",
        "talent_3",
        "matchmeter_up",
        "matchmeter_down",
        "fine",
        "great",
        "superb",
        "spectacular",
        "phenomenal",
        "masterpiece",
        "lootbox_open",
        "award_announcer",
        "award_skip",
        "prominence_confirm",
        "fade_to_white",
        "prominence_claim",
        "pop_out",
        "thunder",
        "logo_tamberlo_fanfare",
        "cinevale_title_screen",
        "director_slate",
    ];

    /// <summary>Loops that sit under the effects: the music, and the lootbox's wait.</summary>
    private static readonly string[] LoopNames = ["city_theme", "lootbox_idle"];

    public static TheoryData<string> Effects => [.. EffectNames];
    public static TheoryData<string> Loops => [.. LoopNames];

    private const double EffectLoudestMin = -26;
    private const double EffectLoudestMax = -22;
    private const double PeakMax = -10;
    private const double EffectSecondsMax = 4;

    private static readonly Lazy<SoundLibrary> Library = new(() =>
    {
        var log = new Log();
        var library = new SoundLibrary();
        library.LoadFolder(RepoContent.Folder("sounds"), log);
        Assert.Equal(0, log.ErrorCount);
        return library;
    });

    private static AudioClip Clip(string name) =>
        Library.Value.Find(name) ?? throw new Xunit.Sdk.XunitException($"No sound '{name}'.");

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsShortAndLevelled(string name)
    {
        var clip = Clip(name);
        var levels = ClipLevels.Measure(clip);
        Assert.False(clip.Loops, $"{name} loops");
        Assert.InRange(clip.LengthSeconds, 0.01, EffectSecondsMax);
        Assert.InRange(levels.LoudestDb, EffectLoudestMin, EffectLoudestMax);
        Assert.True(levels.PeakDb < PeakMax, $"{name} peaks at {levels.PeakDb:F1} dBFS");
        Assert.True(Math.Abs(clip.Samples[^1]) < 1e-3f, $"{name} stops short of silence");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopJoinsWithoutAStepAndSitsUnderEveryEffect(string name)
    {
        var clip = Clip(name);
        Assert.True(clip.Loops);
        var samples = clip.Samples;
        const int around = 200;
        var nearby = 0f;
        for (var i = samples.Length - around; i < samples.Length - 1; i++)
            nearby = Math.Max(nearby, Math.Abs(samples[i + 1] - samples[i]));
        for (var i = 0; i < around; i++)
            nearby = Math.Max(nearby, Math.Abs(samples[i + 1] - samples[i]));
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(
            seam <= Math.Max(nearby * 1.5f, 1e-4f),
            $"step {seam} at the seam, {nearby} around it"
        );

        var quietestEffect = EffectNames.Min(effect => ClipLevels.Measure(Clip(effect)).LoudestDb);
        var levels = ClipLevels.Measure(clip);
        Assert.InRange(levels.LoudestDb, -27, quietestEffect);
        Assert.True(levels.PeakDb < PeakMax, $"{name} peaks at {levels.PeakDb:F1} dBFS");
    }

    [Fact]
    public void TheCityMusicBearsLongListening()
    {
        var clip = Clip("city_theme");
        // Heard for an hour, it comes round a dozen times at most.
        Assert.InRange(clip.LengthSeconds, 300, 600);

        // A loop that merely repeats a short phrase is heard as the same ten seconds over and over: no quarter of
        // the city's music may match another, sample for sample.
        var quarter = clip.Samples.Length / 4;
        for (var a = 0; a < 4; a++)
        for (var b = a + 1; b < 4; b++)
            Assert.True(
                Correlation(
                    clip.Samples.AsSpan(a * quarter, quarter),
                    clip.Samples.AsSpan(b * quarter, quarter)
                ) < 0.9,
                $"quarters {a + 1} and {b + 1} of the city's music are the same"
            );

        // No bar is a tune alone: at least two pitched voices sound in each one, the quiet sections included.
        var recipe = Recipe("city_theme");
        var bars = (int)(recipe.LengthBeats / 4);
        var voices = new int[bars];
        foreach (var layer in recipe.Layers.Where(l => l.Wave != Waveform.Noise))
        {
            var sounding = new bool[bars];
            var beat = 0.0;
            foreach (var entry in layer.Notes!)
            {
                var parts = entry.Split(' ');
                var length = double.Parse(parts[1], CultureInfo.InvariantCulture);
                if (parts[0] != "-")
                    for (var bar = (int)(beat / 4); bar < bars && bar * 4 < beat + length; bar++)
                        sounding[bar] = true;
                beat += length;
            }
            for (var bar = 0; bar < bars; bar++)
                voices[bar] += sounding[bar] ? 1 : 0;
        }
        Assert.Equal([], Enumerable.Range(0, bars).Where(bar => voices[bar] < 2));
    }

    [Fact]
    public void EveryRecipeIsCataloguedAndTested()
    {
        var folder = RepoContent.Folder("sounds");
        var files = Directory
            .GetFiles(folder, "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal)
            .ToList();
        var tested = EffectNames.Concat(LoopNames).Order(StringComparer.Ordinal);
        Assert.Equal(files, tested);

        // The catalogue's rows begin with the sound's name in the first cell.
        var catalogued = File.ReadAllLines(Path.Combine(folder, "README.md"))
            .Where(line => line.StartsWith("| ", StringComparison.Ordinal))
            .Select(line => line.Split('|')[1].Trim())
            .ToHashSet(StringComparer.Ordinal);
        Assert.Equal([], files.Where(name => !catalogued.Contains(name!)));
    }

    [Fact]
    public void EveryRecipeIsASoundTheGamePlays()
    {
        // The game plays a sound by its name, written out in its code; a recipe no code names is rendered at every
        // start and never heard.
        var game = Path.GetFullPath(
            Path.Combine(RepoContent.Folder("sounds"), "..", "..", "src", "Cinevale")
        );
        var separator = Path.DirectorySeparatorChar;
        var named = Directory
            .GetFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{separator}obj{separator}", StringComparison.Ordinal))
            .SelectMany(file => QuotedName().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .ToHashSet(StringComparer.Ordinal);
        Assert.Equal([], EffectNames.Concat(LoopNames).Where(name => !named.Contains(name)));
    }

    [GeneratedRegex("\"([a-z0-9_]+)\"")]
    private static partial Regex QuotedName();

    [Fact]
    public void EveryRecipeTogetherRendersQuicklyAtStart()
    {
        // Each layer of a recipe is a pass over the whole sound. The recipes render on a worker as the game starts,
        // the longest first, and the city's music must be ready before the city opens some seven seconds in:
        // about 3000 layer-seconds take two seconds on one desktop core. A clock would measure the machine; this
        // measures the recipes.
        const double LayerSecondsBudget = 3000;
        var layerSeconds = Directory
            .GetFiles(RepoContent.Folder("sounds"), "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Sum(name => Recipe(name!).Layers.Count * Clip(name!).LengthSeconds);
        Assert.InRange(layerSeconds, 0, LayerSecondsBudget);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectKeepsToTheKey(string name)
    {
        // The loops may carry other notes under their tunes; an effect sounds over anything, so it keeps to C D E G A.
        var notes = Recipe(name)
            .Layers.SelectMany(layer =>
                layer.Notes?.Select(entry => entry.Split(' ')[0]) ?? [layer.Note ?? "-"]
            )
            .Where(note => note != "-");
        Assert.Equal([], notes.Where(note => note.Length != 2 || !"CDEGA".Contains(note[0])));
    }

    private static SoundRecipe Recipe(string name) =>
        SoundLibrary.Parse(
            File.ReadAllText(Path.Combine(RepoContent.Folder("sounds"), name + ".json"))
        );

    private static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0,
            aa = 0,
            bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * (double)b[i];
            aa += a[i] * (double)a[i];
            bb += b[i] * (double)b[i];
        }
        return ab / Math.Sqrt(aa * bb);
    }
}
