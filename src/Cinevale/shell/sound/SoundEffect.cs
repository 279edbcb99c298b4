using Cinevale.Engine;
using Cinevale.Engine.Audio;

namespace Cinevale;

/// <summary>
/// The one player of interface sounds, with a one-shot source and a looping source: every feature passes its own
/// clips in. Sounds are played by name through the engine's mixer. While the one-shot source is disabled a
/// requested sound only becomes its current clip, so the game's opening can hold its first sound back until
/// <see cref="Init"/> and then play just the last one asked for.
/// </summary>
public sealed class SoundEffect : Component
{
    private string? looping;
    private string? current;
    private string? startedClip;
    private long startedFrame = -1;

    /// <summary>The scene's player, found on first use; never created.</summary>
    public static SoundEffect? Instance => SceneSingleton<SoundEffect>.Instance;

    /// <summary>Whether one-shots are heard: the scene may start the source disabled; only <see cref="Init"/> enables it.</summary>
    public bool SourceEnabled { get; private set; }

    /// <summary>A player whose one-shot source is already on, or held silent until <see cref="Init"/>.</summary>
    public SoundEffect(bool sourceEnabled) => SourceEnabled = sourceEnabled;

    public SoundEffect()
        : this(sourceEnabled: true) { }

    /// <summary>The clip the one-shot source played or holds last.</summary>
    public string? CurrentClip => current;

    private Mixer Mixer => Mixer.Of(Runtime);

    /// <summary>Enables the one-shot source and plays the clip it holds.</summary>
    public void Init()
    {
        SourceEnabled = true;
        if (!string.IsNullOrEmpty(current))
            Mixer.PlayOneShot(current);
    }

    public void PlaySound(string? clip)
    {
        if (string.IsNullOrEmpty(clip))
            return;
        current = clip;
        if (!SourceEnabled)
            return;
        // Two owners of one moment (a gem charge and the store item it pays for) may each ask for the same
        // sound in one frame: heard twice at once it would only sound louder.
        var frame = Runtime.Time.FrameCount;
        if (clip == startedClip && frame == startedFrame)
            return;
        startedClip = clip;
        startedFrame = frame;
        Mixer.PlayOneShot(clip);
    }

    /// <summary>Cuts the one-shots that are playing.</summary>
    public void StopSound() => Mixer.StopOneShots();

    public void PlayLoopSound(string? clip)
    {
        if (string.IsNullOrEmpty(clip) || clip == looping)
            return;
        StopLoopSound();
        looping = clip;
        Mixer.PlayLoop(clip);
    }

    public void StopLoopSound()
    {
        if (looping is null)
            return;
        Mixer.StopLoop(looping);
        looping = null;
    }
}
