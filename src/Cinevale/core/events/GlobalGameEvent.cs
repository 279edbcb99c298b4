/*
 * Lets features raise typed events through static methods while listeners attach through the
 * matching static events. Both sides meet in Hub, which finds the current engine's Lists on each
 * use, where every event has an EventSlot of its own. A raise reads the slot's combined delegate
 * once and calls it on the caller's thread before returning, or does nothing when the slot is
 * empty. Nothing is queued or replayed, so a listener must be attached before the raise it wants
 * to hear. A lesson's end is the one raise that also sets off a second event.
 */
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The game's event hub: features announce what happened without knowing who listens. Nineteen game events (most feed
/// analytics) and eleven cloud-save triggers. The events look static, but their handler lists belong to the running
/// engine, so two games in one process never hear each other.
/// </summary>
public sealed class GlobalGameEvent
{
    /// <summary>
    /// Carries no arguments, so a handler learns only that a claim happened and must look elsewhere
    /// for which achievement or tier it was.
    /// </summary>
    public delegate void onAchievementClaimedHandler();

    /// <summary>
    /// Has the same shape as the claim delegate but is its own type, so the compiler rejects a
    /// delegate of one kind where the other's slot is expected.
    /// </summary>
    public delegate void onStoreUnlockedHandler();

    /// <summary>
    /// A lesson is reported by two calls with the same id, finish false and then true. Nothing here
    /// checks the pairing, so a handler can receive an end without a start.
    /// </summary>
    public delegate void OnSendDesignTutorialHandler(ProgressionEvent id, bool finish);

    public delegate void OnSendDesignButtonhandler(ButtonEvent id);

    /// <summary>
    /// Being a second of the minute, the value wraps and cannot measure a duration: starts at 58
    /// and at 3 may be only five seconds apart.
    /// </summary>
    public delegate void OnStartGameDesignHandler(long time);

    public delegate void OnFinishLoadingHandler(float time);

    public delegate void OnWatchRewardedVideoHandler(AdsType source, bool finish);

    /// <summary>
    /// Names the screen but not the direction, so opening and closing look alike to a handler; one
    /// that needs the difference has to keep track itself.
    /// </summary>
    public delegate void OnUiButtonOrderChangedHandler(UITrack uiTrack);

    public delegate void OnUpdateDirectorLevelHandler(int level);

    public delegate void OnSendPotatoProgressHandler(string potato, string movieType);

    /// <summary>
    /// The flag separates the two uses of one event: a handler that counts unlocks must ignore
    /// calls where it is false, since those are upgrades.
    /// </summary>
    public delegate void OnUnlockTVShowHandler(string name, bool unlock, int level);

    public delegate void OnGetBoosterHandler(string rarity, string chara);

    public delegate void OnProminenceHandler(int currentLevel);

    /// <summary>
    /// The value is a double for both kinds of compensation, so a handler has to read the type
    /// before it interprets the number.
    /// </summary>
    public delegate void OnCompensationHandler(CompensationEvent type, string name, double value);

    public delegate void OnProgressionTriggerHandler(ProgressionEvent eventName);

    public delegate void OnFirstLoadingEventHandler(string step, float time);

    public delegate void OnUnlockNewTalentHandler();

    public delegate void OnSetConnectionDimensionHandler(CustomConnection connection);

    public delegate void OnDeterminePlayerDimensionHandler();

    /// <summary>
    /// Shared by all eleven cloud-save triggers, so one method can be attached to each of them. It
    /// is not told which trigger fired, and if attached to several it runs once for each one
    /// raised.
    /// </summary>
    public delegate void OnSendCloudSaveDataHandler();

    /// <summary>
    /// Looked up on every access and never cached, because a stored copy would keep pointing at one
    /// engine's lists after another became current. A handler must therefore be removed while the
    /// engine it was added under is current; otherwise the removal searches a different list and
    /// leaves the handler attached.
    /// </summary>
    private static Lists Hub => Runtime.Current.Services.Get<Lists>();

    /// <summary>An achievement tier was claimed.</summary>
    public static event onAchievementClaimedHandler onAchievementClaimedE
    {
        // Handlers run in the order they were added, and adding one twice makes it run twice.
        // After adding A, B, A and removing A once, a raise calls A and then B. Adding null
        // changes nothing.
        add => Hub.onAchievementClaimedE.Add(value);
        // Matches by method and target, so pass the same delegate or method group that was added;
        // a lambda written out again is normally a different delegate and removes nothing.
        remove => Hub.onAchievementClaimedE.Remove(value);
    }

