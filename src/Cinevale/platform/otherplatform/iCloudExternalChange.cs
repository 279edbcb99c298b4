namespace Cinevale.Platform.OtherPlatform;

public readonly record struct iCloudExternalChange(
    iCloudChangeReason Reason,
    iCloudKeyValueChange[] ChangedKeyValues
);
