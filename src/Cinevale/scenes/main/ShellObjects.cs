using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The city shell's always-present objects in the main scene: the top bar, the back key and the toasts; the level-up
/// burst, over the city and under the strip and the level-up popup that opens with it; and, over everything, the
/// opening curtain.
/// </summary>
public static class ShellObjects
{
    public static void Build(Scene scene, InitializeManager initializer, City city)
    {
        var bar = TopBar.Build(static amount => Utility.ToAbbreviation(amount));
        // The page dots come and go with the currency bar.
        bar.RequireComponent<TopUIPresenter>().primaryView.pageSelectionBottom = city.Dots.Node;
        scene.Add(bar);
        scene.Add(new Node(nameof(BackButton)).With(new BackButton()));
        scene.Add(ToastPanels.Build());
        // First to start: in a new game the bar alone sets the experience a level needs, so it must be in place
        // before anything pays experience.
        initializer.interfaceStart.Insert(0, bar);
    }

    /// <summary>
    /// The level-up burst and the opening curtain, handed to the player's record. The burst plays over the city, under
    /// the building strip and the level-up popup, which opens with it and has a burst of its own; the curtain covers
    /// everything.
    /// </summary>
    public static void BuildEffects(Scene scene, PlayerPersistence player)
    {
        var levelUp = LevelUpEffect.Build();
        // In the city's view, which shrinks above the strip while a building's menu is open: the burst stays over
        // the city the player sees and goes under the strip, its name included, and under every popup.
        if (scene.Roots.FirstOrDefault(r => r.Name == "City")?.Find("Pager") is { } city)
            city.Add(levelUp.Node);
        else
            DirectorObjects.UnderLevelUp(scene, levelUp.Node);
        var opening = Opening.Build();
        scene.Add(opening.Node);
        player.LevelUpEffect = levelUp;
        player.levelupEffectAnim = levelUp.Sparks;
        player.TopUILevelEffect = scene
            .Roots.Select(r => r.GetComponent<TopUIPresenter>())
            .FirstOrDefault(p => p is not null)
            ?.secondaryView.LevelEffect;
        player.opening = opening;
    }
}