    /// <summary>The store building was unlocked for the first time this run.</summary>
    public static event onStoreUnlockedHandler onStoreUnlockedE
    {
        add => Hub.onStoreUnlockedE.Add(value);
        remove => Hub.onStoreUnlockedE.Remove(value);
    }

    /// <summary>A lesson started (finish false) or ended (finish true).</summary>
    public static event OnSendDesignTutorialHandler onSendDesignTutorialE
    {
        // For a lesson's end, these handlers run before those of the cloud trigger for the same
        // call.
        add => Hub.onSendDesignTutorialE.Add(value);
        remove => Hub.onSendDesignTutorialE.Remove(value);
    }

    /// <summary>A counted button was pressed.</summary>
    public static event OnSendDesignButtonhandler onSendDesignButtonE
    {
        add => Hub.onSendDesignButtonE.Add(value);
        remove => Hub.onSendDesignButtonE.Remove(value);
    }

    /// <summary>The start-up began; the value is the second of the minute.</summary>
    public static event OnStartGameDesignHandler onStartGameDesignE
    {
        // Raised at the start of the start-up, so a listener that attaches later in the start-up
        // misses it.
        add => Hub.onStartGameDesignE.Add(value);
        remove => Hub.onStartGameDesignE.Remove(value);
    }

    /// <summary>The start-up finished, after this many real seconds.</summary>
    public static event OnFinishLoadingHandler onFinishLoadingE
    {
        add => Hub.onFinishLoadingE.Add(value);
        remove => Hub.onFinishLoadingE.Remove(value);
    }

    /// <summary>A rewarded video ended, watched to the end or not.</summary>
    public static event OnWatchRewardedVideoHandler onWatchRewardedVideoE
    {
        add => Hub.onWatchRewardedVideoE.Add(value);
        remove => Hub.onWatchRewardedVideoE.Remove(value);
    }

    /// <summary>A followed screen opened or closed.</summary>
    public static event OnUiButtonOrderChangedHandler onUIButtonOrderChangedE
    {
        // The handler type is spelled with Ui and the event with UI; a search for one exact
        // spelling finds only part of the chain.
        add => Hub.onUIButtonOrderChangedE.Add(value);
        remove => Hub.onUIButtonOrderChangedE.Remove(value);
    }

    /// <summary>The director reached a new level.</summary>
    public static event OnUpdateDirectorLevelHandler onUpdateDirectorLevelE
    {
        add => Hub.onUpdateDirectorLevelE.Add(value);
        remove => Hub.onUpdateDirectorLevelE.Remove(value);
    }

    /// <summary>A movie's launch result showed its rating.</summary>
    public static event OnSendPotatoProgressHandler onSendPotatoProgressE
    {
        add => Hub.onSendPotatoProgressE.Add(value);
        remove => Hub.onSendPotatoProgressE.Remove(value);
    }

    /// <summary>A TV show was unlocked (true) or upgraded (false).</summary>
    public static event OnUnlockTVShowHandler onUnlockTVShowE
    {
        add => Hub.onUnlockTVShowE.Add(value);
        remove => Hub.onUnlockTVShowE.Remove(value);
    }

    /// <summary>A booster was drawn from a box.</summary>
    public static event OnGetBoosterHandler onGetBoosterE
    {
        add => Hub.onGetBoosterE.Add(value);
        remove => Hub.onGetBoosterE.Remove(value);
    }

    /// <summary>Prominence was taken at this director level.</summary>
    public static event OnProminenceHandler onProminenceE
    {
        // Separate from the cloud trigger for prominence: raising this one does not ask for an
        // upload, and each has its own raise method.
        add => Hub.onProminenceE.Add(value);
        remove => Hub.onProminenceE.Remove(value);
    }

    /// <summary>An old save was compensated.</summary>
    public static event OnCompensationHandler onCompensationE
    {
        add => Hub.onCompensationE.Add(value);
        remove => Hub.onCompensationE.Remove(value);
    }

    /// <summary>A progression milestone was passed.</summary>
    public static event OnProgressionTriggerHandler onProgressionTrigger
    {
        // Differs from its raise method only in the case of the first letter, as it lacks the E
        // suffix the other events carry.
        add => Hub.onProgressionTrigger.Add(value);
        remove => Hub.onProgressionTrigger.Remove(value);
    }

