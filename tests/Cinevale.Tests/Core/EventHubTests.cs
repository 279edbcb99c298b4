/*
 * Checks that the static GlobalGameEvent keeps subscribers apart by Runtime. Each test enters a
 * runtime, subscribes and raises inside that scope, then looks at what the handlers recorded. The
 * entered runtime decides which handlers a raise reaches, so subscribing and raising both belong
 * within Enter's scope.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Core;

public sealed class EventHubTests
{
    [Fact]
    public void A_finished_lesson_asks_for_an_upload_even_when_no_one_follows_lessons()
    {
        var runtime = new Runtime();
        using var _ = runtime.Enter();
        var uploads = 0;
        GlobalGameEvent.onSendCloudTutorialEndE += () => uploads++;

        // The unfinished call must add nothing, so the count of 1 comes from the finished one
        // alone.
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.Store, finish: false);
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.Store, finish: true);

        Assert.Equal(1, uploads);
    }

    [Fact]
    public void Handlers_count_per_subscription_and_removal_takes_one_and_ignores_strangers()
    {
        var runtime = new Runtime();
        using var _ = runtime.Enter();
        var calls = new List<int>();
        void Level(int level) => calls.Add(level);

        GlobalGameEvent.OnUpdateDirectoreLevel(2); // nobody listens: nothing happens
        GlobalGameEvent.onUpdateDirectorLevelE += Level;
        GlobalGameEvent.onUpdateDirectorLevelE += Level;
        // This lambda was never subscribed, so removing it must leave both Level subscriptions: 3
        // is heard twice. One real removal then leaves a single subscription, which hears 4 once.
        GlobalGameEvent.onUpdateDirectorLevelE -= l => calls.Add(-l);
        GlobalGameEvent.OnUpdateDirectoreLevel(3);
        GlobalGameEvent.onUpdateDirectorLevelE -= Level;
        GlobalGameEvent.OnUpdateDirectoreLevel(4);

        Assert.Equal([3, 3, 4], calls);
    }

    [Fact]
    public void Two_games_in_one_process_do_not_hear_each_other()
    {
        var first = new Runtime();
        var second = new Runtime();
        var heard = 0;
        using (first.Enter())
            GlobalGameEvent.onStoreUnlockedE += () => heard++;

        using (second.Enter())
            GlobalGameEvent.StoreUnlocked();
        Assert.Equal(0, heard);

        using (first.Enter())
            GlobalGameEvent.StoreUnlocked();
        Assert.Equal(1, heard);
    }
}
