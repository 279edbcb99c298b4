namespace Cinevale.Platform.OtherPlatform;

public enum iCloudValueType
{
    iCloudDataNull = 0,
    iCloudDataInt = 1,
    iCloudDataFloat = 2,
    iCloudDataString = 3,
}
