/*
 * Checks that unlocks and level rewards take effect once, however they are reached and however
 * often they are repeated. Things open by name through Unlock, by table position through ApplyRow,
 * or as a run of levels through LevelUpWalk. The tests subscribe to the events of the unlock
 * object and compare what was raised with the balances and stored entries. Many reopen the same
 * folder to see that a restart neither loses nor repeats anything.
 */
namespace Cinevale.Tests.Save;

public sealed class UnlockTests
{
    /// <summary>
    /// ApplyRow wants the position in the level table, not the id. First throws when the id is not
    /// in the table.
    /// </summary>
    private static int RowIndex(string id) =>
        Database.DirectorLevel.Select((r, i) => (r, i)).First(x => x.r.G2U_ID == id).i;

    [Fact]
    public void A_bought_studio_opens_once_and_a_later_start_leaves_it_alone()
    {
        using var folder = new DataFolder();
        var opened = new List<int>();
        using (var first = new SaveGame(folder.Path).Boot())
        {
            // The same list collects from both runs, so the single 2 expected at the end covers
            // all three Unlock calls.
            first.Unlocks.StudioOpened += opened.Add;
            first.Unlocks.Unlock("Studio 2", "", UnlockTypes.NONE);
            first.Unlocks.Unlock("Studio 2", "", UnlockTypes.NONE);
            // An unlock with an empty row id leaves the row entry reading as empty text, while
            // both the permanent and the ordinary studio flag are set.
            Assert.Equal("", first.Store.ReadObject(UnlockKeys.Row));
            Assert.Equal("True", first.Store.ReadObject(UnlockKeys.Studio2Permanent));
            Assert.Equal("True", first.Store.ReadObject(UnlockKeys.Studio2));
            first.Quit();
        }
        using var next = new SaveGame(folder.Path).Boot();
        next.Unlocks.StudioOpened += opened.Add;

        next.Unlocks.Unlock("Studio 2", "", UnlockTypes.NONE);

        Assert.Equal([2], opened);
        Assert.True(next.Unlocks.studio2);
    }

    [Fact]
    public void A_tap_row_gives_one_perk_however_often_it_is_applied()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var row = RowIndex("dir_07");
        game.Player.directorLevel.Value = 7;

        game.Unlocks.LevelUpWalk(8);
        game.Unlocks.ApplyRow(row);
        game.Unlocks.ApplyRow(row);
        // Initialize runs after the repeated rows, so the check covers the perk list it leaves as
        // well. Single throws on none or on more than one TAP_EFF perk, so a duplicate cannot
        // hide.
        game.Perks.Initialize();

