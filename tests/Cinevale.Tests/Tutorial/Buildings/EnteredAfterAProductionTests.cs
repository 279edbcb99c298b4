using Cinevale.Tests.Content;

namespace Cinevale.Tests.Tutorial.Buildings;

/// <summary>
/// A building's lesson starts inside the page change that enters it. Entered the moment a production has started,
/// while the lot's screens still close behind it, its first line must type out whole and take the tap that moves on.
/// </summary>
public sealed class EnteredAfterAProductionTests
{
    public static TheoryData<string, int, int> Buildings =>
        new()
        {
            { "Store", StoreTutorialPresenter.FirstLine, 1 },
            { "TV Show", 41, 1 },
            { "Research", 45, 1 },
            { "Trophy", 50, ContentFolders.HallLevel() },
        };

    [Theory]
    [MemberData(nameof(Buildings))]
    public void The_first_line_types_out_and_moves_on_by_a_tap(
        string building,
        int firstLine,
        int level
    )
    {
        using var stage = new BuildingLessonStage(building);
        stage.Put(PlayerKeys.DirectorLevel, level);
        stage.Start();
        var view = stage
            .Runtime.FindAll<BuildingLessonView>(includeInactive: true)
            .Single(v => v.pageSelectionAnim?.page == Page(building));
        stage.GoTo("Studio");
        stage.Tap("Start 1");
        stage.Wait(1);
        stage.Tap("Action");
        stage.Wait(1);
        stage.Tap("CastItemView");
        stage.Tap("Next");
        stage.Wait(1);

        stage.Tap("StartMovie");
        stage.Tap("Dot " + building);
        stage.Wait(1.8);

        Assert.Equal(stage.Text("tutorial_" + firstLine), stage.Line(view));
        using (stage.Enter())
        {
            Assert.Equal(view.bubble.currentcontent, view.bubble.currentText?.Content);
            Assert.True(view.bubble.TapReady);
        }
        stage.Tap("TapSurface");
        stage.Wait(1.8);
        Assert.Equal(stage.Text("tutorial_" + (firstLine + 1)), stage.Line(view));
    }

    private static int Page(string building) => Array.IndexOf(CityPages.BuildingNames, building);
}
