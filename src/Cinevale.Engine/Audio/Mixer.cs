namespace Cinevale.Engine.Audio;

/// <summary>
/// Plays the library's sounds: one-shot effects, effect loops and one music track with crossfades, on two channels
/// with their own volume and mute. The host's audio thread pulls samples with <see cref="Render"/>; every other
/// member is for the game's thread. Without an output the mixer still moves its voices on with the frames, so what
/// is playing, and when it ends, does not depend on a device.
/// </summary>
public sealed class Mixer
{
    public const int MaxVoices = 32;
    public const float DefaultCrossfadeSeconds = 1f;
    public const float DefaultMusicStopSeconds = 0.5f;

    /// <summary>Fade of a stopped loop and of a loop's start, in seconds: short, but long enough not to click.</summary>
    private const float QuickFadeSeconds = 0.03f;

    private const float PauseFadeSeconds = 0.02f;
    private const float ChannelRampSeconds = 0.05f;
    private const int HistoryLimit = 1000;

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly float[] channelVolume = [1f, 1f];
    private readonly bool[] channelMuted = [false, false];
    private readonly float[] channelLevel = [1f, 1f];
    private readonly List<PlayRecord> played = [];
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private float master = 1f;
    private float masterTarget = 1f;
    private long voiceCounter;
    private double playbackTime;
    private Runtime? runtime;

    public SoundLibrary Library { get; } = new();

    /// <summary>The mixer of a running engine, moved on by its frames while no device pulls samples.</summary>
    public static Mixer Of(Runtime runtime)
    {
        var mixer = runtime.Services.Get<Mixer>();
        mixer.Attach(runtime);
        return mixer;
    }

    /// <summary>True while a device pulls samples; false lets the frames keep time.</summary>
    public bool OutputConnected { get; set; }

    public bool IsPaused => masterTarget == 0;

    /// <summary>Seconds of sound played (or, without a device, of frames run) while not paused.</summary>
    public double PlaybackTime
    {
        get
        {
            lock (gate)
                return playbackTime;
        }
    }

    /// <summary>Names asked for that the library does not have; the gallery fails on any.</summary>
    public IReadOnlyCollection<string> Missing => reportedMissing;

    /// <summary>Every sound started, oldest first (the most recent thousand).</summary>
    public IReadOnlyList<PlayRecord> Played => played;

    public string? CurrentMusic
    {
        get
        {
            lock (gate)
                foreach (var v in voices)
                    if (v.Sounding && v.Kind == PlayKind.Music)
                        return v.Clip!.Name;
            return null;
        }
    }

    public int ActiveVoices
    {
        get
        {
            lock (gate)
                return voices.Count(v => v.Active);
        }
    }

    public void Attach(Runtime owner)
    {
        if (runtime == owner)
            return;
        if (runtime is not null)
            throw new InvalidOperationException("This mixer already belongs to another engine.");
        runtime = owner;
        owner.OnFrame(FramePhase.EndOfFrame, AdvanceWithFrame);
    }

    public double GetLength(string name) => Library.GetLength(name);

    public bool PlayOneShot(string name, float volume = 1f)
    {
        if (Clip(name) is not { } clip)
            return false;
        lock (gate)
        {
            var slot = FreeSlot();
            if (slot < 0)
                return false;
            voices[slot] = NewVoice(clip, PlayKind.OneShot, MixerChannel.Effects, volume, fade: 1f);
        }
        Record(name, PlayKind.OneShot, volume);
        return true;
    }

    /// <summary>Starts an effect that repeats until <see cref="StopLoop"/>; a loop already sounding goes on.</summary>
    public bool PlayLoop(string name, float volume = 1f)
    {
        if (Clip(name) is not { } clip)
            return false;
        lock (gate)
        {
            if (Sounding(name, PlayKind.Loop))
                return true;
            var slot = FreeSlot();
            if (slot < 0)
                return false;
            voices[slot] = NewVoice(clip, PlayKind.Loop, MixerChannel.Effects, volume, fade: 0f);
            voices[slot].FadeSpeed = 1 / QuickFadeSeconds;
        }
        Record(name, PlayKind.Loop, volume);
        return true;
    }

