using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The bonus drone's faces that no save of the gallery reaches: the two boosts, which announce themselves in a toast
/// and come only while a studio films or a show runs, and the gems' and the movie cut's video gifts.
/// </summary>
public static class DroneGallery
{
    public const string Name = "drone";

    /// <summary>Seconds into a reward's flight that the page shows: the burst has settled and the icons stream up.</summary>
    private const float MidAir = 0.55f;

    public static readonly IReadOnlyList<string> Faces =
    [
        nameof(BonusID.bonus_01),
        nameof(BonusID.bonus_02),
        nameof(BonusID.bonus_04),
        nameof(BonusID.bonus_05),
    ];

    public static void Build(Engine.Scene scene, string face) =>
        RewardGalleryScene.Build(scene, staged => Pose(staged, face));

    private static void Pose(RewardGalleryScene staged, string face)
    {
        var drone = staged.Hub.Drone;
        var view = staged.Hub.view!;
        view.SpawnDrone(() => { });
        view.SeekEntry(view.droneMovementSpeed);
        view.PoseLanded();
        var bonus = Enum.Parse<BonusID>(face);
        drone.SetBonus(bonus);
        if (DroneDraws.VideoUse(bonus) is null)
        {
            if (ToastPresenter.Instance?.toasts.view is { } toast)
            {
                toast.rootTween.Complete();
                toast.skillRootTween.Complete();
            }
            foreach (var flight in staged.Hub.Flights.coinAnim)
                if (flight.Node.ActiveSelf)
                    flight.Seek(MidAir);
            return;
        }
        PopUpGallery.Open(
            staged.PopUps,
            WatchAdsView.Build(),
            shown =>
            {
                var presenter = new WatchAdsPresenter(shown);
                shown.Node.Parent!.AddComponent(presenter);
                presenter.OnEnter(null, false, TransitionCause.Push, TransitionType.PopUp);
            }
        );
    }
}
