namespace Cinevale;

/// <summary>What a rewarded video grants once it has been watched to the end.</summary>
public interface IBonus
{
    void AfterWatchAds();
}
