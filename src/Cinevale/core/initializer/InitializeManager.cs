using System.Collections;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Sets the main scene up in a fixed order instead of the engine's wake order: every awake-phase component, a full
/// garbage collection, then every start-phase component, one at a time and each a frame after the previous one
/// called back. Last the perks are rebuilt, the offline income computed, and the caller told.
/// </summary>
public sealed class InitializeManager : ComponentSingleton<InitializeManager>
{
    private Action? initCallback;

    /// <summary>The start-phase objects in calling order (scene data).</summary>
    public List<Node> interfaceStart { get; } = [];

    /// <summary>The awake-phase objects in calling order (scene data).</summary>
    public List<Node> interfaceAwake { get; } = [];

    public InitializerAwake?[] InitAwake { get; private set; } = [];

    public InitializerStart?[] InitStart { get; private set; } = [];

    /// <summary>Position in the running phase.</summary>
    public int counter { get; private set; }

    public bool IsDone { get; private set; }

    // From the scene's first frame to the end of the set-up the clock holds its ticks: a timer made by the scene
    // would otherwise pay into, or read, a state that has not loaded yet.
    protected override void Awake()
    {
        base.Awake();
        if (!IsDone)
            Runtime.Services.Get<TimeEvents>().Setting = this;
    }

    private void ReleaseClock()
    {
        if (
            Runtime.CurrentOrNull?.Services.Find<TimeEvents>() is { } events
            && events.Setting == this
        )
            events.Setting = null;
    }

    /// <summary>Runs both phases; an empty phase is a phase with nothing to do.</summary>
    public void Init(Action? callback)
    {
        initCallback = callback;
        StartupStatus.Of(Runtime).Initializing = true;
        InitStart = [.. interfaceStart.Select(n => n.GetComponent<InitializerStart>())];
        InitAwake = [.. interfaceAwake.Select(n => n.GetComponent<InitializerAwake>())];
        counter = 0;
        if (InitAwake.Length == 0)
            this.StartRoutine(ChangePhase());
        else
            CallAwake();
    }

    private void CallAwake()
    {
        var component = InitAwake[counter];
        if (component is null)
        {
            Runtime.Log.Error($"{interfaceAwake[counter].Name} has no awake set-up.");
            OnAwakeDone();
            return;
        }
        component.InitAwake(OnAwakeDone);
    }

    private void CallStart()
    {
        var component = InitStart[counter];
        if (component is null)
        {
            Runtime.Log.Error($"{interfaceStart[counter].Name} has no start set-up.");
            OnStartDone();
            return;
        }
        component.InitStart(OnStartDone);
    }

    private void OnAwakeDone() => this.StartRoutine(AfterAwake());

    private void OnStartDone() => this.StartRoutine(AfterStart());

    private IEnumerator AfterAwake()
    {
        yield return Wait.Frames(1);
        counter++;
        if (counter < InitAwake.Length)
        {
            CallAwake();
            yield break;
        }
        counter = 0;
        yield return ChangePhase();
    }

    private IEnumerator ChangePhase()
    {
        // The awake phase leaves garbage behind; collect it while the loading screen still hides the hitch.
        GC.Collect();
        yield return Wait.Frames(1);
        if (InitStart.Length == 0)
            Finish();
        else
            CallStart();
    }

    private IEnumerator AfterStart()
    {
        yield return Wait.Frames(1);
        counter++;
        if (counter < InitStart.Length)
            CallStart();
        else
            Finish();
    }

    // A scene torn down half-way must neither leave the host running frames flat out nor hold the clock.
    protected override void OnDestroy()
    {
        StartupStatus.Of(Runtime).Initializing = false;
        ReleaseClock();
        base.OnDestroy();
    }

    private void Finish()
    {
        IsDone = true;
        ReleaseClock();
        StartupStatus.Of(Runtime).Initializing = false;
        StartupSaveSteps.For(Runtime).RebuildPerksThenOfflineIncome();
        initCallback?.Invoke();
    }
}
