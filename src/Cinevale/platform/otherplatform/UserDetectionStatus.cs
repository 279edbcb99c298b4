namespace Cinevale.Platform.OtherPlatform;

public enum UserDetectionStatus
{
    LikelyReal = 2,
    Unknown = 1,
    Unsupported = 0,
}
