/*
 * Checks the tutorialCallback of six popups and result screens, to which lessons add themselves
 * with +=. Each test adds two or more callbacks that log their run, closes or claims the popup,
 * and compares the log with the order of adding. Several close or claim twice to show that the
 * list is emptied after use. Where the popup pays or changes the game's status, the callbacks also
 * record that value, which shows whether they ran before or after the popup's own work.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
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
        // The second Close would log both names again if the first had not cleared the callback.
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
            // The failing callback is added first, so the second can run only if the exception is
            // caught for each callback and not around the whole list.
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
        // The exception is not swallowed silently: it adds exactly one error to the log.
        Assert.Equal(errors + 1, stage.Driver.Log.ErrorCount);
        Assert.Equal(0, again);
        // This closing runs the callback added during the last one, which shows it was kept for
        // later and not lost when the list was cleared.
        stage.Do(() => popUp.OnExit(TransitionCause.Pop, TransitionType.PopUp));
        Assert.Equal(1, again);
    }

    [Fact]
    public void The_premiere_result_runs_every_lesson_added_before_it_pays()
    {
        using var launch = new Movies.Launch.LaunchStage();
        var stage = launch.Stage;
        var runs = new List<string>();
        var coinsWhenRun = new List<double>();
        launch.Launch(Movies.Launch.LaunchStage.Movie(90, ("talent_000", 1)));
        stage.Driver.Wait(4.2);
        stage.Do(() => launch.Presenter.view.Skip());
        stage.Driver.Wait(0.5);
        // Read after the reveal is skipped and before the claim, so it is the purse as it stood
        // before payment. The callback must see this same amount, and the final check must find
        // more.
        var coins = stage.Get(() => launch.Player.coin.Value);
        stage.Do(() =>
        {
            launch.Presenter.tutorialCallback += () => runs.Add("first movie");
            launch.Presenter.tutorialCallback += () =>
            {
                runs.Add("first matching");
                coinsWhenRun.Add(launch.Player.coin.Value);
            };
        });
        stage.Do(() => launch.Presenter.view.claimBtn.Click());
        stage.Driver.Wait(2);
        Assert.Equal(["first movie", "first matching"], runs);
        Assert.Equal([coins], coinsWhenRun);
        Assert.True(stage.Get(() => launch.Player.coin.Value) > coins);
    }

    [Fact]
    public void The_new_trophy_popup_runs_every_lesson_added_once_in_order()
    {
        using var folder = new Save.DataFolder();
        using var game = new Prominence.ProminenceGame(folder.Path);
        var view = TrophyPopUpView.Build();
        game.Game.Scene.Add(view.Node);
        // The view, presenter and FSM are put together by hand here, and the trophy slot gets its
        // presenter before the FSM's InitAwake runs.
        var reveal = view.Node.AddComponent(new TrophyPopUpPresenter(view, game.Exchange));
        reveal.InitStart(() => { });
        ScreenStateSources.Of(game.Game.Runtime).Provide(ScreenSlot.PopUpTrophy, () => reveal);
        FSM.Instance!.InitAwake(() => { });
        // Enough tickets for one exchange, with 100 to spare, so Confirm is not short of funds.
        Ledger.Plant(game.Player, CostType.GOLDEN_TICKET, game.Exchange.costAmount + 100);
        game.Exchange.Confirm(false);
        game.Exchange.FinishRewardAnim();
        var runs = new List<string>();
        reveal.tutorialCallback += () => runs.Add("golden ticket");
        reveal.tutorialCallback += () => runs.Add("another");
        reveal.Claim();
        // A repeated claim must neither run the callbacks again nor save a second trophy.
        reveal.Claim();
        Assert.Equal(["golden ticket", "another"], runs);
        Assert.Single(game.Perks.savedTrophy);
    }

    [Fact]
    public void The_evolution_popup_runs_every_lesson_added_before_its_own_claim()
    {
        using var folder = new Save.DataFolder();
        using var game = new Academy.AcademyGame(folder.Path);
        var talent = game.First;
        // The talent is raised to 10, trained and finished before it is handed to OnEnter as the
        // one the popup shows.
        game.RaiseTo(talent, 10);
        game.Train(talent);
        talent.Finish();
        var view = EvolvePopUpView.Build();
        var node = new Node(nameof(EvolvePopUpPresenter));
        var popup = node.AddComponent(new EvolvePopUpPresenter(view));
        node.Add(view.Node);
        game.Game.Scene.Add(node);
        view.Initialize();
        popup.OnEnter(null, talent, TransitionCause.Push, TransitionType.PopUp);
        // Taken after OnEnter and before OnExit. Both callbacks must still see this number, so the
        // star points are added only after the whole list has run.
        var stars = game.Player.starPoint.Value;
        var seen = new List<(string, double)>();
        popup.tutorialCallback += () => seen.Add(("evolve", game.Player.starPoint.Value));
        popup.tutorialCallback += () => seen.Add(("second evolve", game.Player.starPoint.Value));
        popup.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        popup.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        Assert.Equal([("evolve", stars), ("second evolve", stars)], seen);
        Assert.True(game.Player.starPoint.Value > stars);
    }

    [Fact]
    public void The_prominence_claim_runs_every_lesson_added_before_it_frees_the_game()
    {
        using var stage = new PopUpStage();
        var popUp = stage.Get(() => PrestigePopUpPresenter.Instance!);
        var player = stage.Get(() => PlayerPersistence.Instance!);
        var seen = new List<(string, GameStatus)>();
        stage.Do(() =>
        {
            // Set by hand so that the change is visible: callbacks that ran after the claim freed
            // the game would record NORMAL instead of PRESTIGE.
            player.gameStatus = GameStatus.PRESTIGE;
            popUp.tutorialCallback += () => seen.Add(("golden ticket", player.gameStatus));
            popUp.tutorialCallback += () => seen.Add(("another", player.gameStatus));
            popUp.Claim();
        });
        Assert.Equal(
            [("golden ticket", GameStatus.PRESTIGE), ("another", GameStatus.PRESTIGE)],
            seen
        );
        Assert.Equal(GameStatus.NORMAL, stage.Get(() => player.gameStatus));
    }
}
