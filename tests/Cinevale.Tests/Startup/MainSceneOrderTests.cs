using Cinevale.Engine;

namespace Cinevale.Tests.Startup;

/// <summary>
/// The main scene's set-up orders as the game builds them. Each pair is an order the game relies on; a feature that
/// joins an order in the wrong place breaks a restart (a grey building, a prop in the wrong skin, time away paid twice).
/// </summary>
public sealed class MainSceneOrderTests
{
    private static int Place<T>(IReadOnlyList<Node> order) =>
        order.ToList().FindIndex(n => n.Components.Any(c => c is T));

    private static void Before<TFirst, TLater>(IReadOnlyList<Node> order)
    {
        var (first, later) = (Place<TFirst>(order), Place<TLater>(order));
        Assert.True(first >= 0, $"{typeof(TFirst).Name} is not in the order.");
        Assert.True(later >= 0, $"{typeof(TLater).Name} is not in the order.");
        Assert.True(
            first < later,
            $"{typeof(TFirst).Name} ({first}) must come before {typeof(TLater).Name} ({later})."
        );
    }

    [Fact]
    public void The_orders_keep_what_a_restart_relies_on()
    {
        using var run = new StartupRun();
        Assert.True(run.RunUntil(() => run.Status.Finished, 60), run.Status.Failure?.Message);
        var manager = run.Runtime.Find<InitializeManager>()!;
        var awake = manager.interfaceAwake;
        var start = manager.interfaceStart;

        Assert.Equal(0, Place<PlayerPersistence>(awake));
        Before<ProfileDetailPresenter, PerkPersistence>(awake);
        // The achievements join the awake order with their screens; a parked trophy reports to them.
        if (Place<AchievementPresenter>(awake) >= 0)
        {
            Before<ProfileDetailPresenter, AchievementPresenter>(awake);
            Before<AchievementPresenter, PerkPersistence>(awake);
        }
        Before<PerkPersistence, TalentTablePresenter>(awake);
        Before<BuildingSpotManager, TalentTablePresenter>(awake);
        Before<BuildingSpotManager, MentorPresenter>(awake);
        Before<TalentTablePresenter, FSM>(awake);
        Before<MentorPresenter, FSM>(awake);

        // The load walk calls all of these; the drone's start needs the store's table closed until then.
        Before<UnlockPersistence, PlayerPersistence>(start);
        Before<TalentPersistence, PlayerPersistence>(start);
        Before<SelectGenrePresenter, SelectStudioPresenter>(start);
        Before<SelectStudioPresenter, PlayerPersistence>(start);
        Before<PropsPresenter, PlayerPersistence>(start);
        Before<BonusPresenter, PlayerPersistence>(start);
        Before<TopUIPresenter, PlayerPersistence>(start);
        Before<SelectStudioPresenter, TapEffectCollection>(start);
        var store = Place<StoreTablePresenter>(start);
        Assert.True(store < 0 || store > Place<PlayerPersistence>(start));
        var player = Place<PlayerPersistence>(start);
        Assert.All(
            start.Where(n =>
                n.Components.Any(c =>
                    c.GetType().Name.EndsWith("TutorialPresenter", StringComparison.Ordinal)
                )
            ),
            lesson => Assert.True(start.IndexOf(lesson) > player, lesson.Name)
        );

        var resetters = run.Runtime.FindAll<PrestigeSystem>().ToList();
        Assert.IsType<PlayerPersistencePrestige>(resetters[0]);
        Assert.IsType<PerkPersistencePrestige>(resetters[^1]);
        Assert.All(resetters, r => Assert.True(r.Enabled));
    }
}
