using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The props of the buildings that director levels open: each is named as its level's unlock and stands with the
/// building's page dot, so a locked building has no dot, and the level that opens it plays the dot's page animation
/// and then shows the dot. The studio is always open and has none.
/// </summary>
public static class PageButtonProps
{
    /// <summary>Each building a level opens: the level's unlock text and the building's page.</summary>
    public static readonly IReadOnlyList<(string Unlock, int Page)> Buildings =
    [
        ("Trophy House", (int)BuildingType.TROPHY),
        ("Research", (int)BuildingType.RESEARCH),
        ("Academy", (int)BuildingType.ACADEMY),
        ("Store", (int)BuildingType.STORE),
        ("TV Show", (int)BuildingType.TVSHOW),
    ];

    public const string AnimationName = "Page Animation";

    /// <summary>Builds a prop for every building into the dot row; each stands shown, as the scene has it.</summary>
    public static List<PropsView> Build(DotRow row)
    {
        var views = new List<PropsView>();
        var reach = PageDotBurst.Reach(CityDots.DotSize / 2) * 2;
        foreach (var (unlock, page) in Buildings)
        {
            var prop = new Node(unlock) { SizeDelta = new(CityDots.DotSize, CityDots.DotSize) };
            var animation = new Node(AnimationName) { SizeDelta = new(reach, reach) };
            var burst = animation.AddComponent(new PageDotBurst());
            animation.AddComponent(new PageDotHint { page = page, burst = burst });
            animation.SetActive(false);
            prop.Add(animation);
            // Over the dots: the flash covers the dot's place as it springs up.
            row.Node.Add(prop);
            row.Join(page, prop);
            views.Add(
                prop.AddComponent(
                    new PropsView
                    {
                        BuildingButton = row.Slots[page],
                        pageAnim = animation,
                        reachKey = CityPages.UnlockKey(page),
                    }
                )
            );
        }
        return views;
    }
}