    /// <summary>A timed start-up step ended after this many seconds.</summary>
    public static event OnFirstLoadingEventHandler onFirstLoadingTriggerE
    {
        add => Hub.onFirstLoadingTriggerE.Add(value);
        remove => Hub.onFirstLoadingTriggerE.Remove(value);
    }

    /// <summary>A talent class was discovered for the first time during play.</summary>
    public static event OnUnlockNewTalentHandler onUnlockNewTalentE
    {
        add => Hub.onUnlockNewTalentE.Add(value);
        remove => Hub.onUnlockNewTalentE.Remove(value);
    }

    /// <summary>The start-up found the connection slow.</summary>
    public static event OnSetConnectionDimensionHandler onSetConnectionDimensionE
    {
        add => Hub.onSetConnectionDimensionE.Add(value);
        remove => Hub.onSetConnectionDimensionE.Remove(value);
    }

    /// <summary>Kept for analytics; nothing raises it.</summary>
    public static event OnDeterminePlayerDimensionHandler onDeterminePlayerDimensionE
    {
        // Subscribing works as for the other events, so a listener can attach and detach without a
        // special case.
        add => Hub.onDeterminePlayerDimensionE.Add(value);
        remove => Hub.onDeterminePlayerDimensionE.Remove(value);
    }

    /// <summary>Cloud-save trigger: a store item was bought.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudBuyStoreE
    {
        // The cloud triggers share one delegate type, so the compiler cannot notice an accessor
        // wired to another trigger's slot. Add and remove must name the same slot, or a handler
        // could never be detached.
        add => Hub.onSendCloudBuyStoreE.Add(value);
        remove => Hub.onSendCloudBuyStoreE.Remove(value);
    }

    /// <summary>Cloud-save trigger: a booster box was opened.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudUnlockBoosterE
    {
        add => Hub.onSendCloudUnlockBoosterE.Add(value);
        remove => Hub.onSendCloudUnlockBoosterE.Remove(value);
    }

    /// <summary>Cloud-save trigger: a trophy was stored.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudExchangeTrophyE
    {
        add => Hub.onSendCloudExchangeTrophyE.Add(value);
        remove => Hub.onSendCloudExchangeTrophyE.Remove(value);
    }

    /// <summary>Cloud-save trigger: prominence finished its reset.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudProminenceE
    {
        add => Hub.onSendCloudProminenceE.Add(value);
        remove => Hub.onSendCloudProminenceE.Remove(value);
    }

    /// <summary>Cloud-save trigger: the director levelled up.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudLevelUpE
    {
        // Distinct from the director level event, which carries the level; a feature that wants
        // both the announcement and an upload has to raise both.
        add => Hub.onSendCloudLevelUpE.Add(value);
        remove => Hub.onSendCloudLevelUpE.Remove(value);
    }

    /// <summary>Cloud-save trigger: a studio started a movie.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudMakeMovieE
    {
        add => Hub.onSendCloudMakeMovieE.Add(value);
        remove => Hub.onSendCloudMakeMovieE.Remove(value);
    }

    /// <summary>Cloud-save trigger: a TV show started its next season.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudNextSeasonTvShowE
    {
        add => Hub.onSendCloudNextSeasonTvShowE.Add(value);
        remove => Hub.onSendCloudNextSeasonTvShowE.Remove(value);
    }

    /// <summary>Cloud-save trigger: a lesson ended.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudTutorialEndE
    {
        // Reached in two ways: through every lesson end announced by OnSendDesignTutorial, and by
        // a direct call to its own raise method.
        add => Hub.onSendCloudTutorialEndE.Add(value);
        remove => Hub.onSendCloudTutorialEndE.Remove(value);
    }

    /// <summary>Cloud-save trigger: gems were spent or credited.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudGemsStatusChangedE
    {
        // Spending and crediting share this trigger, so a handler cannot tell from the call
        // whether the balance rose or fell.
        add => Hub.onSendCloudGemsStatusChangedE.Add(value);
        remove => Hub.onSendCloudGemsStatusChangedE.Remove(value);
    }

    /// <summary>Cloud-save trigger: star points were spent or credited.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudStarStatusChangedE
    {
        add => Hub.onSendCloudStarStatusChangedE.Add(value);
        remove => Hub.onSendCloudStarStatusChangedE.Remove(value);
    }

    /// <summary>Cloud-save trigger: a talent started evolving.</summary>
    public static event OnSendCloudSaveDataHandler onSendCloudEvolveStartE
    {
        add => Hub.onSendCloudEvolveStartE.Add(value);
        remove => Hub.onSendCloudEvolveStartE.Remove(value);
    }

