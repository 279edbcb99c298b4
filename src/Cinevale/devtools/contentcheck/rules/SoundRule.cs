using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Cinevale.Engine.Audio;

namespace Cinevale.DevTools.Rules;

/// <summary>
/// The sounds as the game renders them from their recipes: none comes near full scale, every effect is levelled with
/// the others, and a loop sits under the quietest effect and joins its start without a step.
/// </summary>
public sealed class SoundRule : IContentRule
{
    /// <summary>Room left above every sound's peak, in dBFS, so that a few of them at once still do not clip.</summary>
    public const double PeakCeilingDb = -12;

    /// <summary>The band of an effect's loudest 50 ms, in dBFS: louder or softer is heard as out of step with the rest.</summary>
    public const double EffectLoudestMinDb = -26;
    public const double EffectLoudestMaxDb = -22;

    /// <summary>Samples either side of a loop's seam that its step there is measured against.</summary>
    public const int SeamNeighbourhood = 200;

    /// <summary>How much larger than its neighbours' the step at a seam may be, and the step always allowed.</summary>
    public const float SeamSlack = 1.5f;
    public const float SeamFloor = 1e-4f;

    // A check renders every recipe, the city's music taking most of a second: the same recipe text measures the same,
    // so repeated checks of copies of the content pay once.
    private static readonly ConcurrentDictionary<string, Measured> Measurements = new(
        StringComparer.Ordinal
    );

    public void Check(CheckContext content)
    {
        var folder = Path.Combine(content.Directory, "sounds");
        if (!Directory.Exists(folder))
        {
            content.Report("sounds", null, null, null, "the sounds folder is missing");
            return;
        }
        var sounds = new List<(string File, Measured Sound)>();
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var file = "sounds/" + Path.GetFileName(path);
            try
            {
                var text = File.ReadAllText(path);
                sounds.Add((file, Measurements.GetOrAdd(text, Measure)));
            }
            catch (Exception ex) when (ex is JsonException or FormatException or IOException)
            {
                content.Report(file, null, null, null, "the recipe does not render: " + ex.Message);
            }
        }
        var effects = sounds.Where(s => !s.Sound.Loops).Select(s => s.Sound.Levels.LoudestDb);
        var quietestEffect = effects.DefaultIfEmpty(EffectLoudestMinDb).Min();
        foreach (var (file, sound) in sounds)
        foreach (var problem in Problems(sound, quietestEffect))
            content.Report(file, null, null, null, problem);
    }

    private static IEnumerable<string> Problems(Measured sound, double quietestEffect)
    {
        var levels = sound.Levels;
        if (levels.PeakDb >= PeakCeilingDb)
            yield return $"it peaks at {Db(levels.PeakDb)} dBFS, above the {Db(PeakCeilingDb)} that leaves room to mix";
        if (sound.Loops)
        {
            if (levels.LoudestDb > quietestEffect)
                yield return $"its loudest 50 ms ({Db(levels.LoudestDb)} dBFS) would drown the quietest effect ({Db(quietestEffect)} dBFS)";
            var allowed = Math.Max(sound.NearSeam * SeamSlack, SeamFloor);
            if (sound.Seam > allowed)
                yield return $"its end meets its start with a step of {Step(sound.Seam)}, where the samples around move by {Step(sound.NearSeam)}";
            yield break;
        }
        if (levels.LoudestDb is < EffectLoudestMinDb or > EffectLoudestMaxDb)
            yield return $"its loudest 50 ms are at {Db(levels.LoudestDb)} dBFS, outside the effects' {Db(EffectLoudestMinDb)} to {Db(EffectLoudestMaxDb)}";
    }

    private static Measured Measure(string recipeText)
    {
        var clip = Synthesiser.Render("sound", SoundLibrary.Parse(recipeText));
        var (seam, nearSeam) = clip.Loops ? SeamSteps(clip.Samples) : (0f, 0f);
        return new Measured(ClipLevels.Measure(clip), clip.Loops, seam, nearSeam);
    }

    /// <summary>The step from a loop's last sample to its first, and the largest step near that seam on either side.</summary>
    private static (float Seam, float Near) SeamSteps(float[] samples)
    {
        if (samples.Length < 2)
            return (0, 0);
        var around = Math.Min(SeamNeighbourhood, samples.Length / 2);
        var near = 0f;
        for (var i = samples.Length - around; i < samples.Length - 1; i++)
            near = Math.Max(near, Math.Abs(samples[i + 1] - samples[i]));
        for (var i = 0; i < around - 1; i++)
            near = Math.Max(near, Math.Abs(samples[i + 1] - samples[i]));
        return (Math.Abs(samples[0] - samples[^1]), near);
    }

    private static string Db(double db) => db.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Step(float step) => step.ToString("0.0000", CultureInfo.InvariantCulture);

    private readonly record struct Measured(
        ClipLevels Levels,
        bool Loops,
        float Seam,
        float NearSeam
    );
}
