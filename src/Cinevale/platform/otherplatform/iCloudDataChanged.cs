namespace Cinevale.Platform.OtherPlatform;

/// <summary>The change notice as the game-service client passes it on.</summary>
public sealed record iCloudDataChanged(iCloudChangeReason Reason, iCloudString[] ChangedValues)
{
    public override string ToString() =>
        $"[iCloudDataChanged]\nReason: {Reason}\nChangedValues: {string.Join("\n", ChangedValues)}";
}