    /// <summary>
    /// Handlers is null when nobody listens, and the null check then skips the call. It is read
    /// once, so a handler added or removed during the raise takes effect only at the next one. An
    /// exception from a handler reaches the caller and keeps the later handlers from running.
    /// </summary>
    public static void AchievementClaimed() => Hub.onAchievementClaimedE.Handlers?.Invoke();

    public static void StoreUnlocked() => Hub.onStoreUnlockedE.Handlers?.Invoke();

    /// <summary>Announces a lesson's start or end; an end also asks for a cloud upload, heard or not.</summary>
    public static void OnSendDesignTutorial(ProgressionEvent id, bool finish)
    {
        // Runs first, so an exception from one of these handlers also prevents the cloud trigger
        // below from being raised.
        Hub.onSendDesignTutorialE.Handlers?.Invoke(id, finish);
        // Only an end goes further: a call with finish false stops here, while one with true goes
        // on to raise the cloud trigger even if the lesson event had no handlers.
        if (finish)
            OnSendCloudTutorialEnd();
    }

    public static void OnSendDesignButton(ButtonEvent id) =>
        Hub.onSendDesignButtonE.Handlers?.Invoke(id);

    public static void OnStartGameDesign(long time) =>
        Hub.onStartGameDesignE.Handlers?.Invoke(time);

    public static void OnFinishLoading(float time) => Hub.onFinishLoadingE.Handlers?.Invoke(time);

    /// <summary>
    /// An abandoned video is announced too, with finish false, so handlers that care about
    /// completed views must test the flag.
    /// </summary>
    public static void OnWatchRewardedVideo(AdsType source, bool finish) =>
        Hub.onWatchRewardedVideoE.Handlers?.Invoke(source, finish);

    public static void OnUIButtonOrderChanged(UITrack uiTrack) =>
        Hub.onUIButtonOrderChangedE.Handlers?.Invoke(uiTrack);

    /// <summary>
    /// The method name has an extra e in Directore, while the event and its slot do not; callers
    /// have to use this spelling.
    /// </summary>
    public static void OnUpdateDirectoreLevel(int level) =>
        Hub.onUpdateDirectorLevelE.Handlers?.Invoke(level);

    public static void OnSendPotatoProgress(string potato, string movieType) =>
        Hub.onSendPotatoProgressE.Handlers?.Invoke(potato, movieType);

    public static void OnUnlockTVShow(string name, bool unlock, int level) =>
        Hub.onUnlockTVShowE.Handlers?.Invoke(name, unlock, level);

    public static void OnGetBooster(string rarity, string chara) =>
        Hub.onGetBoosterE.Handlers?.Invoke(rarity, chara);

    public static void OnProminence(int currentLevel) =>
        Hub.onProminenceE.Handlers?.Invoke(currentLevel);

    public static void OnCompensation(CompensationEvent type, string name, double value) =>
        Hub.onCompensationE.Handlers?.Invoke(type, name, value);

    /// <summary>
    /// Passes the milestone on without remembering it, so raising the same one twice reaches the
    /// handlers twice; any once-only rule has to be kept by the caller or the handler.
    /// </summary>
    public static void OnProgressionTrigger(ProgressionEvent eventName) =>
        Hub.onProgressionTrigger.Handlers?.Invoke(eventName);

    public static void OnFirstLoadingTrigger(string step, float time) =>
        Hub.onFirstLoadingTriggerE.Handlers?.Invoke(step, time);

    public static void OnUnlockNewTalent() => Hub.onUnlockNewTalentE.Handlers?.Invoke();

    /// <summary>
    /// Forwards whichever value it is given, so a handler should read the argument and not take the
    /// call itself to mean a slow connection.
    /// </summary>
    public static void OnSetConnectionDimension(CustomConnection connection) =>
        Hub.onSetConnectionDimensionE.Handlers?.Invoke(connection);

    public static void OnDeterminePlayerDimension() =>
        Hub.onDeterminePlayerDimensionE.Handlers?.Invoke();

    /// <summary>
    /// The cloud raises only notify: no save is written here, and without a handler the request is
    /// dropped without a trace. Calls are not merged either, so three raises in a row run the
    /// handlers three times.
    /// </summary>
    public static void OnSendCloudBuyStore() => Hub.onSendCloudBuyStoreE.Handlers?.Invoke();

