namespace Cinevale;

/// <summary>What the bonus drone asks of the studios: whether one is busy, and its cut of every running movie.</summary>
public static class DroneStudios
{
    public static void Answer(SelectStudioPresenter owner)
    {
        if (BonusPresenter.Instance?.Drone.City is not { } city)
            return;
        city.StudioBusy = () =>
            owner.studios.Any(static s => s.status.Value == StudioStatus.PROGRESS);
        city.CutMovies = share =>
        {
            foreach (var studio in owner.studios.ToArray())
                if (studio.status.Value == StudioStatus.PROGRESS)
                    studio.Skip(share, 0);
        };
        city.WorthCoin = StoreTablePresenter.GetWorthCoin;
    }

    /// <summary>Seconds the drone's tap boost adds to every tap right now.</summary>
    public static float TapBonus() => BonusPresenter.Instance?.Drone.TapBonus ?? 0;
}
