using System.Text.Json;

namespace Cinevale;

/// <summary>
/// The one way features read and write saved state. It forwards to the running game's <see cref="PersistenceManager"/>;
/// text forms are invariant (15 digits for doubles, 7 for floats, dates in universal time).
/// </summary>
public static class Persistence
{
    public static PersistenceManager mgr => PersistenceManager.Instance;

    /// <summary>Stores the value typed (text, whole or real number, boolean).</summary>
    public static void Save<T>(T value, string key)
        where T : notnull => mgr.SavePlayerData(value, key);

    /// <summary>Stores the value's invariant text form as a text entry.</summary>
    public static void SaveToString<T>(T value, string key) =>
        mgr.SaveText(StoredText.From(value), key);

    public static void SaveToJson<T>(T record, string key) =>
        mgr.SaveText(JsonSerializer.Serialize(record, SaveJson.Options), key);

    /// <summary>The entry as <typeparamref name="T"/>: a 64-bit whole number still loads as a 32-bit one.</summary>
    public static T Load<T>(string key) => mgr.LoadPlayerData<T>(key);

    public static object? LoadObject(string key) => mgr.LoadPlayerDataAsObject(key);

    public static T LoadFromString<T>(string key) => mgr.LoadPlayerData<T>(key);

    public static T? LoadFromJson<T>(string key) => mgr.LoadJson<T>(key);

    public static bool Exists(string key) => mgr.PlayerDataExists(key);

    public static void Delete(string key) => mgr.DeletePlayerData(key);

    public static void DownloadCloudSave(Action<string?, Exception?>? callback) =>
        mgr.DownloadUserData(callback);

    public static void CheckAllowedUpload() => mgr.AllowedUploadCheck();
}
