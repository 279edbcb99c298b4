using System.Text.Json;
using Cinevale.Engine;
using Cinevale.Engine.Storage;

namespace Cinevale;

/// <summary>
/// The save store: every feature's saved state goes through here to the engine's entry store (one entry per key,
/// under the save folder), and a mirror of every entry is kept for the cloud upload. Loads always read the entry
/// store, so the mirror follows whatever was read last. A value that does not read as the asked type costs that value
/// alone: the caller gets the type's default and the log says which key.
/// </summary>
public sealed class PersistenceManager : ComponentSingleton<PersistenceManager>
{
    /// <summary>Prefix of the save's version folder, and the cloud copy's version member.</summary>
    public const string VER_APPEND = "Ver_";

    /// <summary>The version of the save's layout; its folder is <see cref="VersionString"/>.</summary>
    public const int PersistenceVersion = GlobalConfigurationData.PersistenceVersion;

    private readonly Dictionary<string, object> userData = [];
    private EntryStore? store;

    public PersistenceManager() => Cloud = new CloudSaveSync(this);

    public static string VersionString => VER_APPEND + PersistenceVersion;

    /// <summary>The mirror: the value last written or read for every key, as the upload sends it.</summary>
    public IReadOnlyDictionary<string, object> UserData => userData;

    /// <summary>The cloud copy: download, save winner, replacement and uploads.</summary>
    public CloudSaveSync Cloud { get; }

    internal EntryStore Store =>
        store ??=
            Runtime.Services.Find<EntryStore>()
            ?? throw new InvalidOperationException("The game has no save store.");

    protected override void Awake()
    {
        // The mirror must be whole before the start-up's download is resolved, which can be this very frame.
        InitializeUserData();
        Runtime.Services.Set<IStartupSave>(new StartupSave(this));
        TellRecoveries();
        Store.Recovered += _ => TellRecoveries();
    }

    private bool asideLogged;

    // Whatever did not read this run, restored or kept aside, is told once the city is at rest, in one notice. The
    // notice names the parts in the player's words; where the damaged files went is in the log.
    private void TellRecoveries()
    {
        if (Store.Recoveries.Count == 0)
            return;
        if (!asideLogged)
            Runtime.Log.Info(
                $"The damaged save entries of this run are kept aside in {Store.AsideFolder}."
            );
        asideLogged = true;
        var notices = GameNotices.Of(Runtime);
        foreach (
            var notice in SaveRecoveryNotice.For(
                Store.Recoveries,
                Engine.Localisation.TextTable.Of(Runtime)
            )
        )
            notices.Tell(notice);
    }

    protected override void OnEnable() => Cloud.Listen();

    protected override void OnDisable() => Cloud.StopListening();

    protected override void Update() => Cloud.Tick(Runtime.Time.UnscaledDeltaTime);

    /// <summary>Makes the mirror again from every entry of the save folder, depth first, entries before folders.</summary>
    public void InitializeUserData()
    {
        userData.Clear();
        GetFolderAndFiles("");
    }

    private void GetFolderAndFiles(string folder)
    {
        foreach (var name in Store.ListEntries(folder))
        {
            var key = folder + name;
            if (!userData.ContainsKey(key) && Store.ReadObject(key) is { } value)
                userData[key] = value;
        }
        foreach (var name in Store.ListFolders(folder))
            GetFolderAndFiles(folder + name + "/");
    }

    /// <summary>
    /// The stored path of a key: the key itself without a version, else the version's folder and the key. The entry
    /// store is rooted in this version's folder, so the game's own keys need no prefix.
    /// </summary>
    public static string GetKey(string key, string version) =>
        version.Length == 0 ? key : version + Path.DirectorySeparatorChar + key;

    public void SavePlayerData(object value, string key)
    {
        Store.Write(key, SavedValues.Typed(value));
        AddUserData(value, key);
    }

    public void SaveText(string text, string key)
    {
        Store.Write(key, text);
        AddUserData(text, key);
    }

    /// <summary>The entry's value with the type it was written with; null when there is none.</summary>
    public object? LoadPlayerDataAsObject(string key)
    {
        var value = Store.ReadObject(key);
        if (value is not null)
            AddUserData(value, key);
        return value;
    }

    /// <summary>The entry converted to <typeparamref name="T"/>; missing or not convertible gives the default.</summary>
    public T LoadPlayerData<T>(string key)
    {
        var value = LoadPlayerDataAsObject(key);
        var result = ValueConversion.To<T>(value, out var failed);
        if (!failed)
            return result;
        // The newest copy of the save that holds a value of the asked type puts it back; the refused one is kept aside.
        if (
            value is not (null or "")
            && Store.Recover(key, v => Converts<T>(v.ToObject())) is { } restored
        )
        {
            var back = restored.ToObject();
            AddUserData(back, key);
            return ValueConversion.To<T>(back, out _);
        }
        Runtime.Log.Warning(
            $"The saved value of '{key}' is not a {typeof(T).Name}; the default is used."
        );
        return result;
    }

    private static bool Converts<T>(object value)
    {
        ValueConversion.To<T>(value, out var failed);
        return !failed;
    }

    public T? LoadJson<T>(string key)
    {
        var text = LoadPlayerData<string>(key);
        if (string.IsNullOrEmpty(text))
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, SaveJson.Options);
        }
        catch (JsonException ex)
        {
            Runtime.Log.Warning(
                $"The saved record '{key}' is damaged ({ex.Message}); the default is used."
            );
            return default;
        }
    }

    public bool PlayerDataExists(string key) => Store.Exists(key);

    public void DeletePlayerData(string key)
    {
        Store.Delete(key);
        DeleteUserData(key);
    }

    /// <summary>The debug clear: the device save and the mirror both, so the old save is not uploaded again.</summary>
    public void DeleteAll()
    {
        Store.DeleteAll();
        userData.Clear();
    }

    public void AddUserData(object value, string key) => userData[key] = value;

    public void DeleteUserData(string key) => userData.Remove(key);

    // ------------------------------------------------------------- cloud, as the start-up and the options call it

    public void DownloadUserData(Action<string?, Exception?>? callback) =>
        Cloud.DownloadUserData(callback);

    public void UploadUserData(Action? callback = null) => Cloud.UploadUserData(callback);

    public SaveLocation SaveDataWinner => Cloud.SaveDataWinner;

    public bool IsAllowedToUpload => Cloud.IsCloudDataDownloaded;

    public void ResolveSaveData() => Cloud.ResolveSaveData();

    public void PersistDownloadedData() => Cloud.PersistDownloadedData();

    public void PrintDownloadedData() => Cloud.PrintDownloadedData();

    public void AllowedUploadCheck() => Cloud.AllowedUploadCheck();
}