    public void StopLoop(string name)
    {
        lock (gate)
            FadeOut(name, PlayKind.Loop, QuickFadeSeconds);
    }

    /// <summary>Quickly fades out every one-shot effect that is still ringing.</summary>
    public void StopOneShots()
    {
        lock (gate)
            FadeOut(null, PlayKind.OneShot, QuickFadeSeconds);
    }

    /// <summary>
    /// Plays a music track in a loop, crossfading from the one before; the same track goes on unless
    /// <paramref name="restart"/> asks for it from its beginning.
    /// </summary>
    public bool PlayMusic(
        string name,
        float crossfadeSeconds = DefaultCrossfadeSeconds,
        bool restart = false
    )
    {
        if (Clip(name) is not { } clip)
            return false;
        var fade = Math.Max(crossfadeSeconds, QuickFadeSeconds);
        lock (gate)
        {
            if (!restart && Sounding(name, PlayKind.Music))
                return true;
            FadeOut(null, PlayKind.Music, fade);
            var slot = FreeSlot();
            if (slot < 0)
                return false;
            voices[slot] = NewVoice(clip, PlayKind.Music, MixerChannel.Music, 1f, fade: 0f);
            voices[slot].FadeSpeed = 1 / fade;
        }
        Record(name, PlayKind.Music, 1f);
        return true;
    }

    public void StopMusic(float fadeSeconds = DefaultMusicStopSeconds)
    {
        lock (gate)
            FadeOut(null, PlayKind.Music, Math.Max(fadeSeconds, QuickFadeSeconds));
    }

    public bool IsPlaying(string name)
    {
        lock (gate)
            return Sounding(name, null);
    }

    /// <summary>Silences everything where it stands (a video is playing); <see cref="Resume"/> goes on from there.</summary>
    public void Pause()
    {
        lock (gate)
            masterTarget = 0f;
    }

    public void Resume()
    {
        lock (gate)
            masterTarget = 1f;
    }

    public float GetVolume(MixerChannel channel) => channelVolume[(int)channel];

    public void SetVolume(MixerChannel channel, float volume)
    {
        lock (gate)
            channelVolume[(int)channel] = Math.Clamp(volume, 0f, 1f);
    }

    public bool IsMuted(MixerChannel channel) => channelMuted[(int)channel];

    public void SetMuted(MixerChannel channel, bool muted)
    {
        lock (gate)
            channelMuted[(int)channel] = muted;
    }

    /// <summary>
    /// Mixes the next samples into <paramref name="interleavedStereo"/> (left, right, left, ...), replacing its
    /// content. Called from the host's audio thread; it allocates nothing and holds the lock only while mixing.
    /// </summary>
    public void Render(Span<float> interleavedStereo, int sampleRate)
    {
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        if (frames == 0 || sampleRate <= 0)
            return;
        var dt = 1f / sampleRate;
        lock (gate)
        {
            if (master == 0 && masterTarget == 0)
                return;
            for (var c = 0; c < channelLevel.Length; c++)
            {
                var from = channelLevel[c];
                var to = Toward(from, ChannelTarget(c), frames * dt / ChannelRampSeconds);
                for (var i = 0; i < voices.Length; i++)
                    if (voices[i].Active && (int)voices[i].Channel == c)
                        MixVoice(ref voices[i], interleavedStereo, frames, sampleRate, from, to);
                channelLevel[c] = to;
            }
            for (var f = 0; f < frames; f++)
            {
                master = Toward(master, masterTarget, dt / PauseFadeSeconds);
                interleavedStereo[2 * f] = Math.Clamp(interleavedStereo[2 * f] * master, -1f, 1f);
                interleavedStereo[2 * f + 1] = Math.Clamp(
                    interleavedStereo[2 * f + 1] * master,
                    -1f,
                    1f
                );
            }
            playbackTime += frames * (double)dt;
        }
    }

