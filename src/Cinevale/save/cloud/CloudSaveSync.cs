using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The save's cloud copy: downloaded once at start-up, it replaces the device's save only when it is ahead on the
/// lifetime totals and passes every check; while the game runs the whole mirror goes up on every trigger, every
/// <see cref="UploadInterval"/> and on pause, but only after a download has succeeded.
/// </summary>
public sealed class CloudSaveSync
{
    /// <summary>The user record's field that holds the cloud copy.</summary>
    public const string CloudSaveDataKey = GlobalConfigurationData.CloudSaveDataKey;

    /// <summary>Seconds of play between two timed uploads.</summary>
    public const float UploadInterval = 300f;

    /// <summary>The totals that decide the winner, most important first.</summary>
    public static readonly IReadOnlyList<string> WinnerKeys =
    [
        "player/revenue",
        "player/totalexp",
        "player/totalgem",
        "player/totalgolden",
        "player/trophycount",
        "player/playTime",
    ];

    private readonly PersistenceManager owner;
    private bool listening;

    internal CloudSaveSync(PersistenceManager owner) => this.owner = owner;

    public bool IsCloudDataDownloaded { get; private set; }

    public string? DownloadedDataJson { get; private set; }

    /// <summary>The checked cloud copy; null when there is none or it was refused.</summary>
    public CloudCopy? DownloadedData { get; private set; }

    public bool AllowedUpload { get; private set; }

    /// <summary>How the backend answered this run's cloud calls so far; the profile's status line follows it.</summary>
    public CloudReach Reach { get; private set; }

    /// <summary>True while the cloud copy could not be read or reached: the player plays on the device's save alone.</summary>
    public bool IsFailing => Reach is CloudReach.Unreachable or CloudReach.Unreadable;

    public float TimerCount { get; private set; }

    private Log Log => owner.Runtime.Log;

    internal void Tick(float seconds)
    {
        TimerCount += seconds;
        if (TimerCount < UploadInterval)
            return;
        TimerCount = 0;
        OnSendCloudData();
    }

    /// <summary>Uploads the whole mirror when a download has succeeded this run.</summary>
    public void OnSendCloudData()
    {
        if (IsCloudDataDownloaded)
            UploadUserData(null);
    }

    /// <summary>The pause's upload: the same whole mirror, under the same rule.</summary>
    public void OnSendCloudDataOnPause() => OnSendCloudData();

    public void UploadUserData(Action? callback)
    {
        owner.AddUserData(PersistenceManager.PersistenceVersion, PersistenceManager.VER_APPEND);
        var text = MirrorJson.Write(owner.UserData);
        Log.Info($"<color=cyan>Uploading userData, data :</color>\n{text}");
        GameServiceManager.Instance.UploadUserData(
            text,
            CloudSaveDataKey,
            ok =>
            {
                Log.Info($"<color=cyan>Uploading userData, complete. success : {ok}</color>");
                if (ok && HasCloud)
                    Reach = CloudReach.Reached;
                // Without a signed-in user (no backend at all, or play without an account) the upload was never
                // sent, so nothing failed to reach the cloud.
                else if (
                    !ok
                    && HasCloud
                    && Reach == CloudReach.Reached
                    && GameServiceManager.Instance.IsUserSignedIn
                )
                    Unreached();
                callback?.Invoke();
            }
        );
    }

    /// <summary>
    /// Fetches the cloud copy. A copy that is not JSON, or that could not replace the device's save whole, counts as
    /// a failed download: the device's save stays and nothing is uploaded over the cloud copy this run.
    /// </summary>
    public void DownloadUserData(Action<string?, Exception?>? callback)
    {
        GameServiceManager.Instance.DownloadUserData(
            CloudSaveDataKey,
            (text, error) =>
            {
                DownloadedData = null;
                DownloadedDataJson = "";
                var refused = false;
                if (error is null && !string.IsNullOrWhiteSpace(text))
                {
                    DownloadedData = CloudCopy.Parse(text, out var problem);
                    if (DownloadedData is null)
                    {
                        error = new InvalidDataException(problem);
                        refused = true;
                    }
                }
                if (error is not null)
                {
                    Log.Error($"Download data fail : {error.Message}");
                    IsCloudDataDownloaded = false;
                    if (refused)
                        Unreadable();
                    else if (!Declined(error))
                        Unreached();
                }
                else
                {
                    Log.Info($"<color=cyan>Download userData success, data : </color>\n{text}");
                    DownloadedDataJson = text ?? "";
                    IsCloudDataDownloaded = true;
                    if (HasCloud)
                        Reach = CloudReach.Reached;
                }
                callback?.Invoke(text, error);
            }
        );
    }

    // Without a backend user because the player chose to play without an account: the cloud was not asked, so
    // nothing failed. With an account chosen, a missing backend user means the backend could not be reached.
    private bool Declined(Exception error) =>
        error.Message == GameServiceManager.NoUserMessage
        && !(OnlineServices.Of(owner.Runtime)?.GameService.IsSignedIn ?? false);

    // Offline, with no backend at all, there is nothing to reach and nothing to tell.
    private bool HasCloud => GameServiceManager.Of(owner.Runtime).HasCloud;

    private void Unreached()
    {
        Reach = CloudReach.Unreachable;
        Tell(GameNoticeTerms.CloudUnreachable);
    }

