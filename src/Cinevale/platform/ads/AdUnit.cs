namespace Cinevale;

/// <summary>The kinds of ad the mediation service is set up to serve.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}
