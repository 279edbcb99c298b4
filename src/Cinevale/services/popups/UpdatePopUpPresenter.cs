using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Sends the player to the store page to update, restarts the game from its start-up, or only closes: the text it is
/// entered with ("update", "restart", "done") picks its texts and what its one button does. Any other text keeps the
/// texts last shown and its button closes.
/// </summary>
public sealed class UpdatePopUpPresenter(UpdatePopUpView view, Node? background)
    : PopUpSmallPresenter,
        InitializerAwake
{
    public const string UpdateArgument = "update";
    public const string RestartArgument = "restart";
    public const string DoneArgument = "done";

    public static UpdatePopUpPresenter? Instance => SceneSingleton<UpdatePopUpPresenter>.Instance;

    public UpdatePopUpView view { get; } = view;

    /// <summary>Shown behind the update variant.</summary>
    public Node? Background { get; } = background;

    public string? ButtonClick { get; set; } = "click";

    public void InitAwake(Action callback)
    {
        Init();
        callback?.Invoke();
    }

    public void Init()
    {
        view.Initialize();
        Background?.SetActive(false);
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        base.OnEnter(previous, customData, cause, type);
        ClearBindings();
        defaultThings?.Open();
        LoadingPopUpPresenter.Instance?.Close();
        view.Open();
        Action press;
        switch (customData?.ToString())
        {
            case null:
                view.ShowTexts(UpdateTexts.Update);
                press = UpdateApp;
                break;
            case UpdateArgument:
                view.ShowTexts(UpdateTexts.Update);
                if (Node.ActiveInHierarchy)
                    Background?.SetActive(true);
                press = UpdateApp;
                break;
            case RestartArgument:
                view.ShowTexts(UpdateTexts.Restart);
                press = Restart;
                break;
            case DoneArgument:
                view.ShowTexts(UpdateTexts.Done);
                press = finish;
                break;
            default:
                press = finish;
                break;
        }
        view.OkayButton.OnClick.Subscribe(press, static (_, act) => act()).AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        base.OnExit(cause, type);
        ClearBindings();
        Background?.SetActive(false);
        view.Close();
    }

    /// <summary>Opens the store page; the popup stays, so a player who comes back without updating still sees it.</summary>
    public void UpdateApp()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        ExternalLinks.Open(GlobalConfigurationData.StoreURL);
    }

    public void Restart()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        Runtime.Scenes.Load(Scenes.SplashScreenScene.SceneName);
    }

    public void finish()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        PopIfOnTop();
    }
}
