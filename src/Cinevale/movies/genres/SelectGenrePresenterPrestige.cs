namespace Cinevale;

/// <summary>Opened genres outlive prominence, so the genre list keeps every tile it has.</summary>
public sealed class SelectGenrePresenterPrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() { }
}
