using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The city shell's always-present objects in the main scene: the top bar, the back key, the toasts, the level-up
/// burst and, over everything, the opening curtain.
/// </summary>
public static class ShellObjects
{
    public static void Build(Scene scene, InitializeManager initializer, PlayerPersistence player)
    {
        var bar = TopBar.Build(ShortAmount.Of);
        scene.Add(bar);
        scene.Add(new Node(nameof(BackButton)).With(new BackButton()));
        scene.Add(ToastPanels.Build());
        var levelUp = LevelUpEffect.Build();
        scene.Add(levelUp.Node);
        var opening = Opening.Build();
        scene.Add(opening.Node);
        player.LevelUpEffect = levelUp;
        player.levelupEffectAnim = levelUp.Sparks;
        player.TopUILevelEffect = bar.GetComponent<TopUIPresenter>()!.secondaryView.LevelEffect;
        player.opening = opening;
        // First to start: in a new game the bar alone sets the experience a level needs, so it must be in place
        // before anything pays experience.
        initializer.interfaceStart.Insert(0, bar);
    }
}
