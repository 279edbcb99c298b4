using Cinevale.Engine;
using Cinevale.Scenes.Title;

namespace Cinevale.Scenes;

/// <summary>
/// The main scene: the screen state machine and the initializer that sets the scene up in order. Until the city
/// arrives the scene shows the studio's title card under them.
/// </summary>
public static class MainGameScene
{
    public const string SceneName = SplashScreenManager.MainSceneName;

    public static void Build(Scene scene)
    {
        TitleCard.Build(scene);
        var fsm = new Node(nameof(FSM)).With(new FSM());
        scene.Add(fsm);
        var initializer = new InitializeManager();
        initializer.interfaceAwake.AddRange(InitOrder.Awake(fsm));
        initializer.interfaceStart.AddRange(InitOrder.Start());
        scene.Add(new Node(nameof(InitializeManager)).With(initializer));
    }
}
