/*
 * Drives the director's level popup inside a running game and follows a reward from Open to Close.
 * Open takes the index of a table row and parks that row's reward in the save under a
 * ParkedRewards key; Close pays it and clears the key, and a start after a kill pays what was
 * still parked. The tests act through stage.Do, read through stage.Get and let time pass with the
 * driver, so the order of waits and calls is part of what they check. Balances are read before the
 * popup opens and compared as differences, which keeps the tests independent of what a new game
 * starts with.
 */
using System.Globalization;
using Cinevale.Playtest;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Movies.Director;

public sealed class DirectorPopUpTests
{
    /// <summary>
    /// Open wants an index, so the row is looked up by its unlocks text and the tests survive a
    /// reordered table. First takes the earliest match and throws when no row carries the text.
    /// </summary>
    private static int Row(string unlocks) =>
        Database.DirectorLevel.Select((r, i) => (r, i)).First(x => x.r.unlocks == unlocks).i;

    private static DirectorPopUpPresenter PopUp(PopUpStage stage) =>
        stage.Get(() => DirectorPopUpPresenter.Instance!);

    private static PlayerPersistence Player(PopUpStage stage) =>
        stage.Get(() => PlayerPersistence.Instance!);

    [Fact]
    public void A_ticket_level_parks_its_tickets_and_the_close_pays_exactly_them_once()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        var before = stage.Get(() => Player(stage).goldenTicket.Value);

        stage.Do(() => popUp.Open(stage.Get(() => Row("Ticket Roll 39"))));
        stage.Driver.Wait(0.2);
        // The parked amount is read from the save as text, which is why it is compared with "20"
        // and not with a number.
        Assert.Equal("20", stage.Driver.Get(ParkedRewards.Ticket));
        Assert.True(stage.Get(() => popUp.view.IsShown));

        stage.Do(() => popUp.Close());
        // A second close of a popup already closed must add nothing: the balance below has to be
        // exactly 20 higher, not 40.
        stage.Do(() => popUp.Close());
        stage.Driver.Wait(0.2);

