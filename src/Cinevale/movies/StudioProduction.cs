/*
 * Runs one studio's movie from start to finish and keeps the card's buttons in step with its
 * status. StartMakingMovie sets PROGRESS; clock ticks and taps then feed Progressing, where
 * CheckIfFinish moves the status to FINISH, and Finish moves it on to START or LOCKED_ADS.
 * Register attaches the clock, pause and tap handlers for PROGRESS and drops them for another
 * status, while ChangeObserver rebinds the buttons. Pausing saves the movie's times under a key
 * that resuming looks for and Finish deletes.
 */
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>The production run: its start, the clock's ticks and the taps that advance it, its end and the time away.</summary>
public sealed partial class Studio
{
    /// <summary>A lucky tap draws a whole number below this; the golden-finger chance is a percentage of it.</summary>
    public const int GoldenChanceRolls = 100;

    /// <summary>
    /// Guards against attaching the handlers twice, which would count each tick and tap double.
    /// </summary>
    private bool registered;
    /// <summary>
    /// Created at the first registration and reused, so Unregister removes the same delegate that
    /// was added.
    /// </summary>
    private TapAnywhereDelegate? tapHandler;

    /// <summary>Starts a movie with a genre, a cast and a production time.</summary>
    public void StartMakingMovie(Genre movieGenre, Talent[] cast, float time)
    {
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.MOVIE, 1);
        SetFeaturing(cast);
        if (PlayerPersistence.Instance?.movieCount.Value == 1)
            SkipMovieTutorialPresenter.Instance?.Initialize(this);
        status.Value = StudioStatus.PROGRESS;
        durationTime.Value = time;
        durationProgress.Value = 0;
        // Comes after both the time and the progress are set, just as Progressing reprices after
        // it adds to the progress.
        CalculateGemSkip();
        SaveFinishDuration();
        SaveDurationProgressStudio();
        genre.Value = movieGenre;
        // The last movie's income is cleared and the zero saved, so it does not carry over into
        // this movie.
        incomeByDirector.Value = 0;
        SaveIncomeByDirectorStudio();
        SaveGenreStudio();
        SaveFeaturingStudio();
        view?.WriteAdSkip(Remaining);
        GlobalGameEvent.OnSendCloudMakeMovie();
    }

    /// <summary>Advances the production; the clock's tick passes one second, a tap its tap effect.</summary>
    public void Progressing(float deltaTime)
    {
        // Progress is not capped: at 59.5 of 60 seconds a one-second tick gives 60.5, which still
        // finishes because the check accepts anything at or above the time.
        durationProgress.Value += deltaTime;
        CalculateGemSkip();
        CheckIfFinish();
    }

    /// <summary>A tap in the city: only the studio page's taps make movies, one achievement point per studio.</summary>
    public void TapProgressing()
    {
        // Without an FSM the page compares as null, which differs from StudioPage, so the tap is
        // ignored.
        if (
            status.Value != StudioStatus.PROGRESS
            || FSM.Instance?.buildingNumber.Value != FSM.StudioPage
        )
            return;
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.TAP, 1);
        // This may already finish the movie; the loop below still runs, so the last tap keeps its
        // lucky rolls and cast reactions.
        Progressing(TapSeconds());
        var chance = SelectStudioPresenter.Instance?.goldChance ?? 0;
        foreach (var talent in featuring.Value)
        {
            // Rolled once per cast member, so a larger cast has more chances. With a chance of 5,
            // rolls 0 to 4 win and 5 to 99 lose; a chance of 0 cannot win.
            var roll = Runtime.Random.Range(0, GoldenChanceRolls);
            if (chance > roll)
                TapEffectCollection.Instance?.playEffect(true);
            talent.character?.ForceToAction();
        }
    }

    /// <summary>
    /// Without player data a tap is worth one second plus the drone bonus.
    /// </summary>
    private static float TapSeconds() =>
        (PlayerPersistence.Instance?.tapEffect.Value ?? 1) + DroneStudios.TapBonus();

    /// <summary>Moves a production whose time is used up to its finish; only a running production finishes.</summary>
    public void CheckIfFinish()
    {
        if (status.Value != StudioStatus.PROGRESS || durationProgress.Value < durationTime.Value)
            return;
        status.Value = StudioStatus.FINISH;
        StudioPopups.CloseSkipConfirmation();
        if (circleView?.innerNotif is { } badge)
        {
            badge.isFinish = true;
            badge.OpenNotif();
        }
    }

    /// <summary>Opens a finished movie: frees the studio and its cast and hands the movie to the launch result.</summary>
    public void Finish()
    {
        // The status leaves FINISH further down, so a second call stops here and cannot use up
        // another bonus or free the cast twice.
        if (status.Value != StudioStatus.FINISH)
            return;
        if (studioNumber == CoinStudio)
        {
            if (tutorialBonus > 0)
            {
                // Spent before StaysOpen reads it. From 2 it drops to 1 and the studio stays open;
                // from 1 it drops to 0 and the studio locks unless it was bought for good.
                tutorialBonus--;
                Persistence.SaveToString(tutorialBonus, keys.TutorialBonus);
                DisplayTutorialBonus();
            }
            else
                view?.WriteStudioTutorialBonus(0);
        }
        if (StaysOpen())
            status.Value = StudioStatus.START;
        else
        {
            view?.WriteStudioTutorialBonus(0);
            status.Value = StudioStatus.LOCKED_ADS;
            Persistence.SaveToString(false, keys.UnlockAds);
            StudioPresenter.Instance?.CloseGate(studioNumber);
        }
        if (circleView?.innerNotif is { } badge)
        {
            badge.isFinish = false;
            badge.CloseNotif();
        }
        // Only the talents are released; the featuring list is not emptied here, so the studio
        // handed to the launch popup below can still supply its cast.
        StudioPresenter.Instance?.FinishMakingMovie(featuring.Value);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpLaunching) is { } launching)
            fsm.PushState(launching, TransitionType.PopUp, this);
        // With the key gone, UnPauseMovieDuration has no saved time to act on.
        Persistence.Delete(keys.FinishMovieDuration);
    }

    /// <summary>
    /// The permanent unlock counts as soon as its key exists; the value stored there is not read.
    /// </summary>
    private bool StaysOpen() =>
        studioNumber == FirstStudio
        || Persistence.Exists(keys.UnlockPermanent)
        || tutorialBonus > 0;

    // ------------------------------------------------------------------ the clock, the taps and the time away

    private void Register(StudioStatus next)
    {
        if (next == StudioStatus.PROGRESS)
        {
            if (registered)
                return;
            registered = true;
            TimeManager.PauseEvent += PauseMovieDuration;
            TimeManager.unPauseEvent += UnPauseMovieDuration;
            TimeManager.onTickE += Progressing;
            TapAnywherePresenter.onTapE += tapHandler ??= TapProgressing;
        }
        else
            Unregister();
    }

    private void Unregister()
    {
        // Statuses other than PROGRESS also lead here when nothing is attached, and then there is
        // nothing to remove.
        if (!registered)
            return;
        registered = false;
        TimeManager.PauseEvent -= PauseMovieDuration;
        TimeManager.unPauseEvent -= UnPauseMovieDuration;
        TimeManager.onTickE -= Progressing;
        if (tapHandler is not null)
            TapAnywherePresenter.onTapE -= tapHandler;
    }

    public void PauseMovieDuration()
    {
        if (status.Value == StudioStatus.PROGRESS)
            TimeManager.Instance.saveDurationTime(
                durationTime.Value,
                durationProgress.Value,
                keys.FinishMovieDuration
            );
    }

    public void UnPauseMovieDuration()
    {
        // Time away counts only if a pause saved the movie's times and the movie is still running.
        if (!Persistence.Exists(keys.FinishMovieDuration) || status.Value != StudioStatus.PROGRESS)
            return;
        TimeManager.Instance.getServerTime(now =>
        {
            // The status is checked again because the movie may have ended before the answer came.
            // A null time adds nothing.
            if (now is not { } time || status.Value != StudioStatus.PROGRESS)
                return;
            CurrentTime = time;
            Persistence.SaveToString(time, TimeManager.CurrentTimeKey);
            AddTimeAway(time);
        });
    }

    // ------------------------------------------------------------------ the card

    /// <summary>Binds the card's buttons for a status.</summary>
    public void ChangeObserver(StudioStatus next)
    {
        // Cleared before the card is checked, so old bindings go even without a card. Otherwise
        // one click could also run the action of an earlier status.
        disposablesState.Clear();
        if (view is not { } card)
            return;
        switch (next)
        {
            case StudioStatus.START:
                Notif.Value = false;
                movieSound = true;
                Bind(card.makeAMovieBtn_start, static self => self.ChooseGenre());
                break;
            case StudioStatus.PROGRESS:
                Notif.Value = false;
                BindGemSkip(card);
                Bind(card.skipAdBtn_progress, static self => self.SkipByVideo());
                circleView?.CalculateProgressBar(durationProgress.Value, durationTime.Value);
                break;
            case StudioStatus.FINISH:
                if (circleView?.innerNotif is { } badge)
                {
                    badge.isFinish = true;
                    badge.OpenNotif();
                }
                Notif.Value = true;
                // The sound plays once per finished movie: binding FINISH again stays silent until
                // START or LOCKED_ADS sets the flag back.
                if (movieSound)
                {
                    movieSound = false;
                    SoundEffect.Instance?.PlaySound(MovieNotification);
                }
                Bind(card.finishBtn_finish, static self => self.Finish());
                break;
            case StudioStatus.LOCKED_ADS:
                Notif.Value = false;
                movieSound = true;
                Bind(card.unlockBtn_lockedAds, static self => self.Unlock());
                BindPurchase(card);
                break;
        }
    }

    private void Bind(Button? button, Action<Studio> action)
    {
        // The studio and the action travel as subscription state, so the static handler captures
        // nothing. A null button is simply left unbound.
        button
            ?.OnClick.Subscribe(
                (this, action),
                static (_, s) =>
                {
                    SoundEffect.Instance?.PlaySound(s.Item1.ButtonSound);
                    s.action(s.Item1);
                }
            )
            .AddTo(disposablesState);
    }

    private void ChooseGenre()
    {
        // Chosen before the genre screen opens, since the presenter's StartMakingMovie does
        // nothing without a chosen studio.
        if (StudioPresenter.Instance is { } presenter)
            presenter.studioChosen = this;
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.SelectGenre) is { } select)
            fsm.PushState(select, TransitionType.Building);
    }

    private void BindGemSkip(StudioItemView card)
    {
        if (
            card.skipGemBtn_progress is not { } button
            || PlayerPersistence.Instance is not { } player
        )
            return;
        // Checked again whenever the gems or the price change; 5 gems against a price of 5 is
        // enough.
        player
            .gem.CombineLatest(gemToSkip, static (gems, price) => gems >= price)
            .Subscribe(button, static (enough, b) => b.Interactable = enough)
            .AddTo(disposablesState);
        Bind(button, static self => self.SkipGemConfirm());
    }

    private void BindPurchase(StudioItemView card)
    {
        if (card.unlockPermanent is not { } button || PlayerPersistence.Instance is not { } player)
            return;
        // The price rows are fixed, 0 for the coin studio and 1 for the gem studio, and are not
        // looked up by studioNumber. Another studio gets no purchase binding.
        if (studioNumber == CoinStudio)
        {
            // Read once per binding; afterwards only the player's balance updates the button.
            var price = Database.Studio[0].coinPrice;
            player
                .coin.Subscribe(button, (coins, b) => b.Interactable = coins >= price)
                .AddTo(disposablesState);
            Bind(button, static self => self.BuyForCoins());
        }
        else if (studioNumber == GemStudio)
        {
            var price = Database.Studio[1].gemPrice;
            player
                .gem.Subscribe(button, (gems, b) => b.Interactable = gems >= price)
                .AddTo(disposablesState);
            Bind(button, static self => self.UnlockConfirm());
        }
    }
}
