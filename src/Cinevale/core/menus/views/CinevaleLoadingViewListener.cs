using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>Relays the end events of the loading screen's two animations to its view.</summary>
public sealed class CinevaleLoadingViewListener : Component
{
    public delegate void CNVONFadeInCompleteHandler();

    public delegate void CNVOnFadeFromWhiteCompleteHandler();

    public event CNVONFadeInCompleteHandler? onFadeInCompleteE;

    public event CNVOnFadeFromWhiteCompleteHandler? onFadeFromWhiteCompleteE;

    public void CNVOnFadeInComplete() => onFadeInCompleteE?.Invoke();

    public void CNVOnFadeFromWhiteComplete() => onFadeFromWhiteCompleteE?.Invoke();
}
