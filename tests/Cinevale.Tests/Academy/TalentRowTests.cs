/*
 * Checks TalentItemView, the row that shows one talent, as it follows the talent's values, takes
 * taps and is lit for lessons. Row builds and opens a view in the game's scene; tests then change
 * the talent or call a masking method, and run frames where a fade or swell needs game time. Lit
 * and Dims reduce the row to names and opacities, so that a highlight can be compared as a whole.
 * One test needs no row and asks TalentTablePresenter which level unlocks the next slot.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Playtest;
using Cinevale.Tests.Save;
using Cinevale.Ui;

namespace Cinevale.Tests.Academy;

public sealed class TalentRowTests
{
    private static TalentItemView Row(AcademyGame game, Talent talent)
    {
        var row = TalentItemLayout.Build();
        // The talent is assigned before Open, so the row opens on the right one.
        row.talent = talent;
        game.Game.Scene.Add(row.Node);
        row.Open();
        return row;
    }

    [Fact]
    public void The_gem_skip_becomes_affordable_as_its_price_falls_with_the_gems_unchanged()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        game.RaiseTo(talent, 10);
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
        talent.durationTime.Value = 600;
        // The wait was set directly, so the gem price is worked out again to match its 600
        // seconds.
        talent.CalculateGemSkip();
        Ledger.Plant(game.Player, CostType.GEM, 3);
        var row = Row(game, talent);
        Assert.False(row.skipGem.Affordable);
        // Leaves 179 of the 600 seconds, just under three minutes, where the price comes down to
        // the 3 gems held.
        game.Run(421);
        Assert.Equal(3, talent.gemToSkip.Value);
        Assert.True(row.skipGem.Affordable);
    }

    [Fact]
    public void The_evolve_price_follows_a_cost_perk_that_arrives_while_the_row_is_shown()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        game.RaiseTo(talent, 10);
        var row = Row(game, talent);
        var before = talent.EvolvePrice;
        // Saved after the row opened, so the label can be right only if the open row reacts to the
        // perk.
        Prize.SavePerk(new PerkModel(PerkType.TALENT_COST, 0.5, ["all"]));
        Assert.True(talent.EvolvePrice < before);
        Assert.Equal(
            Utility.ToAbbreviation(talent.EvolvePrice),
            row.evolveBtn.Price!.Amount.Content
        );
    }

    [Fact]
    public void A_raise_swells_the_stat_and_the_income_it_changed_and_they_settle()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        var row = Row(game, talent);
        // Lets the opening settle first, so a scale above 1 afterwards comes from the raise.
        game.Run(0.5f, 0.05f);
        game.Coins(talent.upgradePrice.Value);
        talent.AddCharisma();
        // One short frame catches the swell before it has settled.
        game.Frame(0.05f);
        Assert.True(row.charismaTxt.Node.LocalScale.Y > 1);
        Assert.True(row.incomeTxt.Node.LocalScale.Y > 1);
        // A stat that was not raised must not move at all.
        Assert.Equal(1, row.physicalTxt.Node.LocalScale.Y);
        game.Run(0.3f, 0.05f);
        Assert.Equal(1, row.charismaTxt.Node.LocalScale.Y, 3);
        Assert.Equal(1, row.incomeTxt.Node.LocalScale.Y, 3);
    }

    [Fact]
    public void A_row_opened_twice_hires_once_per_tap()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var empty = game.Slots[1];
        var row = Row(game, empty);
        // If the second Open attached the button again, one click would hire twice.
        row.Open();
        // Enough for several hires, so a second one would not be hidden by a lack of coins.
        game.Coins(empty.hirePrice.Value * 3);
        // Kept from before the click; exactly one such price may be gone afterwards.
        var price = empty.hirePrice.Value;
        row.hireBtn.Click();
        Assert.Equal(price * 2, game.Player.coin.Value);
        Assert.Equal(3, game.Slots.Count);
    }

    /// <summary>
    /// With 4 of 5 slots a free one is still to come, so nothing is named. With 8 of 8 at level 54
    /// no further unlock is left, which also gives 0.
    /// </summary>
    [Theory]
    // slots, allowance, highest director level -> the level the placeholder names, 0 for hidden
    [InlineData(4, 5, 1, 0)]
    [InlineData(5, 5, 1, 22)]
    [InlineData(6, 6, 22, 30)]
    [InlineData(8, 8, 54, 0)]
    public void The_placeholder_names_the_next_slot_unlock_only_while_every_allowed_slot_exists(
        int slots,
        int allowance,
        double director,
        int level
    )
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        Assert.Equal(level, TalentTablePresenter.NextSlotLevel(slots, allowance, director));
    }

    /// <summary>The parts of the row a lesson can light, by name, of those lifted over the dims now.</summary>
    private static string[] Lit(TalentItemView row) =>
        new (string Name, Node Node)[]
        {
            ("physical", row.physicalBtn.Node),
            ("charisma", row.charismaBtn.Node),
            ("acting", row.actingBtn.Node),
            ("cost", row.CostParent),
            ("evo", row.evoTitleText.Node),
            ("next", row.nextLevelTxt.Node),
            ("income title", row.IncomeTitleText.Node),
            ("income", row.incomeTag),
        }
            .Where(p => LessonMask.IsRaised(p.Node))
            .Select(p => p.Name)
            .ToArray();

    /// <summary>The opacity of each dim, 0 for a hidden one.</summary>
    private static (double button, double income) Dims(TalentItemView row) =>
        (Alpha(row.maskingButton), Alpha(row.maskingIncome));

    /// <summary>
    /// A panel under an inactive parent counts as hidden too. Two decimals absorb the steps of the
    /// 0 to 255 alpha, so the result can be compared with the rounded default.
    /// </summary>
    private static double Alpha(DimPanel dim) =>
        dim.Node.ActiveInHierarchy ? Math.Round(dim.Color.Alpha / 255.0, 2) : 0;

    [Fact]
    public void Each_lesson_highlight_lights_only_its_parts_over_one_dim_and_unmask_restores_the_row()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var row = Row(game, game.First);
        // Taken before any highlight, as the colours Unmask must bring back.
        var colours = (row.evoTitleText.Color, row.IncomeTitleText.Color, row.incomeTxt.Color);
        var dim = Math.Round(DimPanel.DefaultAlpha, 2);

        row.MaskingButtons();
        // Gives the dim time to fade in fully before its opacity is read.
        game.Run(0.3f, 0.05f);
        Assert.Equal((dim, 0), Dims(row));
        Assert.Empty(Lit(row));

        // One stat button at a time, each with its price; the dim laid by the line before stays.
        row.MaskingEachButton();
        game.Frame(0.05f);
        Assert.Equal(["physical", "cost"], Lit(row));
        game.Run(1, 0.05f);
        Assert.Equal(["charisma", "cost"], Lit(row));
        game.Run(1, 0.05f);
        Assert.Equal(["acting", "cost"], Lit(row));
        // There is no fourth step: the acting button stays lit after its second is over.
        game.Run(1, 0.05f);
        Assert.Equal(["acting", "cost"], Lit(row));
        Assert.Equal((dim, 0), Dims(row));

        // Neighbouring steps use different dims, so each must also clear the dim and the parts of
        // the step before.
        var steps = new (Action Highlight, string[] Lit, (double, double) Dims)[]
        {
            (row.MaskingEvo, ["evo", "next"], (0, dim)),
            (row.MaskingCost, ["cost"], (dim, 0)),
            (row.MaskingIncome, ["income title", "income"], (0, dim)),
        };
        foreach (var (highlight, lit, dims) in steps)
        {
            highlight();
            // The new highlight comes after the swap time, and its fade needs a little longer.
            game.Run(TalentItemView.MaskSwapSeconds + 0.3f, 0.05f);
            Assert.Equal(lit, Lit(row));
            Assert.Equal(dims, Dims(row));
        }
        Assert.Equal(Palette.White, row.IncomeTitleText.Color);
        // The cost step gave the next tier its colours back.
        Assert.Equal(colours.Item1, row.evoTitleText.Color);

        row.Unmask();
        // No frame runs after Unmask, so the row must be restored at once and not by a fade.
        Assert.Empty(Lit(row));
        Assert.Equal((0, 0), Dims(row));
        Assert.False(row.masks.ActiveSelf);
        Assert.Equal(
            colours,
            (row.evoTitleText.Color, row.IncomeTitleText.Color, row.incomeTxt.Color)
        );
    }

    [Fact]
    public void The_lessons_close_fades_the_dim_then_hides_the_rows_holder_with_every_colour_back()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        // The row gets a parent of its own because closing hides that parent, not just the row.
        var holder = new Node("Holder");
        game.Game.Scene.Add(holder);
        var row = TalentItemLayout.Build();
        row.talent = game.First;
        holder.Add(row.Node);
        row.Open();
        var colours = (row.IncomeTitleText.Color, row.incomeTxt.Color);
        row.MaskingIncome();
        game.Run(1, 0.05f);

        row.CloseAnim();
        // The colours return at once, while the holder stays active until the dim has faded.
        Assert.Equal(colours, (row.IncomeTitleText.Color, row.incomeTxt.Color));
        Assert.True(holder.ActiveSelf);
        game.Run(0.3f, 0.05f);
        Assert.False(holder.ActiveSelf);
        Assert.Empty(Lit(row));
        Assert.False(row.masks.ActiveSelf);
    }
}
