using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Lets the player keep the device's save or take the cloud copy, with the two side by side. The cloud-save record
/// opens it on a cleared stack and hands itself over; choosing the cloud rewrites the save and asks for a restart.
/// </summary>
public sealed class CloudComparisonPresenter(CloudComparisonView view, Node background)
    : PopUpLargePresenter
{
    public static CloudComparisonPresenter? Instance =>
        SceneSingleton<CloudComparisonPresenter>.Instance;

    public CloudComparisonView view { get; } = view;

    /// <summary>The backdrop behind the popup while it asks.</summary>
    public Node Background { get; } = background;

    private CloudSavePersistence? record;

    public void Init() => view.Initialize();

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (customData is not CloudSavePersistence cloud)
        {
            Runtime.Log.Error(
                new CloudSaveError("the cloud comparison opened without its record").Message
            );
            return;
        }
        record = cloud;
        defaultThings?.Open();
        ClearBindings();
        LoadingPopUpPresenter.Instance?.Close();
        view.Open(cloud.keysDisplay);
        view.chooseCloudButton.OnClick.Subscribe(this, static (_, self) => self.loadCloud())
            .AddTo(disposables);
        view.chooseLocalButton.OnClick.Subscribe(this, static (_, self) => self.KeepLocal())
            .AddTo(disposables);
        if (Node.ActiveInHierarchy)
            Background.SetActive(true);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
    }

    public void loadCloud()
    {
        Background.SetActive(false);
        record?.LoadCloud(OpenRestartPanel);
    }

    /// <summary>The cloud copy is written: the game must start again from its splash to load it.</summary>
    public void OpenRestartPanel()
    {
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpUpdate) is { } update)
            fsm.GoToClearState(update, TransitionType.PopUp, UpdatePopUpPresenter.RestartArgument);
    }

    private void KeepLocal()
    {
        Background.SetActive(false);
        record?.LoadLocal();
    }
}
