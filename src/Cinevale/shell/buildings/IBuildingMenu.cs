namespace Cinevale;

/// <summary>A building's small menu, opened while the city passes over the building and closed on the glide's frames.</summary>
public interface IBuildingMenu
{
    /// <summary>The city pages from <paramref name="previous"/> to <paramref name="next"/>.</summary>
    void OnOpenMenu(int previous, int next);

    void OnCloseMenu();
}
