using R3;

namespace Cinevale;

/// <summary>A running wait that the player can cut short with gems or a rewarded video, as a list's row offers it.</summary>
public interface ISkippableWait
{
    /// <summary>The gems the skip costs at this moment.</summary>
    ReactiveProperty<float> gemToSkip { get; }

    /// <summary>The video-skip button's caption.</summary>
    ReactiveProperty<string> skipAdsCaption { get; }

    /// <summary>Asks whether to pay the gems, and skips on a yes.</summary>
    void SkipGemConfirm();

    /// <summary>Plays a rewarded video whose grant shortens the wait.</summary>
    void SkipVideo();
}
