using System.Collections.Concurrent;
using System.Reflection;

namespace Cinevale.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The engine calls, in this order: <see cref="Awake"/> when the node is
/// first active in a loaded scene, <see cref="OnEnable"/>, <see cref="Start"/> before its first frame, then each frame
/// <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when it or its node stops being active, <see cref="OnDestroy"/> at the end.
/// An exception thrown by any of these reaches the log and stops only that call.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; private set; } = null!;

    public string Name => Node.Name;

    public Runtime Runtime =>
        Node.Runtime
        ?? throw new InvalidOperationException($"'{Node.Name}' is not in a loaded scene.");

    public bool IsAwake { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Node is null || !Node.ActiveInHierarchy || !IsAwake)
                return;
            if (value)
                Enable();
            else
                Disable();
        }
    }

    /// <summary>
    /// Raised after each <see cref="OnDisable"/> and once more when the component is destroyed: routines and
    /// subscriptions that belong to the component end here.
    /// </summary>
    public event Action<Component>? Released;

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The application gained (true) or lost (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Removes this component from its node at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        if (Node.Runtime is { } runtime)
            runtime.QueueDestroy(this);
        else
            DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (IsActiveAndEnabled)
            Disable();
        OnNodeDestroyed();
        Node.RemoveComponent(this);
    }

    internal void Attach(Node node) => Node = node;

    internal void OnNodeActivated()
    {
        if (IsDestroyed)
            return;
        var runtime = Node.Runtime!;
        if (!IsAwake)
        {
            IsAwake = true;
            runtime.Guard(this, Awake);
            if (IsDestroyed || !Node.ActiveInHierarchy)
                return;
        }
        if (enabled && !IsActiveAndEnabled)
            Enable();
    }

    internal void OnNodeDeactivated()
    {
        if (IsActiveAndEnabled)
            Disable();
    }

    internal void OnNodeDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        if (IsAwake)
            Node.Runtime?.Guard(this, OnDestroy);
        Node.Runtime?.Unregister(this);
        RaiseReleased(Node.Runtime);
    }

    private void Enable()
    {
        IsActiveAndEnabled = true;
        var runtime = Node.Runtime!;
        runtime.Register(this);
        runtime.Guard(this, OnEnable);
    }

    private void Disable()
    {
        IsActiveAndEnabled = false;
        // A node taken out of its scene is disabled after it has left: its runtime is then the one running now.
        var runtime = Node.Runtime ?? Runtime.CurrentOrNull;
        runtime?.Unregister(this);
        runtime?.Guard(this, OnDisable);
        RaiseReleased(runtime);
    }

    private void RaiseReleased(Runtime? runtime)
    {
        if (Released is not { } released)
            return;
        if (runtime is null)
            released(this);
        else
            runtime.Guard(this, () => released(this));
    }

    internal void RunStart()
    {
        if (IsStarted || IsDestroyed)
            return;
        IsStarted = true;
        Runtime.Guard(this, Start);
    }

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunFocus(bool focused) => OnApplicationFocus(focused);

    internal void RunPause(bool paused) => OnApplicationPause(paused);

    internal void RunQuit() => OnApplicationQuit();

    internal ComponentHooks Hooks => ComponentHooks.Of(GetType());

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";
}

/// <summary>Which of the frame callbacks a component type overrides, so the engine calls only those.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool Application { get; private init; }

    public static ComponentHooks Of(Type type) =>
        Cache.GetOrAdd(
            type,
            t => new ComponentHooks
            {
                Update = Overrides(t, "Update"),
                FixedUpdate = Overrides(t, "FixedUpdate"),
                LateUpdate = Overrides(t, "LateUpdate"),
                Application =
                    Overrides(t, "OnApplicationFocus")
                    || Overrides(t, "OnApplicationPause")
                    || Overrides(t, "OnApplicationQuit"),
            }
        );

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public
        );
        return method is not null
            && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
