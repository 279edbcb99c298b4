namespace Cinevale.Tests.Tutorial.Buildings;

public sealed class StoreLessonTests
{
    private const ProgressionEvent Step = ProgressionEvent.Store;

    private static PageHint Hint(BuildingLessonStage stage) =>
        stage.Find<StoreTutorialPresenter>().view.pageSelectionAnim!;

    [Fact]
    public void The_hint_calls_only_once_the_store_stands_and_never_again_once_the_lesson_began()
    {
        using var stage = new BuildingLessonStage().Start();
        Assert.True(Hint(stage).Wanted);
        Assert.False(Hint(stage).ring.ActiveInHierarchy);

        stage.Put("director/unlockStore", true);
        stage.Wait(1.2);
        Assert.True(Hint(stage).ring.ActiveInHierarchy);

        stage.GoTo("Store");
        Assert.False(Hint(stage).Wanted);
        stage.Restart();
        Assert.False(Hint(stage).Wanted);
        Assert.Equal(0, stage.Count(Step, finish: false));
    }
}
