namespace Cinevale;

/// <summary>On prominence every talent leaves, so no spot of any building may keep a figure.</summary>
public sealed class BuildingPresenterPrestige : PrestigeSystem
{
    public override void Prestige_onPrestige()
    {
        for (var page = 0; page < FSM.BuildingCount; page++)
            BuildingPresenter.OfPage(page)?.ClearSpots();
    }
}
