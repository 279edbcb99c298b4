namespace Cinevale;

/// <summary>Buttons whose presses analytics counts.</summary>
public enum ButtonEvent
{
    UILikeFB = 0,
    UIFollowTwitter = 1,
    UIFollowInstagram = 2,
    UIRateApp = 3,
}
