namespace Cinevale.Platform.OtherPlatform;

public enum iCloudChangeReason
{
    iCloudServerChange = 0,
    iCloudInitialSyncChange = 1,
    iCloudQuotaViolationChange = 2,
    iCloudAccountChange = 3,
}
