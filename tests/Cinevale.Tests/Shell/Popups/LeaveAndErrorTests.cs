/*
 * Checks the question asked before leaving the game and the error popup, both on a running game.
 * Each test remembers the screens shown at the start and expects exactly those back once its popup
 * closes.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Shell.Popups;

public sealed class LeaveAndErrorTests
{
    private static PopUpStage NormalGame()
    {
        var stage = new PopUpStage();
        stage.Do(() => PlayerPersistence.Instance!.gameStatus = GameStatus.NORMAL);
        return stage;
    }

    [Fact]
    public void The_back_key_asks_to_leave_and_closes_the_question_again()
    {
        using var stage = NormalGame();
        var below = stage.Shown;
        var quits = 0;
        // Counts requests to quit, so staying can be told from leaving without ending the run.
        stage.Runtime.QuitRequested += () => quits++;

        stage.Driver.Key("Escape");
        Assert.Equal(typeof(LeavePresenter), stage.Fsm.current?.GetType());
        stage.Driver.Until("Stay");
        // The same key that opened the question also closes it, and that must not count as
        // leaving.
        stage.Driver.Key("Escape");
        Assert.Equal(below, stage.Shown);

        stage.Driver.Key("Escape");
        stage.Driver.Wait(0.3);
        stage.Driver.Tap("Stay");
        Assert.Equal(below, stage.Shown);
        Assert.Equal(0, quits);

        stage.Driver.Key("Escape");
        stage.Driver.Wait(0.3);
        stage.Driver.Tap("Leave");
        Assert.Equal(1, quits);
    }

    [Fact]
    public void The_error_popup_hides_the_spinner_and_its_okay_closes_it()
    {
        using var stage = NormalGame();
        var below = stage.Shown;
        var error = stage.Get(() => stage.Fsm.statePopUpError!);
        // The spinner is opened first, so that the error has something to hide.
        stage.Do(() => LoadingPopUpPresenter.Instance!.Open());

        stage.Push(error, TransitionType.PopUp);
        Assert.False(stage.Get(() => LoadingPopUpPresenter.Instance!.IsOpen));
        stage.Driver.Wait(0.3);
        stage.Driver.Tap("Okay");

        Assert.Equal(below, stage.Shown);
        Assert.False(stage.Get(() => ErrorPopUpPresenter.Instance!.view.IsOpen));
    }
}
