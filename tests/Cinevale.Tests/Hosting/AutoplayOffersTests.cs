/*
 * Checks what AutoplayOffers finds on screen and which buttons it counts as paid for by gems or a
 * video. The first test starts a game from stored keys, pages to the academy, opens its menu and
 * compares the offers with the slots' stat buttons by node path. The second builds single buttons
 * without a game and asks Pays about each.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Tutorial.Lessons;
using Cinevale.Ui;

namespace Cinevale.Tests.Hosting;

public sealed class AutoplayOffersTests
{
    // Every hired slot's stat raise is on offer, whatever colour its stat button wears: the physical and acting
    // buttons share theirs with the video and gem buttons, and were once passed over for them.
    [Fact]
    public void The_open_academy_offers_a_raise_of_every_hired_slot()
    {
        using var game = new LessonsGame(
            [],
            driver =>
            {
                driver.Put(UnlockKeys.Academy, "true");
                // Plenty of coins, so that the price of a raise is no reason for it to be missing.
                driver.Put("player/coin", "1000000000");
                for (var slot = 0; slot < HiredSlots; slot++)
                {
                    driver.Put(TalentKeys.Key(slot, "G2U_ID"), "talent_000");
                    driver.Put(TalentKeys.Key(slot, "talentstatus"), "1");
                }
            }
        );
        game.Wait(1);
        game.Do(() => BuildingScrollSnap.Instance!.GotoBuilding(LessonsGame.AcademyPage));
        game.Wait(1);
        // The menu is opened only after the city has paged to the academy, with a wait after each
        // step before the offers are collected.
        game.Do(() => FSM.Instance!.isMenuSection.Value = true);
        game.Wait(1);

        // Offers and expected paths are read in one call, so both describe the same state of the
        // screen.
        var (offered, raises) = game.Get(() =>
        {
            var paths = AutoplayOffers
                .Collect(game.Stage.Runtime)
                .Select(o => o.Button.Path)
                .ToHashSet(StringComparer.Ordinal);
            var talents = TalentTablePresenter.Instance!.talents;
            var stats = Enumerable
                .Range(0, HiredSlots)
                .Select(slot =>
                {
                    var view = talents[slot].view!;
                    // StatOf names the one stat to raise for a slot, so a single button per slot
                    // is expected, not all three.
                    return (
                        AutoplayOffers.StatOf(slot) switch
                        {
                            0 => view.physicalBtn,
                            1 => view.charismaBtn,
                            _ => view.actingBtn,
                        }
                    )
                        .Node
                        .Path;
                })
                .ToList();
            return (paths, stats);
        });

        // Checks one way only: other offers may be present beside the raises.
        Assert.All(raises, path => Assert.Contains(path, offered));
    }

    /// <summary>One slot for each stat button.</summary>
    private const int HiredSlots = 3;

    /// <summary>
    /// The last two rows pair a stat button's colours with a coin price, to show that colour alone
    /// does not make a button count as paying.
    /// </summary>
    public static TheoryData<string, bool> Buttons() =>
        new()
        {
            { "video", true },
            { "gem", true },
            { "coin", false },
            { "physical colours, coin price", false },
            { "acting colours, coin price", false },
        };

    // What the face shows decides, as it does for a player: a gem price or the video picture.
    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_pays_by_its_gem_price_or_video_picture(string kind, bool pays)
    {
        // The last arm takes every name not listed above it, so a new kind in Buttons needs its
        // own arm here or it is tested as the acting button.
        var button = kind switch
        {
            "video" => Theme.VideoButton("Extra/SKIP"),
            "gem" => Theme.GemButton("Extra/SKIP", "10"),
            "coin" => Theme.CoinButton("10"),
            "physical colours, coin price" => ThemedButton
                .Create(ButtonStyle.Of(TalentItemLayout.PhysicalColor))
                .WithPrice(Currency.Coin, "10"),
            _ => ThemedButton
                .Create(ButtonStyle.Of(TalentItemLayout.ActingColor))
                .WithPrice(Currency.Coin, "10"),
        };

        Assert.Equal(pays, AutoplayOffers.Pays(button));
    }
}
