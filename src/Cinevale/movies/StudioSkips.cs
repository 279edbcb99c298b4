using Cinevale.Engine;

namespace Cinevale;

/// <summary>What shortens a production or opens a locked studio: gems, videos, purchases and the academy lesson's gift.</summary>
public sealed partial class Studio
{
    /// <summary>Seconds between a watched skip video and its skip, so the player sees it land.</summary>
    public const float VideoSkipDelaySeconds = 1f;

    /// <summary>The item names a studio's costs are reported under.</summary>
    public const string SkipItem = "SKIPMOVIE";

    public const string UnlockItem = "UNLOCKSTUDIO";

    public const string SkipGemEvent = "BUTTON:SKIP:MOVIE_SKIP_GEM";

    /// <summary>Sent as the skip video is asked for, whether or not one plays.</summary>
    public const string SkipVideoEvent = "BUTTON:SKIP:MOVIE_SKIP_ADS";

    public void CalculateGemSkip()
    {
        var world = Database.World;
        gemToSkip.Value = GemSkipPrice.Of(Remaining, world.gemsDivider, world.gemsMaxCut);
    }

    /// <summary>
    /// Takes seconds off a running production: <paramref name="timeDeduction"/> whole seconds, else a share of the
    /// time, 0 meaning all that is left. A skip that takes all that is left lands exactly on the production time.
    /// </summary>
    public void Skip(float timePercent, int timeDeduction)
    {
        if (status.Value != StudioStatus.PROGRESS)
            return;
        var seconds = SkipSeconds.Of(
            durationTime.Value,
            durationProgress.Value,
            timePercent,
            timeDeduction
        );
        var progress = durationProgress.Value + seconds;
        durationProgress.Value =
            seconds >= Remaining || progress >= durationTime.Value ? durationTime.Value : progress;
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.SKIP, 1);
        CheckIfFinish();
    }

    /// <summary>Asks the player to confirm the gem skip at today's price.</summary>
    public void SkipGemConfirm() => StudioPopups.ConfirmGemSkip(this, gemToSkip.Value, SkipGem);

    /// <summary>Pays the current price and finishes the production; a refused payment changes nothing.</summary>
    public void SkipGem()
    {
        if (status.Value != StudioStatus.PROGRESS || PlayerPersistence.Instance is not { } player)
            return;
        if (!player.UseCost(CostType.GEM, gemToSkip.Value, ItemTypes.STUDIO, SkipItem))
            return;
        Skip(0, 0);
        AnalyticsManager.SendCustomEvent(SkipGemEvent);
    }

    /// <summary>The card's video-skip button: asks for the video whose reward is <see cref="SkipAds"/>.</summary>
    public void SkipByVideo()
    {
        StudioPopups.WatchSkipVideo(this);
        AnalyticsManager.SendCustomEvent(SkipVideoEvent);
    }

    /// <summary>The skip video's reward: the cut lands a moment later, and only on a production still running.</summary>
    public void SkipAds() =>
        Routines.Delay(
            VideoSkipDelaySeconds,
            () => Skip(0, Database.World.videoAdsCutTime),
            owner: this
        );

    /// <summary>Offers the video that opens this locked studio for one movie.</summary>
    public void Unlock() => StudioPopups.OfferUnlockVideo(this);

    /// <summary>The unlock video's reward. Only a locked studio opens: a movie in a studio is never dropped.</summary>
    public void AfterWatchAds()
    {
        if (status.Value != StudioStatus.LOCKED_ADS)
            return;
        status.Value = StudioStatus.START;
        Persistence.SaveToString(true, keys.UnlockAds);
        StudioPresenter.Instance?.OpenGate(studioNumber);
    }

    /// <summary>Buys studio 1 for good: the coins are taken first, and the studio opens only if they were.</summary>
    public void BuyForCoins()
    {
        if (PlayerPersistence.Instance is not { } player)
            return;
        if (
            !player.UseCost(
                CostType.COIN,
                Database.Studio[0].coinPrice,
                ItemTypes.TALENT,
                UnlockItem
            )
        )
            return;
        UnlockPersistence.Instance?.Unlock("Studio 2", "", UnlockTypes.NONE);
    }

    /// <summary>Asks the player to confirm buying studio 2 for gems.</summary>
    public void UnlockConfirm() => StudioPopups.ConfirmPurchase(this);

    /// <summary>Buys studio 2 for good: the gems are taken first, and the studio opens only if they were.</summary>
    public void UnlockPermanent()
    {
        if (PlayerPersistence.Instance is not { } player)
            return;
        if (
            !player.UseCost(CostType.GEM, Database.Studio[1].gemPrice, ItemTypes.TALENT, UnlockItem)
        )
            return;
        UnlockPersistence.Instance?.Unlock("Studio 3", "", UnlockTypes.NONE);
    }

    /// <summary>Opens a locked studio for good once its purchase is recorded; a running movie is kept.</summary>
    public void OpenForGood()
    {
        StudioPresenter.Instance?.OpenGate(studioNumber);
        if (status.Value == StudioStatus.LOCKED_ADS)
            status.Value = StudioStatus.START;
    }

    /// <summary>The academy lesson's gift: a few free movies in studio 1, without dropping one in production.</summary>
    public void TutorialThirdTalent()
    {
        if (status.Value == StudioStatus.LOCKED_ADS)
            status.Value = StudioStatus.START;
        StudioPresenter.Instance?.OpenGate(studioNumber);
        tutorialBonus = Database.World.openStudioTutorial;
        DisplayTutorialBonus();
        Persistence.SaveToString(tutorialBonus, keys.TutorialBonus);
    }

    public void DisplayTutorialBonus() => view?.WriteStudioTutorialBonus(tutorialBonus);

    /// <summary>The income of the movie as its cast and the perks stand now; leaves the affinities on the studio.</summary>
    public double GetIncomeByDirector()
    {
        var cast = featuring.Value;
        var members = new (double, IReadOnlyList<double>)[cast.Length];
        for (var i = 0; i < cast.Length; i++)
            members[i] = (cast[i].income.Value, cast[i].model.affinity);
        var next = new double[MovieIncome.CastSlots];
        var (income, total) = MovieIncome.Compute(
            members,
            genre.Value?.model.G2U_ID ?? "",
            Database.Genre,
            PerkPersistence.SavedPerk,
            Database.MovieMatch,
            Database.TVShow[0].timeDivider,
            durationTime.Value,
            next
        );
        affinity = next;
        totalAffinity = total;
        incomeByDirector.Value = income;
        return income;
    }
}
