namespace Cinevale.Engine.Audio;

/// <summary>Renders a recipe into a clip, once; every later play reads the samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 48000;

    /// <summary>Silence added after the last release so the clip ends on zero, in seconds.</summary>
    private const double TailSeconds = 0.005;

    /// <summary>Samples between two retunings of a gliding filter.</summary>
    private const int FilterStep = 16;

    /// <exception cref="FormatException">The recipe names a note that does not exist or has no tempo.</exception>
    public static AudioClip Render(string name, SoundRecipe recipe)
    {
        var (layers, length) = Plan(recipe);
        // The mix becomes the clip's samples. One scratch serves every layer, as long as the loop plus the longest
        // tail that rings past its end (at most a second period, beyond which a note is cut): the city's music runs
        // for minutes, so its buffers are sixty megabytes each, and a fresh one per layer would leave the
        // large-object heap fragmented for the rest of the game.
        var mix = new float[length];
        var scratch = new float[
            recipe.Loop ? Math.Clamp(Reach(layers), length, 2 * length) : length
        ];
        for (var i = 0; i < layers.Count; i++)
            AddLayer(mix, scratch, layers[i].Layer, layers[i].Notes, recipe, (uint)i, length);
        var gain = (float)Decibels.ToGain(recipe.GainDb);
        for (var i = 0; i < length; i++)
            mix[i] *= gain;
        return new AudioClip(name, mix, SampleRate, recipe.Loop);
    }

    /// <summary>The length the rendered clip will have, read from the notes alone: nothing is rendered.</summary>
    /// <exception cref="FormatException">As <see cref="Render"/>: a recipe that reads here renders.</exception>
    public static double LengthSeconds(SoundRecipe recipe) =>
        Plan(recipe).Length / (double)SampleRate;

    private static (List<(LayerRecipe Layer, List<NoteEvent> Notes)> Layers, int Length) Plan(
        SoundRecipe recipe
    )
    {
        if (recipe.Layers.Count == 0)
            throw new FormatException("A sound needs at least one layer.");
        var layers = recipe
            .Layers.Select((l, i) => (Layer: l, Notes: NoteEvents(l, recipe, i)))
            .ToList();
        var beatSeconds = 60 / recipe.Tempo;
        var period = recipe.Loop
            ? (
                recipe.LengthBeats > 0
                    ? recipe.LengthBeats * beatSeconds
                    : layers.Max(l => LayerSpan(l.Layer, l.Notes, beatSeconds))
            )
            : layers.Max(l =>
                l.Notes.Max(n => n.Start + n.Held + Envelope.From(l.Layer.Envelope).Release)
            ) + TailSeconds;
        return (layers, Math.Max(1, (int)Math.Round(period * SampleRate)));
    }

    /// <summary>The sample after the last one any note of any layer sounds, its release included.</summary>
    private static int Reach(List<(LayerRecipe Layer, List<NoteEvent> Notes)> layers) =>
        layers.Max(l =>
        {
            var release = Envelope.From(l.Layer.Envelope).Release;
            return l.Notes.Max(n =>
                (int)Math.Round(n.Start * SampleRate)
                + (int)Math.Ceiling((n.Held + release) * SampleRate)
            );
        });

    private readonly record struct NoteEvent(double Start, double Held, double Hertz);

    private static List<NoteEvent> NoteEvents(LayerRecipe layer, SoundRecipe recipe, int index)
    {
        if (layer.Notes is null)
        {
            var hertz =
                layer.Wave == Waveform.Noise ? 0 : Hertz(layer.Frequency, layer.Note, index);
            return [new NoteEvent(layer.Start, layer.Length, hertz)];
        }
        if (recipe.Tempo <= 0)
            throw new FormatException("A sound with note sequences needs a tempo above zero.");
        var beatSeconds = 60 / recipe.Tempo;
        var events = new List<NoteEvent>();
        var beat = 0.0;
        foreach (var entry in layer.Notes)
        {
            var parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (
                parts.Length != 2
                || !Formatting.Invariant.TryParseDouble(parts[1], out var beats)
                || beats <= 0
            )
                throw new FormatException(
                    $"Layer {index + 1}: the note '{entry}' is not 'pitch beats', such as 'E5 0.5'."
                );
            if (parts[0] != "-")
                events.Add(
                    new NoteEvent(
                        layer.Start + beat * beatSeconds,
                        beats * beatSeconds * layer.Gate,
                        Hertz(0, parts[0], index)
                    )
                );
            beat += beats;
        }
        if (events.Count == 0)
            events.Add(new NoteEvent(layer.Start + beat * beatSeconds, 0, 0));
        return events;
    }

    private static double LayerSpan(LayerRecipe layer, List<NoteEvent> notes, double beatSeconds)
    {
        var beats = 0.0;
        foreach (var entry in layer.Notes ?? [])
            beats += Formatting.Invariant.ParseDouble(
                entry.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]
            );
        return layer.Notes is null
            ? notes[0].Start + notes[0].Held
            : layer.Start + beats * beatSeconds;
    }

    private static double Hertz(double frequency, string? note, int index)
    {
        if (frequency > 0)
            return frequency;
        if (note is null)
            throw new FormatException($"Layer {index + 1} has neither a note nor a frequency.");
        return Pitch.TryFrequency(note, out var hertz)
            ? hertz
            : throw new FormatException(
                $"Layer {index + 1}: '{note}' is no note name (such as C5, F#4 or Bb3)."
            );
    }

    private static void AddLayer(
        float[] mix,
        float[] buffer,
        LayerRecipe layer,
        List<NoteEvent> notes,
        SoundRecipe recipe,
        uint index,
        int length
    )
    {
        var envelope = Envelope.From(layer.Envelope);
        Array.Clear(buffer);
        foreach (var note in notes)
        {
            if (note.Hertz <= 0 && layer.Wave != Waveform.Noise)
                continue;
            var oscillator = new Oscillator(
                layer.Wave,
                recipe.Seed * 7919 + index * 104729 + (uint)(note.Start * 1000)
            );
            var first = (int)Math.Round(note.Start * SampleRate);
            var count = (int)Math.Ceiling((note.Held + envelope.Release) * SampleRate);
            for (var s = 0; s < count && first + s < buffer.Length; s++)
            {
                var t = s / (double)SampleRate;
                var glide = layer.Sweep is { } sweep
                    ? Pitch.Ratio(sweep.Semitones * Math.Min(t / Math.Max(sweep.Time, 1e-6), 1))
                    : 1;
                buffer[first + s] += (float)(
                    oscillator.Next(note.Hertz * glide / SampleRate) * envelope.Level(t, note.Held)
                );
            }
        }
        // A loop renders its tails past the end and folds them back onto the start.
        if (recipe.Loop)
            for (var i = length; i < buffer.Length; i++)
                buffer[i % length] += buffer[i];
        if (layer.Filter is { } filter)
            Filter(buffer.AsSpan(0, length), filter, recipe.Loop);
        var gain = (float)Decibels.ToGain(layer.GainDb);
        for (var i = 0; i < length; i++)
            mix[i] += buffer[i] * gain;
    }

    private static void Filter(Span<float> buffer, FilterRecipe recipe, bool loop)
    {
        var filter = new Biquad();
        var target = recipe.ToCutoff > 0 ? recipe.ToCutoff : recipe.Cutoff;
        // A loop is filtered twice round, keeping the second pass: its state at the seam is the state of the
        // previous period, so the loop joins without a step.
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
        for (var i = 0; i < buffer.Length; i++)
        {
            if (i % FilterStep == 0)
            {
                var cutoff =
                    recipe.Cutoff * Math.Pow(target / recipe.Cutoff, i / (double)buffer.Length);
                filter.Tune(recipe.Type, cutoff, recipe.Q, SampleRate);
            }
            var y = filter.Process(buffer[i]);
            if (pass == 1)
                buffer[i] = (float)y;
        }
    }
}