        Assert.Equal(1.5, game.Perks.savedPerk.Single(p => p.type == PerkType.TAP_EFF).amount, 9);
    }

    [Fact]
    public void A_jump_of_levels_pays_every_row_reached_once_and_a_restart_pays_nothing_again()
    {
        using var folder = new DataFolder();
        var popups = new List<int>();
        using (var first = new SaveGame(folder.Path).Boot())
        {
            first.Unlocks.LevelPopUpRequested += popups.Add;
            first.Player.AddExp(1000);
            // Levels 3 and 4 pay 100 coins, 10 gems; the row of level 5 waits for its popup.
            Assert.Equal(
                (5, 100d, 10d),
                (first.Player.directorLevel.Value, first.Player.coin.Value, first.Player.gem.Value)
            );
            // Going from level 1 to level 5 reaches four rows, so their table positions are 0 to
            // 3. The last one belongs to level 5.
            Assert.Equal([0, 1, 2, 3], popups);
            // Stands for closing the popup of level 5: its 600 coins join the 100 already paid.
            first.Unlocks.ApplyRow(popups[^1]);
            Assert.Equal(700, first.Player.coin.Value);
            first.Quit();
        }

        using var next = new SaveGame(folder.Path).Boot();
        Assert.Equal((700d, 10d), (next.Player.coin.Value, next.Player.gem.Value));
        // Position 3 is the last row paid, and the restart has to find it there to know that
        // nothing is due.
        Assert.Equal(3, next.Unlocks.RewardIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_up_popup_open_at_a_stop_pays_its_row_once(bool killed)
    {
        using var folder = new DataFolder();
        using (var first = new SaveGame(folder.Path).Boot())
        {
            first.Player.AddExp(1000);
            // The popup of level 5 opens and parks its 600 coins; the player leaves before closing it.
            LevelUpParking.Park(Database.DirectorLevel[RowIndex("dir_05")]);
            // A frame passes before either ending, so even the killed run has had the chance to
            // write the parked row.
            first.Frame();
            if (killed)
                first.Kill();
            else
                first.Quit();
        }

        // The first start shows that the 600 parked coins are added to the 100 held; the second
        // shows that they are not added again.
        for (var start = 0; start < 2; start++)
        {
            using var next = new SaveGame(folder.Path).Boot();
            Assert.Equal(700, next.Player.coin.Value);
            Assert.False(next.Store.Exists(ParkedRewards.Coin));
            Assert.False(next.Store.Exists(LevelUpParking.Row));
            next.Quit();
        }
    }

    [Fact]
    public void Cast_slots_genres_and_academy_slots_open_once_and_keep_the_larger_allowance()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var slots = new List<int>();
        var genres = new List<string>();
        game.Unlocks.CastSlotOpened += slots.Add;
        game.Unlocks.GenreUnlocked += g => genres.Add(g.G2U_ID);
        // Stored ahead of the unlocks so that the academy slot below meets an allowance that is
        // already larger and must not lower it.
        Persistence.SaveToString(9, PlayerKeys.MaxTalent);

        game.Unlocks.Unlock("Talent Slot 2", "dir_06", UnlockTypes.NONDECOR);
        game.Unlocks.Unlock("Talent Slot 2", "dir_06", UnlockTypes.NONDECOR);
        game.Unlocks.Unlock("Comedy Horror Genre", "x1", UnlockTypes.NONDECOR);
        game.Unlocks.Unlock("Comedy Horror Genre", "x2", UnlockTypes.NONDECOR);
        game.Unlocks.Unlock("Academy Slot 7", "dir_35", UnlockTypes.NONDECOR);

        // Slots count from 0, so Talent Slot 2 is reported as 1, and only once for two calls.
        Assert.Equal([1], slots);
        Assert.True(game.Unlocks.UnlockSlot[2, 1]);
        // One combined name opens two genres. The repeat came with another row id, x2, and still
        // added nothing, so the row id does not make it count as new.
        Assert.Equal(["genre_03", "genre_04"], genres);
        // Three genres of a new game plus the two opened here.
        Assert.Equal(5, game.Genres.savedOpenedGenre.Count);
        Assert.Equal(9, game.Player.maxTalent);
        Assert.Equal("9", game.Store.ReadObject(PlayerKeys.MaxTalent));
    }

    [Fact]
    public void A_tap_row_steps_its_prop_whether_a_level_jump_or_the_next_start_applies_it()
    {
        using var folder = new DataFolder();
        var shown = new List<(string, bool)>();
        using (var first = new SaveGame(folder.Path).Boot())
        {
            first.Unlocks.DecorShown += (name, again) => shown.Add((name, again));
            // The level is set directly instead of through experience, so the walk below is what
            // applies the rows.
            first.Player.directorLevel.Value = 22;
            first.Player.TotalDirector.Value = 22;
            first.Unlocks.LevelUpWalk(22);
            first.Quit();
        }
        Assert.Contains(("Golden Megaphone", true), shown);
        Assert.Contains(("Flower Beds", false), shown);

        // Emptied so that the checks below can only be met by events of the next start.
        shown.Clear();
        // The handler has to be in place before the start applies its rows; subscribing after Boot
        // returned would miss them. The local variable is not assigned yet at that point, hence
        // the static Instance.
        using var next = new SaveGame(folder.Path).Boot(afterAwake: () =>
            UnlockPersistence.Instance!.DecorShown += (name, again) => shown.Add((name, again))
        );
        Assert.Contains(("Golden Megaphone", true), shown);
        Assert.Contains(("Flower Beds", false), shown);
    }

    [Fact]
    public void A_tap_row_jumped_over_away_from_the_lot_steps_its_prop_at_the_lot_s_next_speaker_tap()
    {
        using var folder = new DataFolder();
        using var game = new Movies.MovieGame(folder.Path);
        var shown = new List<(string, bool)>();
        game.Unlocks.DecorShown += (name, again) => shown.Add((name, again));
        // Puts the player in the academy, away from the lot, before the level walk.
        game.Fsm.buildingNumber.Value = (int)BuildingType.ACADEMY;
        game.Player.directorLevel.Value = 8;

        game.Unlocks.LevelUpWalk(9);
        // Only the repeat showing is ruled out here; a first showing, with false, would not fail
        // this line.
        Assert.DoesNotContain(("Golden Megaphone", true), shown);

        SelectStudioPresenter.Instance!.SpawnSpeakerTap();
        Assert.Contains(("Golden Megaphone", true), shown);
    }

    /// <summary>
    /// Attribute arguments must be constants and cannot hold a nullable tuple, so a red of -1 marks
    /// the row that expects no tint.
    /// </summary>
    [Theory]
    [InlineData("Red Carpet", 189, 45, 45)]
    [InlineData("Walk of STARS", 131, 114, 97)]
    [InlineData("Bush Decoration", -1, 0, 0)]
    public void Carpet_and_star_decorations_tint_the_shadows(string name, int r, int g, int b)
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();

        game.Unlocks.Unlock(name, "deco", UnlockTypes.DECOR);

        // Both sides become nullable tuples, so a missing tint compares equal to the null expected
        // for the bush.
        var tint = game.Unlocks.ShadowTint;
        (int, int, int)? expected = r < 0 ? null : (r, g, b);
        (int, int, int)? actual = tint is { } t ? (t.Red, t.Green, t.Blue) : null;
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_new_game_has_the_first_talent_class_and_three_genres()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();

        Assert.Equal(["talent_000"], game.Talents.OpenedTalentId);
        Assert.Equal(3, game.Genres.savedOpenedGenre.Count);
        // The starting talent and genre must be in the store as well as in memory after the first
        // boot.
        Assert.True(game.Store.Exists("talent/openedTalent/talent_000"));
        Assert.True(game.Store.Exists("genre/genre_02"));
    }
}
