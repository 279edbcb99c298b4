using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The main scene: the player's record and the stores of what was found and unlocked, the prominence resetters, the
/// screen state machine, the initializer that sets them up in order, and over them the city and its screens.
/// </summary>
public static class MainGameScene
{
    public const string SceneName = SplashScreenManager.MainSceneName;

    public static void Build(Scene scene)
    {
        var parts = new MainGameParts();
        var save = new Node("Save");
        save.Add(parts.Player);
        save.Add(parts.Perks);
        save.Add(parts.Genres);
        save.Add(parts.Talents);
        save.Add(parts.Unlocks);
        save.Add(new Node(nameof(StudioPersistence)).With(new StudioPersistence()));
        save.Add(new Node(nameof(SecretItemPersistence)).With(new SecretItemPersistence()));
        scene.Add(save);
        scene.Add(ProminenceOrder.Resetters());
        scene.Add(parts.Fsm);
        var initializer = new InitializeManager();
        initializer.interfaceAwake.AddRange(InitOrder.Awake(parts));
        initializer.interfaceStart.AddRange(InitOrder.Start(parts));
        // The city first, so the shell's bar and toasts draw over it.
        var city = CityObjects.Build(scene, initializer);
        StripObjects.Build(scene, initializer, city);
        RewardObjects.Build(scene, initializer, parts);
        ShellObjects.Build(scene, initializer, city);
        MoviesObjects.Build(scene, initializer, parts);
        PopUpObjects.Build(scene, parts, initializer);
        AcademyObjects.Build(scene, initializer, parts);
        TvObjects.Build(scene, initializer, parts);
        MentorObjects.Build(scene, initializer, parts);
        EncyclopediaObjects.Build(scene, initializer, parts);
        LaunchObjects.Build(scene, initializer);
        DirectorObjects.Build(scene, initializer, parts);
        ShopObjects.Build(scene, initializer, parts);
        ServiceObjects.Build(scene, initializer);
        TrophyObjects.Build(scene, initializer, parts);
        RewardObjects.BuildPopUps(scene, initializer);
        ResearchObjects.Build(scene, initializer, parts);
        // Before every lesson view, whose overlays go under its root, and over every screen they point at.
        TutorialObjects.Build(scene);
        OnboardingLessonObjects.Build(scene, initializer);
        EnterNameLessonObjects.Build(scene, parts);
        SecondMovieLessonObjects.Build(scene, initializer);
        BuildingLessonObjects.Build(scene, initializer);
        // Last, so the opening curtain covers popups too; the level-up burst goes under the level-up popup.
        ShellObjects.BuildEffects(scene, parts.Player.GetComponent<PlayerPersistence>()!);
        scene.Add(new Node(nameof(InitializeManager)).With(initializer));
    }
}
