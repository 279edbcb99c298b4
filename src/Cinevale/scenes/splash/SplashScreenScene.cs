using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale.Scenes;

/// <summary>
/// The first scene: a cream ground, the audio controller, the essentials and the start-up sequencer. Analytics
/// sits on the essentials' object from the first frame, because the start-game event is raised before the
/// essentials make their objects.
/// </summary>
public static class SplashScreenScene
{
    public const string SceneName = "SplashScreen";

    public static void Build(Scene scene)
    {
        var ground = new Node("Ground").Stretch();
        ground.AddComponent(new Engine.Image { Color = Palette.Cream });
        scene.Add(ground);

        var audio = new Node("AudioController");
        audio.AddComponent(new SoundEffect());
        scene.Add(audio);

        var essentialsNode = new Node("Essentials").Stretch();
        var essentials = essentialsNode.AddComponent(new Essentials());
        essentials.objectsToLoad.AddRange(EssentialObjects);
        essentialsNode.Add(new Node("Analytics").With(new AnalyticsManager()));
        scene.Add(essentialsNode);

        var sequencer = new Node(nameof(SplashScreenManager));
        sequencer.AddComponent(
            new SplashScreenManager
            {
                essentials = essentials,
                audioController = audio,
                isDebuggerOn = AppSettings.Of(scene.Runtime).IsDebuggerOn,
            }
        );
        scene.Add(sequencer);
    }

    /// <summary>
    /// The persistent service objects, in the order they are made: the menus first (the intro opens one), the tables
    /// before anything abbreviates an amount, the save store (its mirror must be whole before the download is
    /// resolved), then the clock, which reads the saved reference moment.
    /// </summary>
    public static IEnumerable<Func<Node>> EssentialObjects =>
        [
            () => new Node(nameof(MenuManager)).Stretch().With(new MenuManager()),
            () => new Node(nameof(Database)).With(new DatabaseLoader()),
            () => new Node(nameof(PersistenceManager)).With(new PersistenceManager()),
            () => new Node(nameof(TimeManager)).With(new TimeManager()),
            () =>
                new Node(CloudInstance.NodeName).With(
                    new CloudInstance
                    {
                        parseCloudSaveKey = GlobalConfigurationData.CloudSaveDataKey,
                    }
                ),
        ];
}
