using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The gallery page of the page dots as levels open the buildings: the studio's dot alone on a first run, the
/// academy's dot springing up in its burst, the halo left round it, a row half full with the TV station just opened,
/// and the full row.
/// </summary>
public static class PageDotGallery
{
    public const string Name = "pagedots";

    public static readonly IReadOnlyList<string> Faces = ["first", "burst", "halo", "half", "full"];

    public static void Build(Scene scene, string face)
    {
        var city = City.Build();
        scene.Add(city.Root);
        city.StartAlone();
        var row = city.Root.GetComponentInChildren<DotRow>(includeInactive: true)!;
        var props = PageButtonProps.Build(row);
        PropsView Prop(string name) => props.First(p => p.PropName == name);
        var open = face switch
        {
            "first" or "burst" or "halo" => new string[0],
            "half" => ["Academy", "Store"],
            _ => [.. props.Select(p => p.PropName)],
        };
        foreach (var prop in props)
            if (open.Contains(prop.PropName))
                prop.Open();
            else
                prop.Close();
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    if (face is "burst")
                        Reveal(row, Prop("Academy"), 0.2f);
                    else if (face is "halo")
                        Reveal(row, Prop("Academy"), 2.1f);
                    else if (face is "half")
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
        if (spring < 0)
            return;
        var button = prop.BuildingButton!;
        button.SetActive(true);
        var scale =
            PropsView.SpawnFrom
            + (1 - PropsView.SpawnFrom) * Easing.Evaluate(Ease.OutBack, Math.Min(spring, 1));
        button.LocalScale = new(scale, scale);
    }
}
