/*
 * Poses the city's row of page dots for a still picture, with some buildings open and one caught
 * in the middle of its reveal. Build sets the open and closed dots at once but leaves the reveal
 * to a PoseOnStart node, so it runs when the scene starts, on top of those states.
 */
using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The page dots' face that no save of the gallery reaches: a row half full with the TV station just opened.
/// </summary>
public static class PageDotGallery
{
    public const string Name = "pagedots";

    public static readonly IReadOnlyList<string> Faces = ["half"];

    public static void Build(Scene scene, string face)
    {
        var city = City.Build();
        scene.Add(city.Root);
        city.StartAlone();
        var row = city.Root.GetComponentInChildren<DotRow>(includeInactive: true)!;
        var props = PageButtonProps.Build(row);
        PropsView Prop(string name) => props.First(p => p.PropName == name);
        if (!Faces.Contains(face))
            throw new ArgumentException($"The page dots have no face '{face}'.", nameof(face));
        // The TV Show is left out on purpose: it must be closed first for its reveal to start from
        // a locked dot.
        string[] open = ["Academy", "Store"];
        foreach (var prop in props)
            if (open.Contains(prop.PropName))
                prop.Open();
            else
                prop.Close();
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    // At 0.32 seconds the burst's flash (0.22) is over and its halo (from 0.45)
                    // has not begun, while ring, rays and stars are still out.
                    Reveal(row, Prop("TV Show"), 0.32f);
                })
            )
        );
    }

    /// <summary>Shows a building's reveal as it stands <paramref name="moment"/> seconds in.</summary>
    private static void Reveal(DotRow row, PropsView prop, float moment)
    {
        prop.PopUp(false);
        row.Settle();
        prop.pageAnim!.RequireComponent<PageDotBurst>().Elapsed = moment;
        var spring = (moment - PropsView.ButtonDelay) / PropsView.ButtonSpringSeconds;
        // Before the button's delay has passed there is no dot to pose yet.
        if (spring < 0)
            return;
        var button = prop.BuildingButton!;
        button.SetActive(true);
        // OutBack overshoots full size on the way and ends at exactly 1; the cap holds later
        // moments there.
        var scale =
            PropsView.SpawnFrom
            + (1 - PropsView.SpawnFrom) * Easing.Evaluate(Ease.OutBack, Math.Min(spring, 1));
        button.LocalScale = new(scale, scale);
    }
}
