/*
 * Drives a whole game through three rounds: after a start, after a prominence and after a restart.
 * Each round opens the four menus in turn, collects the buy buttons that fit the current state of
 * their rows, and hit-tests each one as a tap would. The rounds run in one game, so each begins
 * from what the previous one left behind.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Tutorial.Lessons;

namespace Cinevale.Tests.Prominence;

/// <summary>
/// Every building's menu is built again by a prominence and by a start, and binds its rows only as it opens: at the
/// first open after either, each row's buy button must be on screen and take a tap.
/// </summary>
public sealed class MenuBuysAfterProminenceTests
{
    /// <summary>
    /// Used as page numbers for GotoBuilding. The order matters: TROPHY is last, so the first round
    /// ends on its page and the prominence is taken from there.
    /// </summary>
    private static readonly int[] Menus =
    [
        (int)BuildingType.ACADEMY,
        (int)BuildingType.TVSHOW,
        (int)BuildingType.RESEARCH,
        (int)BuildingType.TROPHY,
    ];

    /// <summary>
    /// Sets the unlock keys of three of the buildings and a large coin balance before play.
    /// </summary>
    private static LessonsGame Game() =>
        new(
            [],
            driver =>
            {
                driver.Put(UnlockKeys.TVShow, "True");
                driver.Put(UnlockKeys.Research, "True");
                driver.Put(UnlockKeys.Trophy, "True");
                driver.Put("player/coin", "1000000000");
            }
        );

    /// <summary>Opens the menu of <paramref name="page"/> as a tap on its building does.</summary>
    private static void Open(LessonsGame game, int page)
    {
        // The page change gets its own wait before the menu flag is set, so the menu opens on the
        // building that was asked for.
        game.Do(() => BuildingScrollSnap.Instance!.GotoBuilding(page));
        game.Wait(1);
        game.Do(() => FSM.Instance!.isMenuSection.Value = true);
        game.Wait(1);
    }

    /// <summary>The buy buttons the open menu of <paramref name="page"/> offers, each with whether a tap reaches it.</summary>
    private static List<(string Button, bool Tappable)> Buys(LessonsGame game, int page) =>
        game.Get(() =>
        {
            var runtime = game.Stage.Runtime;
            var buttons = new List<Node>();
            // There is no default case: a page outside these four yields an empty list, which the
            // caller's NotEmpty assertion rejects.
            switch ((BuildingType)page)
            {
                case BuildingType.ACADEMY:
                    // A row offers one button at a time: hiring while the talent is EMPTY, the
                    // physicalBtn otherwise. Checking the wrong one would report a hidden button
                    // as a failure.
                    foreach (var talent in TalentTablePresenter.Instance!.talents)
                        buttons.Add(
                            talent.status.Value == TalentStatus.EMPTY
                                ? talent.view!.hireBtn.Node
                                : talent.view!.physicalBtn.Node
                        );
                    break;
                case BuildingType.TVSHOW:
                    // Single throws unless exactly one table exists. Inactive ones are counted, so
                    // a stale copy left by a rebuild would be noticed.
                    foreach (
                        var row in runtime
                            .FindAll<TVShowTableView>(includeInactive: true)
                            .Single()
                            .views
                    )
                        buttons.Add(
                            row.show!.status.Value == ShowStatus.LOCKED
                                ? row.unlockBtn_locked.Node
                                : row.upgradeBtn_unlocked.Node
                        );
                    break;
                case BuildingType.RESEARCH:
                    buttons.Add(ResearchTablePresenter.Instance!.view!.buyBtn.Node);
                    break;
                case BuildingType.TROPHY:
                    buttons.Add(TrophyTablePresenter.Instance!.view.BuyBtn.Node);
                    break;
            }
            // ToList makes the tap checks run here, inside game.Get, and not later when the caller
            // reads the list.
            return buttons.Select(b => (b.Path, Tappable(runtime, b))).ToList();
        });

    private static bool Tappable(Runtime runtime, Node node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        // Asks what a tap at the node's point would hit, so a button covered by something else
        // fails. Receivers are compared, not nodes, because the topmost hit may be a different
        // node that leads to the same receiver.
        var hit = runtime.Services.Get<InputRouter>().HitTest(InputRouter.TapPoint(node));
        return hit is not null && Targets.Receiver(hit) == Targets.Receiver(node);
    }

    private static void AssertEveryMenuOffersItsBuys(LessonsGame game, string after)
    {
        foreach (var page in Menus)
        {
            Open(game, page);
            var buys = Buys(game, page);
            // Assert.All passes on an empty list, so a menu without any buttons has to be caught
            // first.
            Assert.NotEmpty(buys);
            Assert.All(buys, b => Assert.True(b.Tappable, $"{after}: {b.Button} cannot be tapped"));
        }
    }

    [Fact]
    public void Each_menu_offers_its_buys_at_its_first_open_after_a_prominence_and_after_a_restart()
    {
        using var game = Game();
        game.Wait(1);
        AssertEveryMenuOffersItsBuys(game, "a start");

        // A prominence taken from the trophy hall, the other menus left open behind it.
        game.Do(() => PrestigeEffect.Instance!.ProminenceEffect());
        // Looks for the claim button after each Wait(1), up to 40 times, and goes on as soon as it
        // is active.
        for (var second = 0; second < 40; second++)
        {
            game.Wait(1);
            if (
                game.Get(() =>
                    PrestigePopUpPresenter.Instance!.view.claimBtn.Node.ActiveInHierarchy
                )
            )
                break;
        }
        game.Tap(game.Get(() => PrestigePopUpPresenter.Instance!.view.claimBtn.Node.Name));
        game.Wait(1);
        AssertEveryMenuOffersItsBuys(game, "a prominence");

        // The restart follows the prominence, so this round covers menus rebuilt from the state
        // that the prominence left.
        game.Restart();
        game.Wait(1);
        AssertEveryMenuOffersItsBuys(game, "a restart");
    }
}
