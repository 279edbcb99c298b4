using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The season machinery of a show: at each milestone's level cap the show stops levelling, pays for a timed season
/// change, and its claim grants the milestone's perk for this show and moves it on to the next, higher cap.
/// </summary>
public sealed partial class Show
{
    public const string SeasonItem = "NEXTSEASON";
    public const string SkipItem = "SKIPNEXTSEASON";
    public const string SkipBuyType = WaitSkips.SkipBuyType;
    public const string SkipGemEvent = "BUTTON:SKIP:TVSHOW_NEXTSEASON_GEM";
    public const string SkipVideoEvent = "BUTTON:SKIP:TVSHOW_NEXTSEASON_ADS";
    public const string FinishTerm = WaitSkips.FinishTerm;
    public const string SkipTimerTerm = WaitSkips.SkipTimerTerm;
    public const string PerkNameTerm = "Abilities TV Show Name/";

    /// <summary>Seconds between a granted skip video and its cut.</summary>
    public const float VideoSkipDelaySeconds = 1;

    private WaitHooks? seasonHooks;

    /// <summary>Index of the next milestone row: the number of seasons already completed.</summary>
    public int milestone { get; set; }

    /// <summary>The running season number, always the milestone + 1.</summary>
    public ReactiveProperty<int> season { get; } = new(1);

    /// <summary>Seconds done of the running season change.</summary>
    public ReactiveProperty<float> durationProgressEvolving { get; } = new(0);

    /// <summary>Seconds that the running season change lasts.</summary>
    public ReactiveProperty<float> durationTimeEvolving { get; } = new(0);

    public ReactiveProperty<float> gemToSkip { get; } = new(0);

    /// <summary>The caption of the video-skip button while the change runs.</summary>
    public ReactiveProperty<string> skipAdsCaption { get; } = new("");

    /// <summary>The perks that this show's passed seasons granted.</summary>
    public List<PerkModel> perkModel { get; } = [];

    /// <summary>The last server time that the season timing received.</summary>
    public DateTime CurrentTime { get; private set; }

    /// <summary>The argument of the last gem-skip question.</summary>
    public Dictionary<string, object> skipPopUpParam { get; private set; } = [];

    /// <summary>A season was claimed, with its perk caption.</summary>
    public event Action<Show, string>? SeasonClaimed;

    private static IReadOnlyList<TVShowMilestoneModel> Milestones => Database.ShowMilestone;

    /// <summary>The show has passed every milestone: it levels on without limit.</summary>
    public bool IsMaxed => milestone >= Milestones.Count;

    /// <summary>The level cap of the next milestone, or 0 once every milestone is passed.</summary>
    public int NextLevelCap => IsMaxed ? 0 : Milestones[milestone].levelCap;

    public double EvolvePrice =>
        ShowFormulas.EvolvePrice(upgradePrice.Value, Database.World.evoCostMultiplier);

    public void CheckNextMilestone() =>
        isEvolvable.Value = ShowFormulas.IsEvolvable(Milestones, milestone, level.Value);

    /// <summary>The next-season button: pays the season price and starts the timed change.</summary>
    public void StartNextSeason()
    {
        if (status.Value != ShowStatus.UNLOCKED || !isEvolvable.Value || Player is not { } player)
            return;
        if (!player.UseCost(CostType.COIN, EvolvePrice, ItemTypes.TVSHOW, SeasonItem))
            return;
        durationTimeEvolving.Value = ShowFormulas.WaitingTime(Database.ShowWaiting, season.Value);
        durationProgressEvolving.Value = 0;
        CalculateGemSkip();
        UpdateSkipCaption();
        status.Value = ShowStatus.EVOLVING;
        SaveStatus();
        GlobalGameEvent.OnSendCloudNextSeasonTvShow();
    }