        Assert.Equal(before + 20, stage.Get(() => Player(stage).goldenTicket.Value));
        Assert.Null(stage.Driver.Get(ParkedRewards.Ticket));
        Assert.False(stage.Get(() => popUp.view.IsShown));
    }

    [Fact]
    public void Levels_reached_at_once_show_the_highest_pay_each_row_once_and_a_restart_pays_nothing_more()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        var coins = stage.Get(() => Player(stage).coin.Value);
        var gems = stage.Get(() => Player(stage).gem.Value);

        // Levels 2 to 5: the popups of levels 3 and 4 are replaced, their coins and gems paid by the level-up.
        stage.Do(() => Player(stage).AddExp(1000));
        stage.Driver.Wait(0.2);
        Assert.Equal(5, stage.Get(() => popUp.unlock!.level));
        // Only the reward of level 5, the popup on show, is still parked. The gem key is empty
        // because level 4's gems went to the player when its popup was replaced.
        Assert.Equal("600", stage.Driver.Get(ParkedRewards.Coin));
        Assert.Null(stage.Driver.Get(ParkedRewards.Gem));

        stage.Do(() => popUp.Close());
        stage.Driver.Wait(0.2);
        // Level 3 gave 100 coins during the level-up and the close adds the parked 600, which
        // makes 700; the 10 gems are level 4's.
        Assert.Equal(coins + 700, stage.Get(() => Player(stage).coin.Value));
        Assert.Equal(gems + 10, stage.Get(() => Player(stage).gem.Value));

        // A start credits whatever is still parked, so an unchanged balance after this restart
        // shows that the close left nothing behind.
        stage.Driver.Quit();
        stage.Driver.Start();
        stage.Driver.Wait(0.5);
        Assert.Equal(coins + 700, stage.Get(() => Player(stage).coin.Value));
    }

    [Fact]
    public void A_kill_with_the_popup_open_credits_the_parked_coins_once()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        stage.Do(() => popUp.Open(stage.Get(() => Row("Coin Purse 3"))));
        stage.Driver.Wait(0.2);
        // The base is the saved balance, not the live one, because the saved one is what the next
        // start loads. The parked 100 is not part of it yet. Parsing is invariant so that the
        // machine's decimal sign does not matter.
        var coins = double.Parse(stage.Driver.Get(PlayerKeys.Coin)!, CultureInfo.InvariantCulture);

        // Unlike Quit, the popup never gets its Close here; the next start has to find the parked
        // coins, add them and clear the key.
        stage.Driver.Kill();
        stage.Driver.Start();
        stage.Driver.Wait(0.5);

        Assert.Equal(coins + 100, stage.Get(() => Player(stage).coin.Value));
        Assert.Null(stage.Driver.Get(ParkedRewards.Coin));
    }

    [Fact]
    public void A_level_already_applied_opens_nothing_and_parks_nothing()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        var index = stage.Get(() => Row("Gem Pouch 4"));
        // The value comes first and the key second. This entry marks the row as applied, and it
        // has to be saved before Open, which decides by it.
        stage.Do(() => Persistence.SaveToString("dir_04", UnlockKeys.Row + "dir_04"));

        stage.Do(() => popUp.Open(index));
        stage.Driver.Wait(0.1);

        Assert.False(stage.Get(() => popUp.view.IsShown));
        Assert.Null(stage.Driver.Get(ParkedRewards.Gem));
    }

    [Fact]
    public void The_back_key_closes_the_popup_only_once_its_content_is_shown()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        var gems = stage.Get(() => Player(stage).gem.Value);
        stage.Do(() => popUp.Open(stage.Get(() => Row("Gem Pouch 4"))));
        stage.Driver.Wait(0.1);

        // A tenth of a second after the open the reveal still runs, so the back key is refused and
        // returns false. The skip ends the reveal, and the same call then closes the popup and
        // returns true.
        Assert.False(stage.Get(() => popUp.CloseFromBackKey()));
        stage.Do(() => popUp.view.skip());
        Assert.True(stage.Get(() => popUp.CloseFromBackKey()));

        Assert.Equal(gems + 10, stage.Get(() => Player(stage).gem.Value));
    }

    [Fact]
    public void The_skip_of_the_reveal_lies_on_neither_the_title_ribbon_nor_the_window()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        stage.Do(() => popUp.Open(stage.Get(() => Row("Gem Pouch 4"))));
        var skip = popUp.view.skipBtn.Node;
        // Polls for at most 100 waits of 0.05 s, about 5 s. Running out does not fail here; the
        // first assert below reports a skip that never came.
        for (var i = 0; i < 100 && !stage.Get(() => skip.ActiveInHierarchy); i++)
            stage.Driver.Wait(0.05);

        // The bounds are compared within one call, so no frame moves the window between the
        // readings.
        stage.Do(() =>
        {
            Assert.True(skip.ActiveInHierarchy);
            var front = popUp.view.front;
            var ribbon = front.Descendants().First(n => n.Name == "Ribbon");
            Assert.False(
                skip.CanvasBounds.Overlaps(ribbon.CanvasBounds),
                "skip on the title ribbon"
            );
            Assert.False(skip.CanvasBounds.Overlaps(front.CanvasBounds), "skip on the window");
        });
    }

    /// <summary>Frame by frame from the open to the last part: once the skip shows, some part stands above it.</summary>
    [Fact]
    public void Once_the_window_has_popped_open_it_never_stands_empty_under_its_skip()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        var view = popUp.view;
        stage.Do(() => popUp.Open(stage.Get(() => Row("Gem Pouch 4"))));
        // Without this flag the test would pass when the skip never appears, as the check inside
        // the loop would then never run.
        var skipSeen = false;
        for (var t = 0f; !stage.Get(() => popUp.isOpen); t += PlaytestDriver.FrameSeconds)
        {
            // Ends the loop with a failure if isOpen never turns true; otherwise it would run for
            // ever.
            Assert.True(t < 3, "the reveal never ended");
            stage.Driver.Step(PlaytestDriver.FrameSeconds);
            stage.Do(() =>
            {
                if (!view.skipBtn.Node.ActiveInHierarchy)
                    return;
                skipSeen = true;
                Assert.True(
                    view.popupContent.Any(part => part.ActiveInHierarchy),
                    $"the window stands empty under its skip {t:0.00} s after the open"
                );
            });
        }
        Assert.True(skipSeen, "the skip never showed");
    }

    [Fact]
    public void The_confetti_burst_sounds_and_the_close_pays_through_the_hub_so_gems_and_stars_fly()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        var hub = stage.Get(() => BonusPresenter.Instance!);
        var stars = stage.Get(() => Player(stage).starPoint.Value);
        stage.Do(() => popUp.Open(stage.Get(() => Row("Gem Pouch 4"))));
        // The mark is set after the open, so a sound found later was played by the skip and not by
        // the popup's opening.
        var mark = stage.Get(() => stage.SoundMark);
        stage.Do(() => popUp.view.skip());
        Assert.Contains(DirectorPopUpView.LevelUpSound, stage.Get(() => stage.SoundsSince(mark)));

        stage.Do(() => popUp.Close());

        // Looked at right after the close, with no wait, while the gems and stars it sent off are
        // still in flight.
        Assert.Contains(hub.Flights.gemAnim, f => f.Node.ActiveSelf);
        Assert.Contains(hub.Flights.starAnim, f => f.Node.ActiveSelf);
        Assert.Equal(stars + 7, stage.Get(() => Player(stage).starPoint.Value));
    }

    [Fact]
    public void A_megaphone_closed_away_from_the_lot_steps_up_when_the_city_next_shows_the_lot()
    {
        using var stage = new PopUpStage();
        var popUp = PopUp(stage);
        var megaphone = stage.Get(() =>
            PropsPresenter.Instance!.decors.First(p => p.PropName == "Golden Megaphone")
        );
        // Another building's page has to be showing when the popup closes; on the studio page the
        // lot is in view and nothing would be left to hold back.
        stage.Do(() => stage.Fsm.buildingNumber.Value = 2);
        stage.Do(() => popUp.Open(stage.Get(() => Row("Golden Megaphone"))));
        stage.Do(() => popUp.Close());

        Assert.False(stage.Get(() => megaphone.isUnlock));
        // Showing the studio page is what reveals the waiting megaphone, and as this is its first
        // reveal it gets look 1.
        stage.Do(() => stage.Fsm.buildingNumber.Value = FSM.StudioPage);

        Assert.Equal("Golden Megaphone 1", stage.Get(() => megaphone.Skin));
    }
}
