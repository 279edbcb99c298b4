/*
 * Stages the reward page of the gallery as a still moment. Build hands RewardGalleryScene a
 * callback that launches the flights for the chosen face through the scene's hub, then moves the
 * active ones to MidAir.
 */
using System.Numerics;

namespace Cinevale;

/// <summary>The gallery page of the reward hub: currencies in mid-air on their way to the top bar.</summary>
public static class RewardGallery
{
    public const string Name = "rewards";

    /// <summary>Seconds into the flight that the page shows: the burst has settled and the icons stream up.</summary>
    public const float MidAir = 0.55f;

    /// <summary>
    /// A name added here also needs its own branch in Build, or it shows the same page as "mixed".
    /// </summary>
    public static readonly IReadOnlyList<string> Faces = ["coins", "mixed"];

    public static void Build(Engine.Scene scene, string face) =>
        RewardGalleryScene.Build(
            scene,
            staged =>
            {
                // Runs from the Pose node's start, after the top bar's balances are set and the
                // drone's InitStart has been called.
                var hub = staged.Hub;
                // Only the exact text "coins" takes this branch; any other face falls to the mixed
                // one.
                if (face == "coins")
                    hub.AppearBonus_Movie(96_400, 1, new Vector2(0, -1.2f));
                else
                {
                    hub.AppearBonusGem_store(
                        12,
                        "gem_pack",
                        new Vector2(-1.6f, -1.8f),
                        ItemTypes.STORE
                    );
                    hub.AppearBonusStar(
                        3,
                        ItemTypes.TALENT,
                        "DISCOVER_TALENT",
                        new Vector2(1.4f, -0.6f)
                    );
                    hub.AppearCurrencies(
                        RewardCategoryTypes.TICKET,
                        ItemTypes.TROPHY,
                        "PRESTIGE",
                        4,
                        new Vector2(-0.2f, 0.6f)
                    );
                }
                // Must follow the launches, since pooled flights whose node is inactive are
                // skipped.
                foreach (
                    var pool in new[]
                    {
                        hub.Flights.coinAnim,
                        hub.Flights.gemAnim,
                        hub.Flights.starAnim,
                        hub.Flights.ticketAnim,
                    }
                )
                foreach (var flight in pool)
                    if (flight.Node.ActiveSelf)
                        flight.Seek(MidAir);
            }
        );
}
