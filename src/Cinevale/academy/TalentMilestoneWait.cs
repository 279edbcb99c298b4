using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// A slot's milestones: at each cap the talent stops levelling until a training or an evolution is paid for and its
/// wait has run (or been cut short by gems, a video or taps), and the claim applies it.
/// </summary>
public sealed partial class Talent
{
    /// <summary>Whether the tier has every evolution the level earned; records whether one is owed.</summary>
    public bool isRightTier()
    {
        var right = TalentMilestones.IsRightTier(Milestones, level.Value, tier.Value);
        evolvingLeftOver.Value = !right;
        return right;
    }

    public void CheckEvolve()
    {
        if (!IsHired)
        {
            isEvolvable.Value = false;
            return;
        }
        isRightTier();
        isEvolvable.Value = TalentMilestones.IsEvolvable(
            Milestones,
            milestone,
            level.Value,
            tier.Value
        );
    }

    /// <summary>The evolve button: pays the milestone's price and starts its wait.</summary>
    public void StartEvolve()
    {
        if (disableAnim || status.Value != TalentStatus.HIRED || !isEvolvable.Value)
            return;
        var price = EvolvePrice;
        if (
            Player is not { } player
            || !player.UseCost(CostType.COIN, price, ItemTypes.TALENT, EvolveItem)
        )
            return;
        EvolveTutorialPresenter.Instance?.EvolveButtonPressed(id);
        rollbackMoney.Value += price;
        durationTime.Value = WaitOf(milestone);
        durationProgress.Value = 0;
        CalculateGemSkip();
        UpdateSkipCaption();
        if (leftOverEvolve)
            evolvingLeftOver.Value = true;
        status.Value = TalentStatus.EVOLVING;
        SaveStatus();
        GlobalGameEvent.OnSendCloudEvolveStart();
    }

    public void CalculateGemSkip()
    {
        var world = Database.World;
        gemToSkip.Value = TalentPricing.GemsToSkip(
            durationTime.Value - durationProgress.Value,
            world.gemsDivider,
            world.gemsMaxCut
        );
    }

    /// <summary>A clock tick while the wait runs.</summary>
    public void Progressing(float seconds)
    {
        durationProgress.Value += seconds;
        UpdateSkipCaption();
        CalculateGemSkip();
        CheckIfFinish();
    }

    private void UpdateSkipCaption() =>
        skipAdsCaption.Value = WaitSkips.VideoCaption(
            durationTime.Value - durationProgress.Value,
            Database.World.videoAdsCutTime,
            TextTable.Of(Runtime)
        );

    /// <summary>A tap on the city: advances the wait on the academy page once the finger of time is owned.</summary>
    public void tapProgressing()
    {
        if (WaitSkips.TapSeconds(Runtime, TalentTablePresenter.AcademyPage) is { } seconds)
            Progressing(seconds);
    }

    public void CheckIfFinish()
    {
        if (durationProgress.Value < durationTime.Value || status.Value != TalentStatus.EVOLVING)
            return;
        status.Value = TalentStatus.FINISHEVOLVING;
        WaitSkips.CloseSkipQuestion(TalentTablePresenter.AcademyPage);
        SaveStatus();
    }

