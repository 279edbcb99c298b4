namespace Cinevale;

/// <summary>What a cost or a reward is for, reported to analytics by name.</summary>
public enum ItemTypes
{
    TALENT = 0,
    TVSHOW = 1,
    STUDIO = 2,
    STORE = 3,
    RESEARCH = 4,
    TROPHY = 5,
    BONUSCAR = 6,
    LEVELUP = 7,
    ACHIEVEMENT = 8,
    EXTRA = 9,
}
