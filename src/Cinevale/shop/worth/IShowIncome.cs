namespace Cinevale;

/// <summary>
/// The TV station's side of the worth: it lists its unlocked shows (shows that are locked or changing season earn
/// nothing). The station sets itself into the running engine's services.
/// </summary>
public interface IShowIncome
{
    void AddUnlockedShows(List<ShowYield> into);
}