    /// <summary>Moves every voice on by <paramref name="seconds"/> without producing sound.</summary>
    public void Advance(double seconds)
    {
        if (seconds <= 0)
            return;
        lock (gate)
        {
            if (master == 0 && masterTarget == 0)
                return;
            master = Toward(master, masterTarget, (float)(seconds / PauseFadeSeconds));
            for (var c = 0; c < channelLevel.Length; c++)
                channelLevel[c] = ChannelTarget(c);
            for (var i = 0; i < voices.Length; i++)
            {
                ref var v = ref voices[i];
                if (
                    v.Active
                    && (
                        !v.StepFade((float)seconds) || !v.StepPosition(seconds * v.Clip!.SampleRate)
                    )
                )
                    v = default;
            }
            playbackTime += seconds;
        }
    }

    private void AdvanceWithFrame()
    {
        if (!OutputConnected && runtime is not null)
            Advance(runtime.Time.UnscaledDeltaTime);
    }

    private static void MixVoice(
        ref Voice v,
        Span<float> output,
        int frames,
        int sampleRate,
        float from,
        float to
    )
    {
        var samples = v.Clip!.Samples;
        var length = samples.Length;
        var wraps = v.Kind != PlayKind.OneShot || v.Clip.Loops;
        var step = v.Clip.SampleRate / (double)sampleRate;
        var dt = 1f / sampleRate;
        for (var f = 0; f < frames; f++)
        {
            if (!v.StepFade(dt))
            {
                v = default;
                return;
            }
            var index = (int)v.Position;
            var next =
                index + 1 < length ? samples[index + 1]
                : wraps ? samples[0]
                : 0f;
            var sample = samples[index] + (next - samples[index]) * (float)(v.Position - index);
            var level = from + (to - from) * f / frames;
            var value = sample * v.Volume * v.Fade * level;
            output[2 * f] += value;
            output[2 * f + 1] += value;
            if (!v.StepPosition(step))
            {
                v = default;
                return;
            }
        }
    }

    private float ChannelTarget(int channel) => channelMuted[channel] ? 0f : channelVolume[channel];

    private static float Toward(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);

    private AudioClip? Clip(string name)
    {
        if (Library.Find(name) is { } clip)
            return clip;
        if (reportedMissing.Add(name))
            runtime?.Log.Warning($"There is no sound named '{name}'.");
        return null;
    }

    private Voice NewVoice(
        AudioClip clip,
        PlayKind kind,
        MixerChannel channel,
        float volume,
        float fade
    ) =>
        new()
        {
            Clip = clip,
            Kind = kind,
            Channel = channel,
            Volume = Math.Max(volume, 0f),
            Fade = fade,
            FadeTarget = 1f,
            Started = ++voiceCounter,
        };

    /// <summary>A free voice, else the oldest one-shot; -1 when loops and music hold every voice.</summary>
    private int FreeSlot()
    {
        var oldest = -1;
        for (var i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Active)
                return i;
            if (
                voices[i].Kind == PlayKind.OneShot
                && (oldest < 0 || voices[i].Started < voices[oldest].Started)
            )
                oldest = i;
        }
        return oldest;
    }

    private bool Sounding(string name, PlayKind? kind)
    {
        foreach (var v in voices)
            if (v.Sounding && (kind is null || v.Kind == kind) && v.Clip!.Name == name)
                return true;
        return false;
    }

    private void FadeOut(string? name, PlayKind kind, float seconds)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Sounding && v.Kind == kind && (name is null || v.Clip!.Name == name))
            {
                v.FadeTarget = 0f;
                v.FadeSpeed = 1 / seconds;
            }
        }
    }

    private void Record(string name, PlayKind kind, float volume)
    {
        if (played.Count == HistoryLimit)
            played.RemoveAt(0);
        played.Add(new PlayRecord(name, kind, volume, PlaybackTime));
    }
}
