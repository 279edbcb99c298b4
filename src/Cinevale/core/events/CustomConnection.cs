namespace Cinevale;

/// <summary>How the player's connection felt during the start-up.</summary>
public enum CustomConnection
{
    Normal_Connection = 0,
    Slow_Connection = 1,
}
