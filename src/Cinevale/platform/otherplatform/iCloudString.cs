namespace Cinevale.Platform.OtherPlatform;

public readonly record struct iCloudString(string key, string newValue)
{
    public override string ToString() => $"[iCloudString] [key:{key}] [new:{newValue}]";
}
