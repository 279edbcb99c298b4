namespace Cinevale;

/// <summary>The game: what a host starts.</summary>
public static class CinevaleGame
{
    public const string Title = "Cinevale";
}