    public void CalculateGemSkip()
    {
        var world = Database.World;
        gemToSkip.Value = ShowFormulas.GemPrice(
            durationTimeEvolving.Value - durationProgressEvolving.Value,
            world.gemsDivider,
            world.gemsMaxCut
        );
    }

    /// <summary>Advances the season change by a tick's or a tap's seconds.</summary>
    public void ProgressingEvolution(float seconds)
    {
        durationProgressEvolving.Value += seconds;
        UpdateSkipCaption();
        CalculateGemSkip();
        CheckIfFinish();
    }

    private void UpdateSkipCaption() =>
        skipAdsCaption.Value = WaitSkips.VideoCaption(
            durationTimeEvolving.Value - durationProgressEvolving.Value,
            Database.World.videoAdsCutTime,
            TextTable.Of(Runtime)
        );

    /// <summary>A tap on the city: a full tap of time on the TV station's page once the finger of time is owned.</summary>
    public void tapProgressing()
    {
        if (status.Value != ShowStatus.EVOLVING)
            return;
        if (WaitSkips.TapSeconds(Runtime, TVShowTablePresenter.TvPage) is { } seconds)
            ProgressingEvolution(seconds);
    }

    public void CheckIfFinish()
    {
        if (
            status.Value != ShowStatus.EVOLVING
            || durationProgressEvolving.Value < durationTimeEvolving.Value
        )
            return;
        status.Value = ShowStatus.FINISHEVOLVING;
        WaitSkips.CloseSkipQuestion(TVShowTablePresenter.TvPage);
        SaveStatus();
    }

