namespace Cinevale;

/// <summary>Whether a drone's box pays at once or offers a video.</summary>
public enum BonusType
{
    FREE = 0,
    ADS = 1,
}
