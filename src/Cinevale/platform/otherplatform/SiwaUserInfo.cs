namespace Cinevale.Platform.OtherPlatform;

/// <summary>A signed-in account of the other platform, kept as JSON with members in this order.</summary>
public sealed class SiwaUserInfo
{
    public string? userId { get; set; }
    public string? email { get; set; }
    public string? displayName { get; set; }
    public string? idToken { get; set; }
    public UserDetectionStatus realUserStatus { get; set; }
}
