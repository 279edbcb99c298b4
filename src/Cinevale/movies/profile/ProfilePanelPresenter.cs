using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The director's profile as a side panel over the city: name, level and revenue, the next level that brings a
/// reward, the doors to the CV and the achievements, and the game-service sign-in. The CV and the achievements open
/// as tabs in the panel's place and bring it back through <see cref="Open"/>.
/// </summary>
public sealed class ProfilePanelPresenter
    : SidePanelPresenter,
        IGFSMState,
        InitializerAwake,
        InitializerStart
{
    /// <summary>How long the tabs take to slide away, in seconds.</summary>
    public const float TabSlideSeconds = 0.5f;

    /// <summary>How long an error popup of the manual backend sign-in holds off another one, in seconds.</summary>
    public const float ErrorHoldSeconds = 5;

    private readonly CompositeDisposable revenue = new();
    private bool signingIn;

    public required ProfilePanelView view { get; init; }
    public required ProfileDetailView profile { get; init; }

    /// <summary>A tab of its own that slides away with the CV; the achievements close through their presenter.</summary>
    public Node? achievement { get; init; }

    public Func<double, string> Format { get; set; } =
        static amount => Utility.ToAbbreviation(amount);

    /// <summary>Signs the game service in or out; the answer says whether it worked. Null leaves the block hidden.</summary>
    public Action<bool, Action<bool>>? SignInOrOut { get; set; }

    /// <summary>The manual backend sign-in succeeded: the cloud record is to be fetched at the next fixed step.</summary>
    public bool fetchdata { get; private set; }

    /// <summary>The manual backend sign-in has answered; the next fixed step acts on it.</summary>
    public bool logindone { get; private set; }

    /// <summary>The cover shown while the manual backend sign-in runs.</summary>
    public Node? LoadingScreen { get; init; }

    /// <summary>The director-level row applied last, kept by the player record.</summary>
    public int currentRewardIndex { get; set; }

    /// <summary>An error popup of the manual sign-in is held; no second one is raised meanwhile.</summary>
    public ReactiveProperty<bool> error { get; } = new(false);

    /// <summary>Signs the backend in as the build's game-service account; answers with the result, code and message.</summary>
    public Action<Action<PFCode, int, string>>? BackendSignIn { get; set; }

    public static ProfilePanelPresenter? Instance => SceneSingleton<ProfilePanelPresenter>.Instance;

    public void InitAwake(Action callback)
    {
        InitializeView(view);
        callback?.Invoke();
    }

    public void InitStart(Action callback)
    {
        if (PlayerPersistence.Instance is { } player)
            player
                .TotalRevenue.Subscribe(
                    this,
                    static (v, self) => self.view.Revenue.Content = self.Format(v)
                )
                .AddTo(revenue);
        callback?.Invoke();
    }

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        view.detailButton.OnClick.Subscribe(_ => Clicked(OpenProfile)).AddTo(disposables);
        view.achievementButton.OnClick.Subscribe(_ => Clicked(OpenAchievement)).AddTo(disposables);
        view.googlePlayBtn.OnClick.Subscribe(_ => SignInPressed()).AddTo(disposables);
        view.achievementBlock.SetActive(AchievementPresenter.Instance is not null);
        Open();
        OpenView(view);
        WriteLevels();
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        view.Node.AnchoredPosition = view.Node.AnchoredPosition with { X = 0 };
        CloseView(view);
        profile.Close();
        // Leaving the panel closes an open achievements tab as well as the CV.
        AchievementPresenter.Instance?.Close();
    }

    /// <summary>Shows the panel and sends the tabs out of the way; the tabs' back buttons call it.</summary>
    public void Open()
    {
        view.Node.SetActive(true);
        var cv = profile.Node;
        var tab = achievement;
        cv.KillTweens();
        tab?.TweenAnchoredX(ProfileDetailView.HiddenX, TabSlideSeconds);
        cv.TweenAnchoredX(ProfileDetailView.HiddenX, TabSlideSeconds)
            .OnComplete(() =>
            {
                cv.SetActive(false);
                tab?.SetActive(false);
                AchievementPresenter.Instance?.Close();
                view.previousBtn.Node.SetActive(true);
                view.Node.TweenAnchoredX(0, TabSlideSeconds);
            });
    }

    public void OpenNewTab()
    {
        view.Node.SetActive(false);
        view.previousBtn.Node.SetActive(false);
    }

    public void OpenProfile()
    {
        OpenNewTab();
        ProfileDetailPresenter.Instance?.Open();
    }

    public void OpenAchievement()
    {
        OpenNewTab();
        AchievementPresenter.Instance?.Open();
    }

    public void ErrorPopOut()
    {
        if (FSM.Instance is { statePopUpError: { } error } fsm)
            fsm.PushState(error, TransitionType.PopUp);
    }

    /// <summary>The current level, and the next level above the highest ever reached with what it brings.</summary>
    public void WriteLevels()
    {
        var player = PlayerPersistence.Instance;
        WriteLevels(player?.directorLevel.Value ?? 1, player?.TotalDirector.Value ?? 0);
    }

    public void WriteLevels(int level, double highest)
    {
        view.CurrentLevel.Content = Invariant.Text(level);
        var next = DirectorCv.NextReward(Database.DirectorLevel, highest);
        view.reachLevelTitle.SetActive(next is not null);
        if (next is not null)
        {
            view.NextRewardLevel.Content = Invariant.Text(next.level);
            view.NextRewardTitleText.Content = next.unlocks.ToUpperInvariant();
            view.NextRewardIcon.Picture = LevelStrip.IconPrefix + next.G2U_ID;
            return;
        }
        var texts = TextTable.Of(Runtime);
        view.NextRewardLevel.Content = texts.Get(ProfileTerms.Max);
        view.NextRewardTitleText.Content = texts.Get(ProfileTerms.MaxMilestone);
        view.NextRewardIcon.Picture = ProfileTerms.MaxIcon;
    }

    private void Clicked(Action then)
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        then();
    }

    private void SignInPressed()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        if (SignInOrOut is not { } signIn || signingIn || view.SignedIn is not { } signedIn)
            return;
        signingIn = true;
        view.blocker.SetActive(true);
        signIn(
            signedIn(),
            ok =>
            {
                signingIn = false;
                view.blocker.SetActive(false);
                if (ok)
                    view.CheckLogin();
                else
                    ErrorPopOut();
            }
        );
    }

    // ------------------------------------------------------------------ the manual backend sign-in

    /// <summary>Starts the backend sign-in under the loading cover.</summary>
    public void loginGooglePlayServices()
    {
        error.Value = false;
        StartBackendSignIn();
        LoadingScreen?.SetActive(true);
    }

    /// <summary>The answer of a game-service request: a success goes on to the backend, anything else ends here.</summary>
    public void signInCloud(GSCode result, string auth)
    {
        if (result != GSCode.SUCCESS)
        {
            logindone = true;
            return;
        }
        StartBackendSignIn();
    }

    public void onLoginGpDone(PFCode result, int errorCode, string message)
    {
        if (result is PFCode.SUCCESS or PFCode.USER_ALREADY_LOGIN)
            fetchdata = true;
        logindone = true;
    }

    private void StartBackendSignIn()
    {
        if (BackendSignIn is { } signIn)
            signIn(onLoginGpDone);
        else
            onLoginGpDone(
                PFCode.NO_CONNECTION,
                ParseErrorCode.OtherCause,
                BackendAccountSignIn.NoBackend
            );
    }

    protected override void FixedUpdate() => CheckSignIn();

    /// <summary>
    /// Acts on the manual sign-in's answer: a signed-in account refreshes the cloud record; any other answer shows
    /// the error popup over a cleared stack, at most once in <see cref="ErrorHoldSeconds"/>. The cover goes either way.
    /// </summary>
    public void CheckSignIn()
    {
        if (!logindone)
            return;
        logindone = false;
        LoadingScreen?.SetActive(false);
        if (fetchdata)
        {
            fetchdata = false;
            CloudSavePersistence.Instance.Load();
            return;
        }
        if (error.Value)
            return;
        if (FSM.Instance is { statePopUpError: { } popup } fsm)
            fsm.GoToClearState(popup, TransitionType.PopUp);
        error.Value = true;
        Routines.Start(HoldError(), owner: this);
    }

    private System.Collections.IEnumerator HoldError()
    {
        yield return Wait.Seconds(ErrorHoldSeconds);
        error.Value = false;
    }

    protected override void OnDestroy()
    {
        revenue.Dispose();
        error.Dispose();
    }
}
