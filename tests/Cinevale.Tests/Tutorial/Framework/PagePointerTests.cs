/*
 * Shows a page pointer over the city and lets a HandFollower tap the dot it points at. Show raises
 * the real page dot above the dim and takes a callback. After the tap the city must already be on
 * the new page when the callback runs, and the pointer and the raised dot must both be put back.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Tutorial.Framework;

public sealed class PagePointerTests
{
    private const int AcademyPage = 2;

    [Fact]
    public void The_pointer_lifts_the_real_dot_and_its_tap_pages_the_city_before_the_lesson_goes_on()
    {
        using var stage = new PopUpStage(driver =>
        {
            driver.Put(
                ScrollSnapRect.UnlockKeyPrefix + CityPages.BuildingNames[AcademyPage],
                "True"
            );
            // An open academy would otherwise start its first lesson over the city.
            driver.Put(TutorialKeys.PathOf(UpgradeTalentTutorialPresenter.StartKey), "True");
        });
        var pointer = stage.Get(() =>
            LessonScene.PagePointer(
                LessonScene.Overlay(TutorialPresenter.Instance!.view, "PointerLesson")
            )
        );
        var dot = stage.Get(() =>
            BuildingScrollSnap.Instance!.pageSelectionView!.buttons[AcademyPage]!.Node
        );
        // Starts at -1, which is no page, so a callback that never runs fails the test. The page
        // is read inside the callback, so finding 2 there proves the city moved first.
        var pageOnTap = -1;
        stage.Do(() =>
            Assert.True(pointer.Show(AcademyPage, () => pageOnTap = stage.Fsm.buildingNumber.Value))
        );
        stage.Driver.Step();
        Assert.True(stage.Get(() => LessonMask.IsRaised(dot)));
        Assert.True(stage.Get(() => pointer.handPage.IsPointing));
        // Only the dot answers: the rest of the city lies under the dim.
        Assert.Equal(
            [dot],
            stage.Get(() => stage.Tappable().Where(n => n != pointer.dim.Node).ToList())
        );

        new HandFollower(stage.Driver, TextWriter.Null).Follow(maxSteps: 1);
        Assert.Equal(AcademyPage, pageOnTap);
        Assert.False(stage.Get(() => pointer.Node.ActiveSelf));
        Assert.False(stage.Get(() => LessonMask.IsRaised(dot)));
    }
}
