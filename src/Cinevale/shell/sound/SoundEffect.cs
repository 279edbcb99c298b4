using Cinevale.Engine;
using Cinevale.Engine.Audio;

namespace Cinevale;

/// <summary>
/// The one player of interface sounds, with a one-shot source and a looping source: every feature passes its own
/// clips in. Sounds are played by name through the engine's mixer.
/// </summary>
public sealed class SoundEffect : Component
{
    private string? looping;

    /// <summary>The scene's player, found on first use; never created.</summary>
    public static SoundEffect? Instance => SceneSingleton<SoundEffect>.Instance;

    private Mixer Mixer => Mixer.Of(Runtime);

    /// <summary>Makes the player ready; sounds work without it too.</summary>
    public void Init() => StopLoopSound();

    public void PlaySound(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
            Mixer.PlayOneShot(clip);
    }

    /// <summary>Silences the one-shot source.</summary>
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
