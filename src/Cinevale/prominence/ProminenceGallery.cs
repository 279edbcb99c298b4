/*
 * Builds a gallery page that shows one face of prominence at rest. Build works out sample rewards,
 * adds the pop-up frames, creates the view the face needs and stores its set-up in a pose
 * delegate. That delegate runs only when the PoseOnStart component starts, after the whole page
 * has been put together.
 */
using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The gallery page of prominence: the offer, the three parts of its transition (the white flash, the loading
/// screen and the parting clouds) and the claim.
/// </summary>
public static class ProminenceGallery
{
    public const string Name = "prominence";

    /// <summary>
    /// The names are matched as literals in Build: "offer" and "claim" have their own cases, and
    /// the other three share the default branch. A name outside this list also lands there with
    /// every part off, so Pose hides the overlay.
    /// </summary>
    public static readonly IReadOnlyList<string> Faces =
    [
        "offer",
        "flash",
        "loading",
        "clouds",
        "claim",
    ];

    public const int ShownLevel = TrophyGallery.ShownLevel;

    public static void Build(Scene scene, string face)
    {
        // Computed for the fixed ShownLevel, not the player's current level, so the picture does
        // not change with progress.
        var tickets = GoldenTicketIncome.At(Database.Prestige, ShownLevel, []).Income;
        var coins = Database.Prestige.coinPerProminence;
        Menu.GalleryPageStage.Lot(scene);
        var popUps = new Node("PopUps").Stretch();
        popUps.Add(PopUpFrames.Small());
        popUps.Add(PopUpFrames.Big());
        scene.Add(popUps);
        Action pose;
        switch (face)
        {
            case "offer":
                var offer = PrestigeView.Build();
                popUps.Add(offer.Node);
                pose = () =>
                {
                    offer.Initialize();
                    popUps.GetComponentInChildren<DefaultThingsLargeView>()?.Open();
                    offer.Present(tickets, coins, ShownLevel);
                };
                break;
            case "claim":
                var claim = PrestigePopUpView.Build();
                popUps.Add(claim.Node);
                pose = () =>
                {
                    // Initialize hides the rows, so it has to come before Present, which shows
                    // them again.
                    claim.Initialize();
                    popUps.GetComponentInChildren<DefaultThingsSmallView>()?.Open();
                    claim.Present(ShownLevel, coins, tickets);
                };
                break;
            default:
                var loading = ProminenceLoadingView.Build();
                scene.Add(loading.Node);
                pose = () =>
                {
                    loading.SetTexts();
                    loading.Pose(
                        face == "flash",
                        face == "loading",
                        face == "clouds",
                        progress: 0.6f
                    );
                };
                break;
        }
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    pose();
                    // Comes after the pose so that tweens the pose has just started jump to their
                    // end values instead of being caught halfway.
                    Tweens.KillAll(complete: true);
                })
            )
        );
    }
}
