/*
 * Drives the academy's evolution popup, rebirth popup and talent profile against an AcademyGame on
 * its own data folder, and checks what they pay, save and show. The tests first bring a talent to
 * the needed tier or wait, then hang a presenter and its view in the scene and call OnEnter and
 * OnExit directly, with no state machine between. Results are read from the live talent and player
 * and, where saving matters, again from Persistence. The tests of percentages and perk lines run
 * without a game.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Save;
using Galvorn.FSM;

namespace Cinevale.Tests.Academy;

public sealed class AcademyScreensTests
{
    /// <summary>
    /// Takes the first talent through one whole training and its claim. It comes back at tier 1 as
    /// talent_037, with 10 stars parked in Persistence and not yet in the player's balance, which
    /// is the state the popup tests start from.
    /// </summary>
    private static Talent Evolved(AcademyGame game)
    {
        var talent = game.First;
        game.RaiseTo(talent, 10);
        game.Train(talent);
        talent.Finish();
        return talent;
    }

    /// <summary>
    /// Puts the presenter on a node of its own with the view's node as its child, and calls
    /// Initialize last, once the view is already in the scene. The instance passed in is returned,
    /// so a caller can build and keep it in one expression.
    /// </summary>
    private static T Presenter<T>(AcademyGame game, T presenter, PopUpView view)
        where T : Component
    {
        var node = new Node(typeof(T).Name);
        node.AddComponent(presenter);
        node.Add(view.Node);
        game.Game.Scene.Add(node);
        view.Initialize();
        return presenter;
    }

    /// <summary>
    /// Enters the popup with the talent as its payload, as a push onto the state machine would. The
    /// caller has to call OnExit itself when the test is about the claim.
    /// </summary>
    private static (EvolvePopUpView, EvolvePopUpPresenter) OpenEvolution(
        AcademyGame game,
        Talent talent
    )
    {
        var view = EvolvePopUpView.Build();
        var popup = Presenter(game, new EvolvePopUpPresenter(view), view);
        popup.OnEnter(null, talent, TransitionCause.Push, TransitionType.PopUp);
        return (view, popup);
    }

    [Fact]
    public void The_evolution_popup_claims_once_however_it_closes_and_records_the_rollback_point()
    {
        // Declared before the game because using declarations are disposed in reverse order: the
        // game has to end while its folder still exists.
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = Evolved(game);
        // Read while the 10 stars are only parked, so a single claim has to end at exactly 10 more
        // than this.
        var stars = game.Player.starPoint.Value;
        Assert.Equal(10, Persistence.LoadFromString<double>(ParkedRewards.Star));
        var view = EvolvePopUpView.Build();
        var popup = Presenter(game, new EvolvePopUpPresenter(view), view);
        popup.OnEnter(null, talent, TransitionCause.Push, TransitionType.PopUp);
        // Entering the popup sets the money for a rollback, and leaving it brings the value back
        // to 0, as checked below.
        Assert.True(talent.rollbackMoney.Value > 0);
        popup.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        // A second exit finds nothing parked any more. If the claim did not use up its entry, the
        // balance would end 20 higher instead of 10.
        popup.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        Assert.Equal(stars + 10, game.Player.starPoint.Value);
        Assert.False(Persistence.Exists(ParkedRewards.Star));
        Assert.Equal(0, talent.rollbackMoney.Value);
        Assert.Equal("talent_037", Persistence.LoadFromString<string>(talent.keys.rollbackIdKey));
        // A level is one more than the stat points behind it, so level 10 stands for nine points,
        // here all of them in phy.
        Assert.Equal("9", Persistence.LoadFromString<string>(talent.keys.rollbackPhyKey));
    }

    /// <summary>
    /// Frame by frame from the open: while the window pops it shows nothing of the reveal, neither the discovery's
    /// row nor a button, and once it has popped open some panel of the reveal stands in it.
    /// </summary>
    [Fact]
    public void Once_the_evolution_popup_has_popped_open_it_never_stands_empty_under_its_buttons()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = Evolved(game);
        var (view, _) = OpenEvolution(game, talent);
        // Without a discovery the row would be inactive throughout, and the check below that it
        // does not show too early would prove nothing.
        Assert.True(view.DiscoverReward.ActiveSelf, "the evolution found no new class");
        var pop = view.Node.RequireComponent<Cinevale.Ui.PopIn>();
        // Seen: shown, and neither it nor a panel around it waiting at scale 0.
        bool Seen(Node node)
        {
            // Climbs from the node to the window and stops before the window itself, whose own
            // scale is not looked at. The node must lie under view.Node, or the climb would run
            // past the root into a null parent.
            for (var n = node; n != view.Node; n = n.Parent!)
                if (!n.ActiveSelf || n.LocalScale.X <= 0)
                    return false;
            return true;
        }
        const float frame = 1f / 60;
        // NaN until the pop is first found at rest. Comparing with NaN gives false, so the check
        // for an empty window cannot fail while the pop still plays. If it settles at 0.30, an
        // empty window fails from about 0.32 on.
        var settledAt = float.NaN;
        for (var t = 0f; t < 1; t += frame)
        {
            game.Frame(frame);
            if (!pop.IsPlaying && float.IsNaN(settledAt))
                settledAt = t;
            // The last entry of popupContent does not count as a panel of the reveal. One visible
            // panel among the others makes the frame good, and only frames without one reach the
            // two checks below.
            if (view.popupContent[..^1].Any(Seen))
                continue;
            Assert.False(
                Seen(view.DiscoverReward) || Seen(view.skipBtn.Node) || Seen(view.okBtn.Node),
                $"the window shows a reward or a button and no panel {t:0.00} s after the open"
            );
            // The window settles in the frame after its pop's last.
            Assert.False(
                t > settledAt + frame,
                $"the window stands empty {t:0.00} s after the open"
            );
        }
    }

    /// <summary>
    /// The two rows sit on either side of the price of 10 gems. With 9 the talent stays talent_037
    /// and keeps the gems; with 10 it goes back to talent_000 and the balance ends at 0.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void A_rollback_from_the_popup_needs_its_gems_and_the_popup_still_claims(
        double gems,
        bool rolled
    )
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = Evolved(game);
        var (_, popup) = OpenEvolution(game, talent);
        Ledger.Plant(game.Player, CostType.GEM, gems);
        popup.Rollback();
        popup.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        Assert.Equal(rolled ? "talent_000" : "talent_037", talent.model.G2U_ID);
        Assert.Equal(rolled ? 0 : gems, game.Player.gem.Value);
        // The saved rollback id has to follow the class the talent ends with, whether or not the
        // rollback went through.
        Assert.Equal(
            talent.model.G2U_ID,
            Persistence.LoadFromString<string>(talent.keys.rollbackIdKey)
        );
        // The parked stars are gone in both rows, so a rollback does not stop the exit from
        // claiming them.
        Assert.False(Persistence.Exists(ParkedRewards.Star));
    }

    [Fact]
    public void Rebirth_pays_its_reward_once_and_cancel_changes_nothing()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = Evolved(game);
        var view = RebirthPopUpPresenter.BuildView();
        var popup = Presenter(game, new RebirthPopUpPresenter(view), view);
        popup.OnEnter(null, talent, TransitionCause.Push, TransitionType.PopUp);
        // Cancel comes first on the same popup, so the tier of 1 shows that it left the talent
        // alone and that Confirm still works afterwards.
        popup.Cancel();
        Assert.Equal(1, talent.tier.Value);
        var stars = game.Player.starPoint.Value;
        popup.Confirm();
        Assert.Equal((0, 1, 0), (talent.tier.Value, talent.level.Value, talent.milestone));
        // The reward is read from the table, so the test still holds when its value is changed
        // there.
        Assert.Equal(stars + Database.World.rebirthStarReward, game.Player.starPoint.Value);
    }

    /// <summary>
    /// Only the empty string and one single blank are refused. Two blanks pass, a leading blank is
    /// kept untrimmed, and markup is stored just as typed.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData("  ", true)]
    [InlineData(" Ada", true)]
    [InlineData("<color=red>Ada</color>", true)]
    public void A_rename_refuses_only_an_empty_name_or_a_single_blank(string typed, bool taken)
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        var before = talent.name.Value;
        var view = TalentProfileView.Build();
        game.Game.Scene.Add(view.Node);
        var node = new Node(nameof(TalentProfilePresenter));
        var profile = node.AddComponent(new TalentProfilePresenter(view));
        game.Game.Scene.Add(node);
        profile.InitStart(() => { });
        profile.OnEnter(null, talent, TransitionCause.Push, TransitionType.Building);
        profile.Rename(typed);
        Assert.Equal(taken ? typed : before, talent.name.Value);
        // Holds for the refused rows too: there the saved name must still be the one from before.
        Assert.Equal(talent.name.Value, Persistence.LoadFromString<string>(talent.keys.nameKey));
    }

    [Theory]
    [InlineData(TalentStatus.EVOLVING)]
    [InlineData(TalentStatus.FINISHEVOLVING)]
    public void A_rename_under_the_profile_is_saved_while_a_wait_runs_or_waits_for_its_claim(
        TalentStatus status
    )
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        game.RaiseTo(talent, 10);
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
        // One second more than the full wait, so that it has surely run out; the status is checked
        // before the rename.
        if (status == TalentStatus.FINISHEVOLVING)
            game.Run(talent.durationTime.Value + 1);
        Assert.Equal(status, talent.status.Value);
        // Sets the value directly and not through the profile's Rename, so the saving has to hang
        // on the name value itself.
        talent.name.Value = "Ada Vale";
        Assert.Equal("Ada Vale", Persistence.LoadFromString<string>(talent.keys.nameKey));
    }

    [Fact]
    public void The_profile_names_the_next_level_what_a_wait_leads_to_or_that_all_is_passed()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        var rows = Database.TalentMilestone;
        var texts = Content.ContentFolders.LoadTexts(game.Game.Runtime);
        // A local function and not a stored string, because the talent changes between the checks
        // and the text has to be built anew each time.
        string Line() => TalentProfileView.NextLevelText(talent, rows, texts);
        Assert.Equal("Next at level 10", Line());
        game.RaiseTo(talent, 10);
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
        // This wait leads to a new tier, so the line names both tiers. The one at level 25 below
        // changes no tier and reads only as training.
        Assert.Equal("Tier 0 \u2192 Tier 1", Line());
        game.Run(talent.durationTime.Value + 1);
        talent.Finish();
        game.RaiseTo(talent, 25);
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
        Assert.Equal("Training", Line());
        game.Run(talent.durationTime.Value + 1);
        talent.Finish();
        // At the last row's cap with its training still to claim, nothing is left to reach.
        talent.milestone = rows.Count - 1;
        // The end of the table is set by hand instead of being played to. The cap must come from
        // the same last row that milestone points at.
        talent.level.Value = rows[^1].levelCap;
        talent.status.Value = TalentStatus.FINISHEVOLVING;
        Assert.Equal("Every milestone reached", Line());
        // Past the last row nothing is read beyond the table.
        talent.milestone = rows.Count;
        Assert.Equal("Every milestone reached", Line());
    }

    /// <summary>
    /// An offer needs both the HIRED status and a tier above 0. The second row fails on the tier
    /// alone, the last two on the status alone.
    /// </summary>
    [Theory]
    [InlineData(TalentStatus.HIRED, 1, true)]
    [InlineData(TalentStatus.HIRED, 0, false)]
    [InlineData(TalentStatus.EVOLVING, 1, false)]
    [InlineData(TalentStatus.FINISHEVOLVING, 2, false)]
    public void Only_an_idle_evolved_talent_is_offered_a_rebirth(
        TalentStatus status,
        int tier,
        bool offered
    )
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        talent.tier.Value = tier;
        talent.status.Value = status;
        Assert.Equal(offered, TalentProfilePresenter.OffersRebirth(talent));
    }

    /// <summary>
    /// The percentage is the change from 1, so 1.25 gives 25. Rounding matters for 0.9 as well:
    /// (0.9 - 1) * 100 in doubles falls just short of -10, and cutting off the fraction would give
    /// -9.
    /// </summary>
    [Theory]
    [InlineData(1.25, 25)]
    [InlineData(0.9, -10)]
    [InlineData(1.0, 0)]
    [InlineData(1.125, 12)] // 12.5 rounds to the even 12
    public void A_perk_reads_as_its_rounded_percentage(double amount, int percent) =>
        Assert.Equal(percent, TalentPerkText.RoundedPercent(amount));

    /// <summary>
    /// Targets are written as one string and split at blanks. ALL_INCOME reads from its own term
    /// and leaves out the target it is given, while the other kinds turn ids into names.
    /// </summary>
    [Theory]
    [InlineData(
        PerkType.TV_YIELD,
        1.2,
        "show_01 show_02",
        "20 for <color=purple>MORNING BUZZ</color> and <color=purple>KITCHEN CHAOS</color>"
    )]
    [InlineData(PerkType.TALENT_COST, 0.9, "talent_002", "-10 for <color=purple>CHARMER</color>")]
    [InlineData(PerkType.ALL_INCOME, 1.1, "show_01", "all income 10")]
    // Only a booster's line names the classes of a perk multiplier.
    [InlineData(PerkType.PERKS_MULTIPLIER, 1.2, "talent_002", "")]
    public void A_talents_perk_line_names_its_targets_in_capitals_and_purple(
        PerkType type,
        double amount,
        string targets,
        string expected
    )
    {
        using var stage = new FigureStage();
        var texts = Engine.Localisation.TextTable.Of(stage.Runtime);
        texts.Add(TalentPerkText.AllTerm + "ALL_INCOME", "all income {0}");
        // PERKS_MULTIPLIER gets a text here too, so its empty line comes from the kind of perk and
        // not from a missing term.
        foreach (var kind in new[] { "TV_YIELD", "TALENT_COST", "PERKS_MULTIPLIER" })
            texts.Add(TalentPerkText.SingleTerm + kind, "{0} for {1}");
        texts.Add(Talent.ClassTerm + "talent_002", "Charmer");

        Assert.Equal(expected, TalentPerkText.Describe(type, amount, targets.Split(' '), texts));
    }
}
