using Cinevale.Engine;

namespace Cinevale.Platform.OtherPlatform;

/// <summary>
/// The other platform's cloud key-value store. This platform has none: writes are dropped and reads give their
/// defaults. Change notices from a native side would still be read and passed on.
/// </summary>
public sealed class iCloudAgent : Component
{
    public const string HostName = "iCloudAgent";

    private Action<iCloudExternalChange>? externalChanges;

    /// <summary>The live client; its object is not kept across scene changes, so the next use makes another.</summary>
    public static iCloudAgent Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.Find<iCloudAgent>(includeInactive: true) is { IsDestroyed: false } live)
                return live;
            var node = new Node(HostName);
            var agent = node.AddComponent<iCloudAgent>();
            runtime.Scenes.Active?.Add(node);
            return agent;
        }
    }

    public Action<iCloudExternalChange>? ExternalChanges
    {
        get => externalChanges;
        set => externalChanges = value;
    }

    public void SetInt(string key, int value) { }

    public void SetFloat(string key, float value) { }

    public void SetString(string key, string value) { }

    public void DeleteKey(string key) { }

    public void DeleteAll() { }

    public void Save() { }

    public int GetInt(string key, int defaultValue = 0) => defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => defaultValue;

    public string GetString(string key, string defaultValue = "") => defaultValue;

    public bool HasKey(string key) => false;

    /// <summary>A native side's notice of keys changed elsewhere; a broken notice is logged and delivers nothing.</summary>
    public void KeyValueStoreDidChangeExternally(string notice)
    {
        if (externalChanges is null)
            return;
        iCloudExternalChange change;
        try
        {
            change = iCloudChangeNotice.Parse(notice);
        }
        catch (FormatException e)
        {
            Runtime.Log.Warning("Change notice could not be read: " + e.Message);
            return;
        }
        catch (OverflowException e)
        {
            Runtime.Log.Warning("Change notice could not be read: " + e.Message);
            return;
        }
        externalChanges(change);
    }
}
