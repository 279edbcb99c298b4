using Cinevale.Engine;
using Cinevale.Tests.Shell.Popups;
using Galvorn.FSM;

namespace Cinevale.Tests.Tutorial.Framework;

/// <summary>Lessons add themselves to a popup's closing; every one of them runs, once and in order.</summary>
public sealed class PopUpCallbackTests
{
    [Fact]
    public void The_level_up_popup_runs_every_lesson_added_once_in_order()
    {
        using var stage = new PopUpStage();
        var popUp = stage.Get(() => DirectorPopUpPresenter.Instance!);
        var runs = new List<string>();
        stage.Do(() => popUp.Open(1));
        stage.Driver.Wait(1);
        stage.Do(() =>
        {
            popUp.tutorialCallback += () => runs.Add("academy");
            popUp.tutorialCallback += () => runs.Add("second hire");
        });
        stage.Do(() => popUp.Close());
        stage.Do(() => popUp.Close());
        Assert.Equal(["academy", "second hire"], runs);
        Assert.Null(stage.Get(() => popUp.tutorialCallback));
    }

    [Fact]
    public void A_failing_lesson_neither_stops_the_next_nor_the_popups_own_work()
    {
        using var stage = new PopUpStage();
        var popUp = stage.Get(() => ResearchPopUpPresenter.Instance!);
        var runs = new List<string>();
        var again = 0;
        stage.Do(() =>
        {
            popUp.tutorialCallback += () => throw new InvalidOperationException("lesson broke");
            popUp.tutorialCallback += () =>
            {
                runs.Add("second");
                // Added during the closing: it waits for the next one.
                popUp.tutorialCallback += () => again++;
            };
        });
        var errors = stage.Driver.Log.ErrorCount;
        stage.Do(() => popUp.OnExit(TransitionCause.Pop, TransitionType.PopUp));
        Assert.Equal(["second"], runs);
        Assert.Equal(errors + 1, stage.Driver.Log.ErrorCount);
        Assert.Equal(0, again);
        stage.Do(() => popUp.OnExit(TransitionCause.Pop, TransitionType.PopUp));
        Assert.Equal(1, again);
    }
}
