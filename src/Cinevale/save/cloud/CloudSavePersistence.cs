using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.Parse;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The comparison of the cloud copy with the device save that lets the player choose: it walks the compared keys
/// and, when the copies differ in a way worth asking about, opens the comparison popup with the cloud's values. Two
/// answers must both arrive before it shows a screen of its own (the update notice or the error): the first one
/// only raises <see cref="canSave"/>.
/// </summary>
public sealed class CloudSavePersistence : ComponentSingleton<CloudSavePersistence>
{
    /// <summary>The row of the compared keys shown as an amount, and the one shown as a duration.</summary>
    public const int AmountKey = 0;

    public const int DurationKey = 7;

    /// <summary>The cloud's display texts: the amount, the gems and the duration.</summary>
    public const int DisplayCount = 3;

    /// <summary>The compared keys, most telling first.</summary>
    public string[] keysPriority { get; set; } =
    [
        PlayerKeys.TotalRevenue,
        PlayerKeys.TotalExp,
        PlayerKeys.TotalGem,
        PlayerKeys.TotalGolden,
        PlayerKeys.TotalDirector,
        PlayerKeys.MovieCount,
        PlayerKeys.Gem,
        TimeManager.PlayTimeKey,
    ];

    /// <summary>The cloud copy's members as texts, filled when the comparison is shown.</summary>
    public Dictionary<string, string> saveData { get; } = new(StringComparer.Ordinal);

    /// <summary>The cloud's values in the comparison's rows: revenue, gems and play time.</summary>
    public string[] keysDisplay { get; } = [.. Enumerable.Repeat("", DisplayCount)];

    public bool canSave { get; private set; }

    /// <summary>Set when a refresh of the user record succeeded.</summary>
    public bool load { get; private set; }

    public string id { get; set; } = "";

    /// <summary>The device's side of the comparison, as members.</summary>
    public JsonObject jsonSave { get; private set; } = [];

    /// <summary>The parsed cloud copy of the last comparison.</summary>
    public JsonObject? jsonCloud { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        jsonSave = [];
    }

    /// <summary>Refreshes the backend's user record; the answer comes to <see cref="onSyncUserDone"/>.</summary>
    public void Load() =>
        Cloud.DownloadCloudData(ok =>
            onSyncUserDone(ok ? PFCode.SUCCESS : PFCode.PF_ERRORCODE, 0, ok ? "" : "refresh failed")
        );

    public void onSyncUserDone(PFCode result, int errorCode, string message)
    {
        if (result == PFCode.SUCCESS)
            load = true;
        else if (!canSave)
            RaiseCanSave();
    }

    public void Delete(string key) => jsonSave.Remove(key);

    /// <summary>Writing and sending belong to the whole-save sync now; these stay for the callers that still ask.</summary>
    public void Save(string key, object? data) { }

    public void SendToServer() { }

    public void onSaveDataDone(bool success) { }

    public void onSaveSyncUserDone(PFCode result, int errorCode, string message) { }

    /// <summary>The first of the two answers arrived; the second may now show a screen.</summary>
    public void ChangeToMainMenu() => RaiseCanSave();

    /// <summary>
    /// Walks the compared keys over the cloud copy's text (null when the user record has no copy) and decides: the
    /// error, the update notice "done", or the comparison popup.
    /// </summary>
    public void getDataIntoMessage(string? cloudCopy)
    {
        if (cloudCopy is null)
        {
            if (canSave)
                GoToClear(ScreenSlot.PopUpError, null);
            else
                RaiseCanSave();
            return;
        }
        var cloud = Members(cloudCopy);
        jsonCloud = Parsed(cloudCopy);
        if (cloud is not null && Decide(cloud) is not Verdict.Compare)
            return;
        Compare(cloud ?? []);
    }

    /// <summary>The player takes the cloud copy: its members overwrite the device's entries as texts.</summary>
    public void LoadCloud(Action callback)
    {
        // The copy comes from outside: a member whose name is no save key is left out, never written.
        foreach (var (key, value) in saveData)
        {
            if (Engine.Storage.StorageKey.Problem(key) is { } problem)
            {
                Runtime.Log.Warning("Cloud member left out: " + problem);
                continue;
            }
            Persistence.SaveToString(value, key);
        }
        if (!canSave)
            RaiseCanSave();
        else
            callback?.Invoke();
    }

    /// <summary>The player keeps the device's save.</summary>
    public void LoadLocal()
    {
        if (canSave)
            GoToClear(ScreenSlot.PopUpUpdate, UpdatePopUpPresenter.DoneArgument);
        else
            RaiseCanSave();
    }

    private enum Verdict
    {
        Stop,
        Compare,
    }

    private Verdict Decide(IReadOnlyDictionary<string, string> cloud)
    {
        for (var i = 0; i < keysPriority.Length; i++)
        {
            var key = keysPriority[i];
            if (!cloud.TryGetValue(key, out var cloudText) || cloudText.Length == 0)
                return Done();
            if (!Persistence.Exists(key))
                return Verdict.Compare;
            if (
                !TryFloat(Persistence.LoadObject(key), out var device)
                || !TryFloat(cloudText, out var there)
            )
                continue;
            if (device == there)
            {
                if (i == keysPriority.Length - 1)
                    return Done();
                continue;
            }
            if (there > device)
                return Verdict.Compare;
            if (canSave)
                return Verdict.Compare;
            RaiseCanSave();
            return Verdict.Stop;
        }
        return Verdict.Compare;
    }

    private Verdict Done()
    {
        if (canSave)
            GoToClear(ScreenSlot.PopUpUpdate, UpdatePopUpPresenter.DoneArgument);
        else
            RaiseCanSave();
        return Verdict.Stop;
    }

    private void Compare(IReadOnlyDictionary<string, string> cloud)
    {
        saveData.Clear();
        foreach (var (key, value) in cloud)
        {
            saveData[key] = value;
            if (key == keysPriority[AmountKey])
                keysDisplay[0] = Utility.ToAbbreviation(ValueConversion.To<double>(value));
            else if (key == PlayerKeys.Gem)
                keysDisplay[1] = Utility.ToAbbreviation(ValueConversion.To<double>(value));
            else if (key == keysPriority[DurationKey])
                keysDisplay[2] = CloudComparisonView.Duration(ValueConversion.To<float>(value));
        }
        GoToClear(ScreenSlot.PopUpCloudComparison, this);
    }

    /// <summary>The members of the cloud copy as texts: a string as it is, anything else as its JSON text.</summary>
    public static Dictionary<string, string>? Members(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var members = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
                members[member.Name] =
                    member.Value.ValueKind == JsonValueKind.String
                        ? member.Value.GetString() ?? ""
                        : member.Value.GetRawText();
            return members;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonObject? Parsed(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool TryFloat(object? value, out float number) =>
        float.TryParse(
            Convert.ToString(value, CultureInfo.InvariantCulture),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out number
        );

    private void RaiseCanSave() => canSave = true;

    private static void GoToClear(ScreenSlot slot, object? data)
    {
        if (FSM.Instance is { } fsm && fsm.State(slot) is { } state)
            fsm.GoToClearState(state, TransitionType.PopUp, data);
    }
}
