using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// Builds the moving parts laid over the studio lot's picture: for each studio its backdrop, gate and (for 1 and 2)
/// padlock, its burst area and its three character spots. Positions are in the building picture's units, from its
/// centre, y up.
/// </summary>
public static class StudioLot
{
    /// <summary>Each studio's doorway: the stage in the middle, the door of studio 2 at the left and of 3 at the right.</summary>
    public static readonly (float X, float Y, float Width, float Height)[] Doors =
    [
        (0, -313, 256, 274),
        (-315, -340, 194, 220),
        (315, -340, 194, 220),
    ];

    public const float PadlockWidth = 96;
    public const float PadlockHeight = 116;

    /// <summary>The height figures stand at, just above the lot's ground line.</summary>
    public const float SpotY = -430;

    /// <summary>Between two figures of one studio.</summary>
    public const float SpotSpacing = 66;

    /// <summary>The backdrops' own width to height.</summary>
    public const float BackdropAspect = 1080f / 810f;

    public static StudioBuildingView Dress(
        Node building,
        out SpotView[] spots,
        out StudioEffectView[] effects
    )
    {
        var count = Doors.Length;
        var gates = new Node[count];
        var padlocks = new Node[count];
        var backdrops = new Image[count];
        effects = new StudioEffectView[count];
        spots = new SpotView[count * StudioPresenter.SpotsPerStudio];
        for (var n = 0; n < count; n++)
        {
            var (x, y, w, h) = Doors[n];
            var door = new Node("Studio " + Invariant.Text(n + 1)).Place(x, y, w, h);
            door.AddComponent<RectMask>();
            // An empty studio is dark inside; the stage keeps its painted sunset between movies.
            if (n != Studio.FirstStudio)
                door.AddComponent(new Image { Color = Palette.Night, RaycastTarget = false });
            var backdrop = new Node("Backdrop").Place(0, 0, h * BackdropAspect, h);
            backdrops[n] = backdrop.AddComponent(new Image { RaycastTarget = false });
            backdrop.SetActive(false);
            door.Add(backdrop);
            var gate = new Node("Gate")
            {
                AnchorMin = new(0, 0),
                AnchorMax = new(1, 1),
                Pivot = new(0.5f, 1),
            };
            gate.SizeDelta = Vector2.Zero;
            gate.AddComponent(
                new Image(n == Studio.FirstStudio ? "movies/curtain" : "movies/shutter")
                {
                    RaycastTarget = false,
                }
            );
            door.Add(gate);
            gates[n] = gate;
            building.Add(door);
            var burst = new Node("Bursts " + Invariant.Text(n + 1)).Place(x, y + h, 10, 10);
            effects[n] = burst.AddComponent<StudioEffectView>();
            building.Add(burst);
            if (n != Studio.FirstStudio)
            {
                var holder = new Node("Padlock " + Invariant.Text(n + 1)).Place(
                    x,
                    y,
                    PadlockWidth,
                    PadlockHeight
                );
                var padlock = new Node("Padlock").Stretch();
                padlock.AddComponent(
                    new Image("movies/padlock") { RaycastTarget = false, PreserveAspect = true }
                );
                holder.Add(padlock);
                building.Add(holder);
                padlocks[n] = padlock;
            }
            else
                padlocks[n] = new Node("No padlock");
            for (var i = 0; i < StudioPresenter.SpotsPerStudio; i++)
            {
                var spot = new Node(
                    "Spot " + Invariant.Text(n * StudioPresenter.SpotsPerStudio + i)
                ).Place(x + (i - 1) * SpotSpacing, SpotY, 10, 10);
                spots[n * StudioPresenter.SpotsPerStudio + i] = spot.AddComponent(
                    new SpotView { buildingType = BuildingType.STUDIO }
                );
                building.Add(spot);
            }
        }
        return building.AddComponent(
            new StudioBuildingView
            {
                gate = gates,
                padlock = padlocks,
                backdrop = backdrops,
            }
        );
    }
}
