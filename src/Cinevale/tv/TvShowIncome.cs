namespace Cinevale;

/// <summary>The station's shows as the worth counts them: only unlocked ones, at their level.</summary>
public sealed class TvShowIncome : IShowIncome
{
    public void AddUnlockedShows(List<ShowYield> into)
    {
        foreach (var show in TVShowTablePresenter.Shows)
            if (show.status.Value == ShowStatus.UNLOCKED)
                into.Add(new ShowYield(show.G2U_ID, show.model.baseYieldPerSec, show.level.Value));
    }
}
