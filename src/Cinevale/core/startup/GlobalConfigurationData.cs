using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale;

/// <summary>The game's global constants; the ids come from the build's settings of the running engine.</summary>
public static class GlobalConfigurationData
{
    /// <summary>The save format version; it names the save folder.</summary>
    public const int PersistenceVersion = 0;

    /// <summary>The backend user field that holds the cloud save.</summary>
    public const string CloudSaveDataKey = "SaveData";

    public const string StoreUrlPrefix = "market://details?id=";

    public const string EditorIdPrefix = "Editor-";

    private const string DeviceIdKey = "device/id";

    public static string PushAppId => Settings.PushAppId;

    public static string StoreURL => StoreUrlPrefix + Settings.ApplicationId;

    /// <summary>The account id used when the game runs without a phone's game service.</summary>
    public static string EditorParseID => EditorIdPrefix + DeviceId(Runtime.Current);

    private static AppSettings Settings => AppSettings.Of(Runtime.Current);

    /// <summary>This device's id, made once and kept in the device preferences.</summary>
    public static string DeviceId(Runtime runtime)
    {
        var prefs = DevicePreferences.Of(runtime);
        var id = prefs.GetString(DeviceIdKey);
        if (id.Length > 0)
            return id;
        id = Guid.NewGuid().ToString("N");
        prefs.SetString(DeviceIdKey, id);
        return id;
    }
}
