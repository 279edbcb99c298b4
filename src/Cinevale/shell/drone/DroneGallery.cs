using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The gallery page of the bonus drone: the drone flying in over the studio lot, and what each of its six bonuses
/// shows: the free coins and the two boosts announce themselves in a toast, the three video gifts offer their video.
/// </summary>
public static class DroneGallery
{
    public const string Name = "drone";

    /// <summary>Seconds into the entry that the arriving face shows.</summary>
    public const float Arriving = 0.62f;

    public static readonly IReadOnlyList<string> Faces =
    [
        "arriving",
        nameof(BonusID.bonus_00),
        nameof(BonusID.bonus_01),
        nameof(BonusID.bonus_02),
        nameof(BonusID.bonus_03),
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
        if (face == "arriving")
        {
            view.SeekEntry(Arriving);
            return;
        }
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
                    flight.Seek(RewardGallery.MidAir);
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
