namespace Cinevale.Engine.Audio;

/// <summary>
/// How one sound is made: layers of tones summed, then the whole at <see cref="GainDb"/>. Recipes live as JSON in
/// the content's sounds folder, named after the sound (content/sounds/README.md shows the format).
/// </summary>
public sealed record SoundRecipe
{
    public double GainDb { get; init; }

    /// <summary>Beats per minute of the layers' note sequences.</summary>
    public double Tempo { get; init; } = 120;

    /// <summary>A loop is exactly one period long: what rings past its end is heard again at its start.</summary>
    public bool Loop { get; init; }

    /// <summary>The loop's length in beats; by default the longest sequence.</summary>
    public double LengthBeats { get; init; }

    /// <summary>Seeds the noise, so a sound renders the same every time.</summary>
    public uint Seed { get; init; } = 1;

    public IReadOnlyList<LayerRecipe> Layers { get; init; } = [];
}

/// <summary>One voice of a sound: a single tone, or a sequence of notes in beats.</summary>
public sealed record LayerRecipe
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>A note name such as "C5", "F#4" or "Bb3"; ignored when <see cref="Frequency"/> is set.</summary>
    public string? Note { get; init; }

    /// <summary>Hertz.</summary>
    public double Frequency { get; init; }

    /// <summary>Seconds from the start of the sound.</summary>
    public double Start { get; init; }

    /// <summary>Seconds the single tone is held before its release.</summary>
    public double Length { get; init; } = 0.1;

    /// <summary>A sequence instead of a single tone: "pitch beats" each, "-" as the pitch of a rest ("E5 0.5").</summary>
    public IReadOnlyList<string>? Notes { get; init; }

    /// <summary>The share of each sequence note's beats that it is held.</summary>
    public double Gate { get; init; } = 0.9;

    public double GainDb { get; init; }

    public EnvelopeRecipe Envelope { get; init; } = new();

    public SweepRecipe? Sweep { get; init; }

    public FilterRecipe? Filter { get; init; }
}

/// <summary>Attack, decay and release in seconds; sustain as a level from 0 to 1.</summary>
public sealed record EnvelopeRecipe
{
    public double Attack { get; init; } = 0.005;
    public double Decay { get; init; } = 0.05;
    public double Sustain { get; init; } = 0.7;
    public double Release { get; init; } = 0.05;
}

/// <summary>A pitch glide from each note's start, by semitones over seconds.</summary>
public sealed record SweepRecipe
{
    public double Semitones { get; init; }
    public double Time { get; init; } = 0.05;
}

/// <summary>A resonant filter over the layer; the cutoff glides to <see cref="ToCutoff"/> over the layer when set.</summary>
public sealed record FilterRecipe
{
    public FilterKind Type { get; init; } = FilterKind.Lowpass;

    /// <summary>Hertz.</summary>
    public double Cutoff { get; init; } = 2000;

    /// <summary>Hertz at the end of the layer; 0 keeps the cutoff still.</summary>
    public double ToCutoff { get; init; }

    public double Q { get; init; } = 0.707;
}
