using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale;

/// <summary>
/// The game's use of the cross-promotion: it connects at start, spaces the house interstitials (the first after
/// 300 s, then 900 s after each one shown), opens the more-games wall and asks the privacy consent as a step of the
/// start-up. The question is asked once per device: the answer is kept in the device preferences and later starts
/// answer at once. The dialog always answers, whichever way it is closed.
/// </summary>
public static class CrossPromoteManager
{
    public const string EncyclopediaLocation = "encyclopedia";
    public const string PlayerLocation = "player_profile";

    private static CrossPromotion Promotion => CrossPromotion.Of(Runtime.Current);

    public static bool isInitialized => Promotion.isInitialized;

    public static bool ready => Promotion.ready;

    /// <summary>Connects once; until the client answers, every consent question connects again.</summary>
    public static void Initialize()
    {
        var promotion = Promotion;
        if (promotion.isInitialized)
            return;
        var runtime = Runtime.Current;
        runtime.Log.Info("Starting Cross Promote Manager...");
        promotion.initClient();
        promotion.connect(ok =>
        {
            runtime.Log.Info("OVRN Connect result: " + (ok ? "True" : "False"));
            promotion.isInitialized = true;
        });
        promotion.IntersitialReady(CrossPromotion.FirstWait);
    }

    /// <summary>The start-up's consent step; <paramref name="answered"/> runs once with the answer.</summary>
    public static void ShowPrivacyConsent(Action<bool> answered)
    {
        if (!Promotion.isInitialized)
            Initialize();
        var runtime = Runtime.Current;
        runtime.Log.Info("Showing Privacy Consent...");
        Promotion.showConsent(
            Promotion.Settings.privacyPolicyUrl,
            given =>
            {
                runtime.Log.Info("Privacy clicked : " + (given ? "True" : "False"));
                answered(given);
            }
        );
    }

    /// <summary>Opens the promotion's wall of the maker's other games; false when it has none to show.</summary>
    public static bool OnShowMoreGameClicked() => Promotion.showMoreGame(() => { });

    public static void ShowInterstitialEncyclopedia() => ShowInterstitial(EncyclopediaLocation);

    public static void ShowInterstitialPlayer() => ShowInterstitial(PlayerLocation);

    public static void OnSetUserId(string id) => Promotion.setCustomUserId(id);

    // The game reads no deep link from the promotion; the entry stays for the settings panel's test row.
    public static void OnGetDeepLinkDataClicked() { }

    public static void OnSendDeepLinkDataClicked() =>
        ExternalLinks.Open(Promotion.Settings.testDeepLink);

    private static void ShowInterstitial(string location)
    {
        if (Promotion.showInterstitial(location, () => { }))
            Promotion.IntersitialReady(CrossPromotion.LaterWait);
    }

    public const string ConsentKey = "privacy/consent";

    /// <summary>The log line written when the question is put to the player.</summary>
    public const string AskedLine = "Privacy consent asked";

    /// <summary>The kept answer, or null while the player has not answered on this device.</summary>
    public static bool? StoredConsent(Runtime runtime)
    {
        var prefs = DevicePreferences.Of(runtime);
        return prefs.HasKey(ConsentKey) ? prefs.GetInt(ConsentKey) == 1 : null;
    }

    internal static void KeepConsent(Runtime runtime, bool given) =>
        DevicePreferences.Of(runtime).SetInt(ConsentKey, given ? 1 : 0);

    /// <summary>The desktop's consent question; <paramref name="answered"/> runs once with the answer.</summary>
    internal static void AskConsent(string privacyPolicyUrl, Action<bool> answered)
    {
        var runtime = Runtime.Current;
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
            KeepConsent(runtime, accepted);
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
