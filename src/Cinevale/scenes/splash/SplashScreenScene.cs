using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale.Scenes;

/// <summary>
/// The first scene: its ground, the audio controller, the essentials, the opening comic and the start-up sequencer.
/// </summary>
public static class SplashScreenScene
{
    public const string SceneName = "SplashScreen";

    public static void Build(Scene scene)
    {
        scene.Add(Ground(scene.Runtime));

        var audio = new Node("AudioController");
        audio.AddComponent(new SoundEffect());
        scene.Add(audio);

        var essentialsNode = new Node("Essentials").Stretch();
        var essentials = essentialsNode.AddComponent(new Essentials());
        essentials.objectsToLoad.AddRange(EssentialObjects);
        scene.Add(essentialsNode);

        // Kept across scenes by the sequencer, over the city, until the game opens beneath it.
        var story = StoryComic.Build();
        scene.Add(story.Node);

        var sequencer = new Node(nameof(SplashScreenManager));
        sequencer.AddComponent(
            new SplashScreenManager
            {
                essentials = essentials,
                audioController = audio,
                storyPanel = story.Node,
                isDebuggerOn = AppSettings.Of(scene.Runtime).IsDebuggerOn,
            }
        );
        scene.Add(sequencer);
    }

    /// <summary>
    /// Cream, as the logo's screen that follows, for a player who has answered the privacy question; for one who is
    /// about to be asked, the studio gate under the title, so that the question stands over the game's own picture.
    /// </summary>
    private static Node Ground(Runtime runtime)
    {
        if (CrossPromoteManager.StoredConsent(runtime) is null)
        {
            var scenery = LoadingScreen.Scenery();
            scenery.Name = "Ground";
            return scenery;
        }
        var ground = new Node("Ground").Stretch();
        ground.AddComponent(new Engine.Image { Color = Palette.Cream });
        return ground;
    }

    /// <summary>
    /// The persistent service objects, in the order they are made: the menus first (the intro opens one), the tables
    /// before anything abbreviates an amount, the save store (its mirror must be whole before the download is
    /// resolved), analytics, the clock, which reads the saved reference moment, and the cloud sign-in.
    /// </summary>
    public static IEnumerable<Func<Node>> EssentialObjects =>
        [
            () => new Node(nameof(MenuManager)).Stretch().With(new MenuManager()),
            () => new Node(nameof(Database)).With(new DatabaseLoader()),
            () => new Node(nameof(PersistenceManager)).With(new PersistenceManager()),
            // After the save store, whose entries keep its milestones; made after the start-up announced itself, it
            // announces the start on its own, once.
            () => new Node(nameof(AnalyticsManager)).With(new AnalyticsManager()),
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