    private void Unreadable()
    {
        Reach = CloudReach.Unreadable;
        Tell(GameNoticeTerms.CloudUnreadable);
    }

    private void Tell(string term) =>
        GameNotices
            .Of(owner.Runtime)
            .Tell(
                new GameNotice(
                    GameNoticeTerms.CloudTitle,
                    Engine.Localisation.TextTable.Of(owner.Runtime).Get(term)
                )
            );

    public SaveLocation SaveDataWinner
    {
        get
        {
            if (DownloadedData is null)
            {
                Log.Info("Downloaded data json is empty. Device should win.");
                return SaveLocation.Device;
            }
            var compared = new List<ConflictComparerModel>();
            foreach (var key in WinnerKeys)
            {
                var cloud = DownloadedData.TryGet(key, out var member)
                    ? ValueConversion.To<double>(member)
                    : 0;
                var device = owner.PlayerDataExists(key) ? owner.LoadPlayerData<double>(key) : 0;
                Log.Info($"{key}|sr:{StoredText.From(cloud)}|dv:{StoredText.From(device)}");
                compared.Add(new ConflictComparerModel(cloud, device, key));
            }
            var result = ConflictResolver.Resolve(compared);
            Log.Info($"Conflict result : {result} (winner: {(SaveLocation)result})");
            return (SaveLocation)result;
        }
    }

    /// <summary>Replaces the device's save by the cloud copy only when the copy wins.</summary>
    public void ResolveSaveData()
    {
        if (SaveDataWinner == SaveLocation.Server)
            PersistDownloadedData();
    }

    /// <summary>
    /// Swaps the device's save for the checked cloud copy in one commit of the entry store; a failure at any point
    /// keeps the device's save, on the disk and in the mirror.
    /// </summary>
    public void PersistDownloadedData()
    {
        if (DownloadedData is null)
        {
            Log.Warning("Downloaded data is null / empty.");
            return;
        }
        Log.Info("<color=cyan>WARNING: DELETING EXISTING DEVICE DATA</color>");
        Log.Info(
            $"<color=cyan>WARNING : WRITING DOWNLOADED DATA TO DEVICE. ver : {PersistenceManager.VersionString}</color>"
        );
        try
        {
            owner.Store.Replace(DownloadedData.Members);
        }
        catch (Exception ex) when (ex is ArgumentException or IOException)
        {
            Log.Error($"The cloud save was not restored; the device's save stays: {ex.Message}");
            return;
        }
        owner.InitializeUserData();
    }

    public void PrintDownloadedData()
    {
        Log.Info($"Downloaded data : {DownloadedDataJson}");
        foreach (var (key, value) in DownloadedData?.Members ?? [])
            Log.Info($"{key} : {StoredText.From(value)}");
    }

    public void AllowedUploadCheck() => AllowedUpload = SaveDataWinner == SaveLocation.Device;

    internal void Listen()
    {
        if (listening)
            return;
        listening = true;
        foreach (var subscribe in Triggers)
            subscribe(true, OnSendCloudData);
        TimeManager.PauseEvent += OnSendCloudDataOnPause;
    }

    internal void StopListening()
    {
        if (!listening)
            return;
        listening = false;
        foreach (var subscribe in Triggers)
            subscribe(false, OnSendCloudData);
        TimeManager.PauseEvent -= OnSendCloudDataOnPause;
    }

    private static readonly Action<bool, GlobalGameEvent.OnSendCloudSaveDataHandler>[] Triggers =
    [
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudBuyStoreE += x,
                x => GlobalGameEvent.onSendCloudBuyStoreE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudUnlockBoosterE += x,
                x => GlobalGameEvent.onSendCloudUnlockBoosterE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudExchangeTrophyE += x,
                x => GlobalGameEvent.onSendCloudExchangeTrophyE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudProminenceE += x,
                x => GlobalGameEvent.onSendCloudProminenceE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudLevelUpE += x,
                x => GlobalGameEvent.onSendCloudLevelUpE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudMakeMovieE += x,
                x => GlobalGameEvent.onSendCloudMakeMovieE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudNextSeasonTvShowE += x,
                x => GlobalGameEvent.onSendCloudNextSeasonTvShowE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudTutorialEndE += x,
                x => GlobalGameEvent.onSendCloudTutorialEndE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudGemsStatusChangedE += x,
                x => GlobalGameEvent.onSendCloudGemsStatusChangedE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudStarStatusChangedE += x,
                x => GlobalGameEvent.onSendCloudStarStatusChangedE -= x
            ),
        (on, h) =>
            Toggle(
                on,
                h,
                x => GlobalGameEvent.onSendCloudEvolveStartE += x,
                x => GlobalGameEvent.onSendCloudEvolveStartE -= x
            ),
    ];

    private static void Toggle<T>(bool on, T handler, Action<T> add, Action<T> remove)
    {
        if (on)
            add(handler);
        else
            remove(handler);
    }
}

/// <summary>How the backend answered the cloud calls of this run.</summary>
public enum CloudReach
{
    /// <summary>Not asked yet, or not asked at all (no backend, or no account chosen).</summary>
    Untried,

    /// <summary>The last call was answered.</summary>
    Reached,

    /// <summary>The backend did not answer, or answered with a failure.</summary>
    Unreachable,

    /// <summary>The backend answered with a cloud copy the game refuses to read.</summary>
    Unreadable,
}
