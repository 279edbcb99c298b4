using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale;

/// <summary>
/// The privacy consent. The question is asked once per device: the answer is kept in the device preferences and later
/// starts answer at once. The dialog always answers, whichever way it is closed.
/// </summary>
public static class CrossPromoteManager
{
    public const string ConsentKey = "privacy/consent";

    /// <summary>The log line written when the question is put to the player.</summary>
    public const string AskedLine = "Privacy consent asked";

    /// <summary>The maker's page of games in the store, the desktop's wall of more games.</summary>
    public const string MoreGamesURL = "market://search?q=pub:Tamberlo";

    /// <summary>Opens the maker's other games; nothing comes back from it.</summary>
    public static void OnShowMoreGameClicked() => ExternalLinks.Open(MoreGamesURL);

    /// <summary>The kept answer, or null while the player has not answered on this device.</summary>
    public static bool? StoredConsent(Runtime runtime)
    {
        var prefs = DevicePreferences.Of(runtime);
        return prefs.HasKey(ConsentKey) ? prefs.GetInt(ConsentKey) == 1 : null;
    }

    /// <summary>Asks for consent unless answered before; <paramref name="answered"/> runs once with the answer.</summary>
    public static void ShowPrivacyConsent(Action<bool> answered)
    {
        var runtime = Runtime.Current;
        if (StoredConsent(runtime) is { } kept)
        {
            answered(kept);
            return;
        }
        var dialog = new PrivacyConsentDialog();
        var input = runtime.Services.Get<InputRouter>();
        var done = false;
        // Enter accepts and the back key declines, as the two buttons do.
        void OnKey(Key key, KeyModifiers _)
        {
            if (key == Key.Enter)
                Answer(true);
        }
        void OnBack() => Answer(false);
        void Answer(bool accepted)
        {
            if (done)
                return;
            done = true;
            input.KeyPressed -= OnKey;
            input.BackKey -= OnBack;
            DevicePreferences.Of(runtime).SetInt(ConsentKey, accepted ? 1 : 0);
            runtime.Log.Info("Privacy consent " + (accepted ? "given" : "declined"));
            dialog.Destroy();
            answered(accepted);
        }
        dialog.Accept.Clicked += () => Answer(true);
        dialog.Decline.Clicked += () => Answer(false);
        dialog.Closed += () => Answer(false);
        input.KeyPressed += OnKey;
        input.BackKey += OnBack;
        runtime.Scenes.KeepAcrossScenes(dialog);
        dialog.Open();
        runtime.Log.Info(AskedLine);
    }
}
