using Cinevale.Engine;

namespace Cinevale;

/// <summary>The one player of interface sounds: every feature plays its clips through it.</summary>
public sealed class SoundEffect : Component
{
    /// <summary>The scene's player, found on first use; never created.</summary>
    public static SoundEffect? Instance => Runtime.CurrentOrNull?.Find<SoundEffect>();

    /// <summary>The clips played, newest last; the tools and tests read it.</summary>
    public List<string> Played { get; } = [];

    public void PlaySound(string? clip)
    {
        if (string.IsNullOrEmpty(clip))
            return;
        Played.Add(clip);
    }
}
