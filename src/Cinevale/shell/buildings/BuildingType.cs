namespace Cinevale;

/// <summary>The six buildings; the value is also the building's page in the city and its building screen's slot.</summary>
public enum BuildingType
{
    TROPHY = 0,
    RESEARCH = 1,
    ACADEMY = 2,
    STUDIO = 3,
    STORE = 4,
    TVSHOW = 5,
}
