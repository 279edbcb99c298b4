using System.Collections;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using R3;

namespace Cinevale.Menu;

/// <summary>
/// The loading screen: it fades in from white, shows the build's version, a rotating tip, the running step and a bar
/// that glides towards the start-up's progress, warns once of a slow connection, and closes with a clapper slate
/// and a fade.
/// </summary>
public sealed class CinevaleLoadingView : BaseMenuView
{
    public const string OpenState = "Fade from white";

    public const string CloseState = "FadeIn";

    public const string tipsIndexKey = "player/tipsIndex";

    public const string StepTermPrefix = "Loading Steps/";

    public const string TitleSound = "cinevale_title_screen";

    public const string SlateSound = "director_slate";

    public const string SlowSound = "swipe_in";

    /// <summary>How long the slate shows before it claps, and how long after the clap before the fade.</summary>
    public const float SlateShowSeconds = 0.6f;

    public const float SlateClapSeconds = 0.3f;

    private Action? animCallback;
    private Tween progressTween;
    private IDisposable? progressWatch;

    public Animator animator { get; set; } = null!;

    public Text versionCode { get; set; } = null!;

    public Engine.Image progressBar { get; set; } = null!;

    /// <summary>The progress shown; values above 1 show a full bar.</summary>
    public ReactiveProperty<float> progress { get; } = new(0);

    public Node animSlate { get; set; } = null!;

    public Text loadingTips { get; set; } = null!;

    public Text loadingInfo { get; set; } = null!;

    public CinevaleLoadingViewListener listener { get; set; } = null!;

    public Node slowConnection { get; set; } = null!;

    public Text slowConnectionTitle { get; set; } = null!;

    public Text slowConnectionDesc { get; set; } = null!;

    /// <summary>The tip on show.</summary>
    public int tipsIdx { get; private set; }

    private TextTable Texts => TextTable.Of(Runtime);

    protected override void Start()
    {
        UpdateLoadingInfo(nameof(SplashStep.None));
        UpdateLoadingTips();
        versionCode.Content = AppSettings.Of(Runtime).AppVersion;
        ObserveProgress();
    }

    protected override void OnEnable()
    {
        listener.onFadeFromWhiteCompleteE += CNVOnFadeFromWhiteComplete;
        listener.onFadeInCompleteE += CNVOnFadeInComplete;
        if (IsStarted)
            ObserveProgress();
    }

    protected override void OnDisable()
    {
        listener.onFadeFromWhiteCompleteE -= CNVOnFadeFromWhiteComplete;
        listener.onFadeInCompleteE -= CNVOnFadeInComplete;
        progressWatch?.Dispose();
        progressWatch = null;
    }

    // Watched while shown only: a notice over the loading screen hides it, and its return must not watch twice.
    private void ObserveProgress()
    {
        progressWatch?.Dispose();
        progressWatch = progress.Subscribe(
            this,
            static (v, self) => self.progressBar.FillAmount = Math.Clamp(v, 0, 1)
        );
    }

    public void FadeInView(Action? callback)
    {
        animCallback = callback;
        animator.Play(OpenState);
    }

    public void UpdateLoadingInfo(string step) =>
        loadingInfo.Content = Texts.Get(StepTermPrefix + step);

    public void UpdateLoadingTips()
    {
        var saved = SaveEntries.Load(Runtime, tipsIndexKey, tipsIdx);
        var (shown, next) = LoadingTips.Pick(saved);
        tipsIdx = shown;
        loadingTips.Content = Texts.Get(
            LoadingTips.TermPrefix
                + tipsIdx.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        SaveEntries.SaveTyped(Runtime, tipsIndexKey, next);
    }

    /// <summary>Glides the bar from where it is to <paramref name="value"/> at a steady speed.</summary>
    public void SetProgress(float value)
    {
        progressTween.Kill();
        progressTween = Tween
            .To(
                () => progress.Value,
                v => progress.Value = v,
                value,
                LoadingTips.ProgressSeconds(progress.Value, value)
            )
            .SetEase(Ease.Linear)
            .SetUpdate(unscaled: true)
            .SetTarget(this);
    }

    public void EndView(Action? callback)
    {
        animCallback = callback;
        this.StartRoutine(Closing());
    }

    private IEnumerator Closing()
    {
        animSlate.SetActive(true);
        yield return Wait.RealSeconds(SlateShowSeconds);
        SoundEffect.Instance?.PlaySound(SlateSound);
        yield return Wait.RealSeconds(SlateClapSeconds);
        animSlate.SetActive(false);
        animator.Play(CloseState);
    }

    public void ShowSlowConnectionInfo()
    {
        if (slowConnection.ActiveSelf)
            return;
        SoundEffect.Instance?.PlaySound(SlowSound);
        slowConnection.SetActive(true);
        slowConnectionTitle.Content = Texts.Get("UI/TOAST_LOADING_SLOWCONNECTION_TITLE");
        slowConnectionDesc.Content = Texts.Get("UI/TOAST_LOADING_SLOWCONNECTION_INFO");
        GlobalGameEvent.OnSetConnectionDimension(CustomConnection.Slow_Connection);
    }

    public void CNVOnFadeFromWhiteComplete()
    {
        SoundEffect.Instance?.PlaySound(TitleSound);
        animCallback?.Invoke();
    }

    public void CNVOnFadeInComplete() => animCallback?.Invoke();
}
