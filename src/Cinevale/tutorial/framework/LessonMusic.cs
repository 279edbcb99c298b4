using Cinevale.Engine;
using Cinevale.Engine.Audio;

namespace Cinevale;

/// <summary>The city's music as the settings panel plays it; the panel's switch keeps its channel muted while off.</summary>
public sealed class LessonMusic
{
    public void Play()
    {
        if (Runtime.CurrentOrNull is { } runtime)
            Mixer.Of(runtime).PlayMusic(SettingPanelPresenter.MusicTrack);
    }
}