    /// <summary>Takes seconds off the wait: a positive deduction as given, else a share of it, or all that is left.</summary>
    public void Skip(float timePercent, int timeDeduction)
    {
        var seconds = TalentMilestones.SkipSeconds(
            durationTime.Value,
            durationProgress.Value,
            timePercent,
            timeDeduction
        );
        durationProgress.Value = Math.Min(durationProgress.Value + seconds, durationTime.Value);
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.SKIP, 1);
        CheckIfFinish();
    }

    /// <summary>The confirmed gem skip: charges what the skip costs now and ends the wait.</summary>
    public void SkipGem()
    {
        if (status.Value != TalentStatus.EVOLVING)
            return;
        if (
            Player is not { } player
            || !player.UseCost(CostType.GEM, gemToSkip.Value, ItemTypes.TALENT, SkipItem)
        )
            return;
        Skip(0, 0);
        AnalyticsManager.SendCustomEvent(SkipGemEvent);
    }

    /// <summary>
    /// The gem-skip button: asks the shared confirmation, whose yes runs <see cref="SkipGem"/> at the price of that
    /// moment. Without a confirmation screen in the game the skip is made at once.
    /// </summary>
    public void SkipGemConfirm() => WaitSkips.AskGemSkip(gemToSkip.Value, SkipGem);

    public const string SkipBuyType = WaitSkips.SkipBuyType;
    public const string SkipGemEvent = "BUTTON:SKIP:TALENT_EVOLVE_GEM";
    public const string SkipVideoEvent = "BUTTON:SKIP:TALENT_EVOLVE_ADS";

    /// <summary>The video-skip button: a rewarded video whose grant shortens the wait.</summary>
    public void SkipVideo()
    {
        AdsManager.Instance.showVideoAds(SkipAds, AdsType.Skip_Evolve, skip: true);
        AnalyticsManager.SendCustomEvent(SkipVideoEvent);
    }

    /// <summary>The grant of a watched skip video: after a moment the wait shrinks by the world's video cut.</summary>
    public void SkipAds() =>
        Routines.Delay(
            VideoSkipDelaySeconds,
            () =>
            {
                if (status.Value == TalentStatus.EVOLVING)
                    Skip(0, Database.World.videoAdsCutTime);
            },
            owner: this
        );

    private void HookClock(bool on) =>
        (
            clock ??= new WaitHooks(
                Progressing,
                PauseMovieDuration,
                UnPauseMovieDuration,
                tapProgressing
            )
        ).Set(on);

    public void PauseMovieDuration() =>
        TimeManager.Instance.saveDurationTime(
            durationTime.Value,
            durationProgress.Value,
            keys.finishdurationTimeKey
        );

    public void UnPauseMovieDuration()
    {
        if (!Persistence.Exists(keys.finishdurationTimeKey))
            return;
        TimeManager.Instance.getServerTime(answer =>
        {
            if (IsDestroyed || status.Value != TalentStatus.EVOLVING)
                return;
            CurrentTime = answer ?? Runtime.Clock.UtcNow;
            Persistence.SaveToString(CurrentTime, PlayerKeys.CurrentTime);
            AddTimeAway(CurrentTime);
        });
    }

    /// <summary>The finish button: claims the training or evolution whose wait has ended.</summary>
    public void Finish()
    {
        if (status.Value != TalentStatus.FINISHEVOLVING)
            return;
        status.Value = TalentStatus.HIRED;
        SaveStatus();
        var from = model;
        evoModel = null;
        if (NextIsEvolution && !isRightTier())
            evoModel = CalculateNextModel();
        FinishEvolve();
        if (evoModel is not { } next)
            return;
        if (EvolvePresenter.Instance is { } screen)
            screen.StartEvolve(DisplayPopUp, from, next);
        else
            DisplayPopUp();
    }

    /// <summary>The evolution result popup, with this talent.</summary>
    public void DisplayPopUp()
    {
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpEvolve) is { } popup)
            fsm.PushState(popup, TransitionType.PopUp, this);
    }

    public TalentsModel? CalculateNextModel() =>
        TalentEvolution.NextClass(
            model,
            Database.Talents,
            physical.Value,
            charisma.Value,
            acting.Value
        );

    /// <summary>Applies the claimed milestone: a training's perk, or the next class and tier, then the next milestone.</summary>
    public void FinishEvolve()
    {
        var rows = Milestones;
        var row = milestone < rows.Count ? rows[milestone] : null;
        var evolution = NextIsEvolution;
        if (!evolution)
        {
            AchievementPresenter.Instance?.AddPoint(AchievementTypes.TRAINING_TALENT, 1);
            Trained?.Invoke(this, TrainingCaption(row));
        }
        else if (!isRightTier())
            Evolve();
        if (isRightTier() && row is not null)
        {
            perkModelList.Add(new PerkModel(row.perkTypes, row.perkAmounts, [model.G2U_ID]));
            milestone++;
            Persistence.SaveToString(milestone, keys.milestoneKey);
            CalculateIncome();
        }
        CheckEvolve();
    }

    private void Evolve()
    {
        tier.Value++;
        // With no class to go to (a broken table) the talent keeps its class and the row still passes.
        if (evoModel is not { } next)
            return;
        ChangeClass(next);
        if (TalentPersistence.Instance is { } found)
        {
            found.SaveOpenedTalent(next, false);
            // Parked at once, so a game ended before the result popup still pays the discovery.
            Persistence.SaveToString(found.starPoint, ParkedRewards.Star);
        }
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.EVOLVE_TALENT, 1);
        RemovePerk();
        SavePerk();
    }

    private string TrainingCaption(TalentMilestoneModel? row)
    {
        if (row is null)
            return "";
        var sign = (row.perkAmounts - 1) * 100 > 0 ? "+" : "-";
        return TextTable.Of(Runtime).Format(TrainingTerm + row.perkTypes, sign).ToUpperInvariant();
    }
}