    public static void OnSendCloudUnlockBooster() =>
        Hub.onSendCloudUnlockBoosterE.Handlers?.Invoke();

    public static void OnSendCloudExchangeTrophy() =>
        Hub.onSendCloudExchangeTrophyE.Handlers?.Invoke();

    public static void OnSendCloudProminence() => Hub.onSendCloudProminenceE.Handlers?.Invoke();

    public static void OnSendCloudLevelUp() => Hub.onSendCloudLevelUpE.Handlers?.Invoke();

    public static void OnSendCloudMakeMovie() => Hub.onSendCloudMakeMovieE.Handlers?.Invoke();

    public static void OnSendCloudNextSeasonTvShow() =>
        Hub.onSendCloudNextSeasonTvShowE.Handlers?.Invoke();

    /// <summary>
    /// Calling this directly asks for the upload without announcing a lesson. After
    /// OnSendDesignTutorial with finish true, a further call would raise the trigger a second time.
    /// </summary>
    public static void OnSendCloudTutorialEnd() => Hub.onSendCloudTutorialEndE.Handlers?.Invoke();

    /// <summary>
    /// Says Gem where the event and slot say Gems, so a search for the event's name does not find
    /// callers of this method.
    /// </summary>
    public static void OnSendCloudGemStatusChanged() =>
        Hub.onSendCloudGemsStatusChangedE.Handlers?.Invoke();

    public static void OnSendCloudStarStatusChanged() =>
        Hub.onSendCloudStarStatusChangedE.Handlers?.Invoke();

    public static void OnSendCloudEvolveStart() => Hub.onSendCloudEvolveStartE.Handlers?.Invoke();

    /// <summary>The handler lists of one running engine.</summary>
    internal sealed class Lists
    {
        /// <summary>
        /// Each slot is created with the lists and the field is never reassigned; only the delegate
        /// inside changes, starting as null. A new event needs four matching pieces: a slot here,
        /// an event with both accessors, a raise method and, unless an existing one fits, a
        /// delegate type.
        /// </summary>
        public readonly EventSlot<onAchievementClaimedHandler> onAchievementClaimedE = new();
        public readonly EventSlot<onStoreUnlockedHandler> onStoreUnlockedE = new();
        public readonly EventSlot<OnSendDesignTutorialHandler> onSendDesignTutorialE = new();
        public readonly EventSlot<OnSendDesignButtonhandler> onSendDesignButtonE = new();
        public readonly EventSlot<OnStartGameDesignHandler> onStartGameDesignE = new();
        public readonly EventSlot<OnFinishLoadingHandler> onFinishLoadingE = new();
        public readonly EventSlot<OnWatchRewardedVideoHandler> onWatchRewardedVideoE = new();
        public readonly EventSlot<OnUiButtonOrderChangedHandler> onUIButtonOrderChangedE = new();
        public readonly EventSlot<OnUpdateDirectorLevelHandler> onUpdateDirectorLevelE = new();
        public readonly EventSlot<OnSendPotatoProgressHandler> onSendPotatoProgressE = new();
        public readonly EventSlot<OnUnlockTVShowHandler> onUnlockTVShowE = new();
        public readonly EventSlot<OnGetBoosterHandler> onGetBoosterE = new();
        public readonly EventSlot<OnProminenceHandler> onProminenceE = new();
        public readonly EventSlot<OnCompensationHandler> onCompensationE = new();
        public readonly EventSlot<OnProgressionTriggerHandler> onProgressionTrigger = new();
        public readonly EventSlot<OnFirstLoadingEventHandler> onFirstLoadingTriggerE = new();
        public readonly EventSlot<OnUnlockNewTalentHandler> onUnlockNewTalentE = new();
        public readonly EventSlot<OnSetConnectionDimensionHandler> onSetConnectionDimensionE =
            new();
        public readonly EventSlot<OnDeterminePlayerDimensionHandler> onDeterminePlayerDimensionE =
            new();
        /// <summary>
        /// From here on the slots have the same type, yet each keeps its own handlers, so a
        /// listener attached to one trigger hears nothing from the others.
        /// </summary>
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudBuyStoreE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudUnlockBoosterE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudExchangeTrophyE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudProminenceE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudLevelUpE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudMakeMovieE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudNextSeasonTvShowE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudTutorialEndE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudGemsStatusChangedE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudStarStatusChangedE = new();
        public readonly EventSlot<OnSendCloudSaveDataHandler> onSendCloudEvolveStartE = new();
    }
}
