namespace Cinevale;

/// <summary>The game's mode; while it is <see cref="PRESTIGE"/> no credit of the player record counts.</summary>
public enum GameStatus
{
    PRESTIGE = 0,
    NORMAL = 1,
    TUTORIAL = 2,
    TUTORIALEVOLVE = 3,
    TUTORIALSECONDEVOLVE = 4,
}
