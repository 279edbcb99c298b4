namespace Cinevale.Engine;

/// <summary>Where a frame task runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>Queued input is delivered.</summary>
    Input,

    /// <summary>After Start calls and before fixed steps.</summary>
    EarlyUpdate,

    /// <summary>After every component's Update: routines, tweens, reactive frame callbacks.</summary>
    AfterUpdate,

    /// <summary>After LateUpdate: animators, rigs, particles.</summary>
    Animation,

    /// <summary>After destruction; layout and the sound mixer.</summary>
    EndOfFrame,
}

/// <summary>How a runtime is set up by its host.</summary>
public sealed record RuntimeOptions
{
    public IDeviceClock Clock { get; init; } = new SystemClock();
    public int Seed { get; init; } = Environment.TickCount;
    public Log? Log { get; init; }
}

/// <summary>
/// One running engine: scenes, frame time, the device clock, randomness, the log and per-engine services. The host
/// (desktop window or playtest driver) calls <see cref="Frame"/> for each frame on the thread that owns it.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly ComponentList starting = new();

    // Reused by every frame's Start calls, so that a frame allocates nothing.
    private readonly List<Component> startBatch = [];
    private readonly ComponentList updating = new();
    private readonly ComponentList fixedUpdating = new();
    private readonly ComponentList lateUpdating = new();
    private readonly ComponentList application = new();
    private readonly List<Action>[] phases;
    private readonly List<object> destroyQueue = [];
    private bool layoutDirty = true;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Clock = options.Clock;
        Random = new DeterministicRandom(options.Seed);
        Log = options.Log ?? new Log();
        Scenes = new SceneManager(this);
        Services = new ServiceBag(this);
        phases = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < phases.Length; i++)
            phases[i] = [];
        OnFrame(FramePhase.EndOfFrame, () => LayoutPass.RunIfDirty(this));
    }

    /// <summary>The engine running on this thread.</summary>
    public static Runtime Current =>
        current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static Runtime? CurrentOrNull => current;

    /// <summary>Makes this engine the current one on this thread until the scope ends.</summary>
    public IDisposable Enter()
    {
        var previous = current;
        current = this;
        return new Scope(() => current = previous);
    }

    public GameTime Time { get; } = new();
    public IDeviceClock Clock { get; }
    public DeterministicRandom Random { get; }
    public Log Log { get; }
    public SceneManager Scenes { get; }
    public ServiceBag Services { get; }

    /// <summary>False while the application has lost focus: the host runs no frames then.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised once when the game asks to close.</summary>
    public event Action? QuitRequested;

    public bool IsQuitting { get; private set; }

    /// <summary>Adds work that runs every frame in the given phase.</summary>
    public void OnFrame(FramePhase phase, Action task) => phases[(int)phase].Add(task);

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Frame(float realDelta)
    {
        var previous = current;
        current = this;
        try
        {
            Time.RealtimeSinceStartup += realDelta;
            Time.BeginFrame(realDelta);
            RunPhase(FramePhase.Input);
            Scenes.Step();
            RunStarts();
            RunPhase(FramePhase.EarlyUpdate);
            for (int steps = Time.TakeFixedSteps(), s = 0; s < steps; s++)
                fixedUpdating.ForEach(this, static c => c.RunFixedUpdate());
            updating.ForEach(this, static c => c.RunUpdate());
            RunPhase(FramePhase.AfterUpdate);
            lateUpdating.ForEach(this, static c => c.RunLateUpdate());
            RunPhase(FramePhase.Animation);
            FlushDestroyed();
            RunPhase(FramePhase.EndOfFrame);
        }
        finally
        {
            current = previous;
        }
    }

    /// <summary>True once since the last call if anything moved in the layout.</summary>
    public bool TakeLayoutDirty()
    {
        var dirty = layoutDirty;
        layoutDirty = false;
        return dirty;
    }

    internal void InvalidateLayout() => layoutDirty = true;

    /// <summary>The host reports a focus change; components hear it as focus and pause.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        using var _ = Enter();
        application.ForEach(this, c => c.RunFocus(focused));
        application.ForEach(this, c => c.RunPause(!focused));
    }

    /// <summary>Asks the host to close the game (the quit popup's answer).</summary>
    public void RequestQuit() => QuitRequested?.Invoke();

    /// <summary>The host is closing: components hear OnApplicationQuit once.</summary>
    public void Shutdown()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        using var _ = Enter();
        application.ForEach(this, static c => c.RunQuit());
    }

    /// <summary>Every live component of type T in the loaded scenes, in scene and drawing order.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Scenes.Loaded)
        foreach (var root in scene.Roots.ToArray())
        foreach (var found in root.GetComponentsInChildren<T>(includeInactive))
            if (found is not Component { IsDestroyed: true })
                yield return found;
    }

    public T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Runs a callback of the game, sending any exception to the log instead of up the stack.</summary>
    public void Guard(Component? owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Error(
                owner is null
                    ? ex.Message
                    : $"{owner.GetType().Name} on '{owner.Node.Name}': {ex.Message}",
                ex
            );
        }
    }

    internal void QueueDestroy(object target)
    {
        if (!destroyQueue.Contains(target))
            destroyQueue.Add(target);
    }

    internal void Register(Component component)
    {
        var hooks = component.Hooks;
        if (!component.IsStarted)
            starting.Add(component);
        else
            AddToLoops(component, hooks);
        if (hooks.Application)
            application.Add(component);
    }

    private void AddToLoops(Component component, ComponentHooks hooks)
    {
        if (hooks.Update)
            updating.Add(component);
        if (hooks.FixedUpdate)
            fixedUpdating.Add(component);
        if (hooks.LateUpdate)
            lateUpdating.Add(component);
    }

    internal void Unregister(Component component)
    {
        starting.Remove(component);
        updating.Remove(component);
        fixedUpdating.Remove(component);
        lateUpdating.Remove(component);
        application.Remove(component);
    }

    private void RunStarts()
    {
        // Components enabled during a Start wait for the next frame, as components enabled during Update do.
        var batch = startBatch;
        starting.TakeAll(batch);
        foreach (var component in batch)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            component.RunStart();
            if (component.IsActiveAndEnabled)
                AddToLoops(component, component.Hooks);
        }
    }

    private void RunPhase(FramePhase phase)
    {
        var tasks = phases[(int)phase];
        for (var i = 0; i < tasks.Count; i++)
            Guard(null, tasks[i]);
    }

    private void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is Node node)
                    node.DestroyNow();
                else if (target is Component component)
                    component.DestroyNow();
            }
        }
    }

    private sealed class Scope(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }
}
