namespace Cinevale;

/// <summary>Which save wins when the cloud copy and the device disagree.</summary>
public enum SaveLocation
{
    Device = -1,
    None = 0,
    Server = 1,
}
