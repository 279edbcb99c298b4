namespace Cinevale;

/// <summary>Prominence for the station: every show and row goes, their entries with them, and row 1 returns locked.</summary>
public sealed class TVShowTablePresenterPrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() => TVShowTablePresenter.Instance?.RemoveShows();
}