    /// <summary>Cuts time off the change: a positive deduction as given, else a share of it, or all that is left.</summary>
    public void Skip(float timePercent, int timeDeduction)
    {
        var cut = ShowFormulas.SkipCut(
            durationTimeEvolving.Value,
            durationProgressEvolving.Value,
            timePercent,
            timeDeduction
        );
        durationProgressEvolving.Value = (float)
            Math.Min(durationProgressEvolving.Value + cut, durationTimeEvolving.Value);
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.SKIP, 1);
        CheckIfFinish();
    }

    /// <summary>The skip-gems button: the shared confirmation, whose yes runs <see cref="SkipGem"/>.</summary>
    public void SkipGemConfirm() => skipPopUpParam = WaitSkips.AskGemSkip(gemToSkip.Value, SkipGem);

    /// <summary>The confirmed gem skip: charges the price of this moment and ends the change.</summary>
    public void SkipGem()
    {
        if (status.Value != ShowStatus.EVOLVING || Player is not { } player)
            return;
        if (!player.UseCost(CostType.GEM, gemToSkip.Value, ItemTypes.TVSHOW, SkipItem))
            return;
        Skip(0, 0);
        AnalyticsManager.SendCustomEvent(SkipGemEvent);
    }

    /// <summary>The skip-video button: a rewarded video whose grant cuts the world's video time.</summary>
    public void SkipVideo()
    {
        AdsManager.Instance.showVideoAds(SkipAds, AdsType.Skip_Season, skip: true);
        AnalyticsManager.SendCustomEvent(SkipVideoEvent);
    }

    public void SkipAds() =>
        Routines.Delay(
            VideoSkipDelaySeconds,
            () =>
            {
                if (status.Value == ShowStatus.EVOLVING)
                    Skip(0, Database.World.videoAdsCutTime);
            },
            owner: this
        );

    /// <summary>The claim button: the collect cycle restarts, the perk is granted and the next milestone opens.</summary>
    public void Finish()
    {
        if (status.Value != ShowStatus.FINISHEVOLVING || IsMaxed)
            return;
        var row = Milestones[milestone];
        durationProgress.Value = 0;
        status.Value = ShowStatus.UNLOCKED;
        SavePerk(row);
        var caption = ShowPerkText.ClaimCaption(row, order, TextTable.Of(Runtime));
        TVShowPresenter.Instance?.StartNextSeason(order, caption);
        season.Value++;
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.SEASON_TVSHOW, 1);
        milestone++;
        Persistence.SaveToString(milestone, keys.milestoneKey);
        Persistence.SaveToString(season.Value, keys.seasonKey);
        CheckNextMilestone();
        SaveStatus();
        SeasonClaimed?.Invoke(this, caption);
    }

    /// <summary>Grants this show's perk of a milestone row to the active perks.</summary>
    public void SavePerk(TVShowMilestoneModel row)
    {
        if (order >= row.perkTypes.Count)
            return;
        var type = row.perkTypes[order];
        var amount = order < row.perkAmounts.Count ? row.perkAmounts[order] : 1;
        var target = type switch
        {
            PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST => model.G2U_ID,
            PerkType.GENRE_MULT or PerkType.TALENT_YIELD => order < row.targetID.Count
                ? row.targetID[order]
                : "",
            _ => "",
        };
        var perk = new PerkModel(type, amount, [target]);
        perkModel.Add(perk);
        Prize.SavePerk(perk);
    }

    /// <summary>
    /// After the active perks were rebuilt: the passed seasons' perks return, and the price, time and yield are
    /// computed again from the new list, perks or not, so nothing keeps a value made from the old one.
    /// </summary>
    public void LoadPerk()
    {
        perkModel.Clear();
        var rows = Milestones;
        for (var m = 0; m < milestone && m < rows.Count; m++)
            if (level.Value >= rows[m].levelCap)
                SavePerk(rows[m]);
        Recompute();
    }

    private void SaveStatus()
    {
        Persistence.SaveToString((int)status.Value, keys.showStatusKey);
        TVShowTablePresenter.Instance?.CheckOpenMenu();
    }

    private void HookSeason(bool on) =>
        (
            seasonHooks ??= new WaitHooks(
                ProgressingEvolution,
                PauseMovieDuration,
                UnPauseMovieDuration,
                tapProgressing
            )
        ).Set(on);

    public void PauseMovieDuration() =>
        TimeManager.Instance.saveDurationTime(
            durationTimeEvolving.Value,
            durationProgressEvolving.Value,
            keys.finishdurationTimeKey
        );

    public void UnPauseMovieDuration()
    {
        if (!Persistence.Exists(keys.finishdurationTimeKey))
            return;
        TimeManager.Instance.getServerTime(answer =>
        {
            if (IsDestroyed || status.Value != ShowStatus.EVOLVING)
                return;
            CurrentTime = answer ?? Runtime.Clock.UtcNow;
            Persistence.SaveToString(CurrentTime, PlayerKeys.CurrentTime);
            AddTimeAway(CurrentTime);
        });
    }

    private void AddTimeAway(DateTime now) =>
        durationProgressEvolving.Value += WaitSkips.SecondsAway(now);

    /// <summary>The change of a show that was evolving at the last exit: its saved progress plus the time away.</summary>
    private void RestoreSeasonTimer()
    {
        durationTimeEvolving.Value = Persistence.Exists(keys.durationTimeEvolvingKey)
            ? LoadNumber<float>(keys.durationTimeEvolvingKey)
            : ShowFormulas.WaitingTime(Database.ShowWaiting, season.Value);
        durationProgressEvolving.Value = Persistence.Exists(keys.durationProgressEvolvingKey)
            ? LoadNumber<float>(keys.durationProgressEvolvingKey)
            : 0;
        if (Persistence.Exists(PlayerKeys.CurrentTime) && Persistence.Exists(PlayerKeys.LastLogin))
        {
            CurrentTime = Persistence.LoadFromString<DateTime>(PlayerKeys.CurrentTime);
            AddTimeAway(CurrentTime);
        }
        Persistence.SaveToString(durationTimeEvolving.Value, keys.durationTimeEvolvingKey);
        Persistence.SaveToString(durationProgressEvolving.Value, keys.durationProgressEvolvingKey);
        CalculateGemSkip();
        UpdateSkipCaption();
    }
}
