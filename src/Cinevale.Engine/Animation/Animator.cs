using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Plays named states, each a clip, on its node and the nodes below. States change by <see cref="Play"/>, by a
/// trigger, or when a clip ends; a clip's events call the handlers of their name as play passes them. The first
/// state added plays when the animator is enabled, unless something was played before.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly Dictionary<string, AnimationClip> states = [];
    private readonly Dictionary<string, Node?[]> bindings = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, Action> handlers = [];
    private AnimationClip? clip;
    private Node?[] bound = [];
    private float time;
    private float lastEventTime;
    private string? defaultState;

    /// <summary>Playback speed: 1 is as built, 0 holds.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>With true the animator runs on unscaled time and keeps moving while the time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    public string? CurrentState => clip?.Name;

    /// <summary>False once a clip that does not loop has ended with nowhere to go, or before anything plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current state's clip.</summary>
    public float Time => time;

    /// <summary>Raised with the name of every event that play passes.</summary>
    public event Action<string>? Event;

    /// <summary>Adds a state named after its clip; the first becomes the default state (playing at once when enabled).</summary>
    public Animator AddState(AnimationClip stateClip)
    {
        states[stateClip.Name] = stateClip;
        defaultState ??= stateClip.Name;
        if (clip is null && IsActiveAndEnabled)
            Play(defaultState);
        return this;
    }

    /// <summary>Adds a move between states: on <paramref name="trigger"/>, or with none when the clip ends.</summary>
    public Animator AddTransition(string from, string to, string? trigger = null)
    {
        transitions.Add(new AnimatorTransition(from, to, trigger));
        return this;
    }

    /// <summary>Calls <paramref name="handler"/> whenever play passes an event of this name.</summary>
    public Animator On(string eventName, Action handler)
    {
        handlers[eventName] = handlers.TryGetValue(eventName, out var existing)
            ? existing + handler
            : handler;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>The length of a state's clip in seconds, 0 when there is no such state.</summary>
    public float GetClipLength(string name) => states.TryGetValue(name, out var c) ? c.Length : 0;

    /// <summary>Starts a state from its beginning (or from <paramref name="normalizedTime"/> of its length).</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (!states.TryGetValue(state, out var next))
            throw new InvalidOperationException(
                $"Animator on '{Node.Name}' has no state '{state}'."
            );
        clip = next;
        bound = Bind(next);
        time = next.Length * Math.Clamp(normalizedTime, 0, 1);
        lastEventTime = time > 0 ? time : -1;
        IsPlaying = true;
        Apply();
    }

    /// <summary>Sets a trigger; the next frame it moves along a transition of the current state, which uses it up.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    protected override void OnEnable()
    {
        AnimationPhase.Join(this);
        if (clip is null && defaultState is not null)
            Play(defaultState);
    }

    protected override void OnDisable() => AnimationPhase.Leave(this);

    void IAnimated.Advance(GameTime gameTime)
    {
        if (clip is null)
            return;
        if (TakeTriggered() is { } triggered)
        {
            Play(triggered);
            return;
        }
        if (!IsPlaying)
            return;
        time += (UnscaledTime ? gameTime.UnscaledDeltaTime : gameTime.DeltaTime) * Speed;
        var current = clip;
        if (time < current.Length)
        {
            FireEvents(time);
            Apply();
            return;
        }
        FireEvents(current.Length);
        if (clip != current)
            return;
        var overshoot = time - current.Length;
        if (EndTransition(current.Name) is { } next)
        {
            Play(next);
            return;
        }
        if (current.Loop && current.Length > 0)
        {
            time = overshoot % current.Length;
            lastEventTime = -1;
            FireEvents(time);
        }
        else
        {
            time = current.Length;
            IsPlaying = false;
        }
        Apply();
    }

    private string? TakeTriggered()
    {
        if (triggers.Count == 0)
            return null;
        foreach (var transition in transitions)
            if (
                transition.From == clip!.Name
                && transition.Trigger is { } trigger
                && triggers.Remove(trigger)
            )
                return transition.To;
        return null;
    }

    private string? EndTransition(string from)
    {
        foreach (var transition in transitions)
            if (transition.From == from && transition.Trigger is null)
                return transition.To;
        return null;
    }

    private void FireEvents(float upTo)
    {
        var current = clip!;
        var from = lastEventTime;
        lastEventTime = upTo;
        foreach (var e in current.Events)
        {
            if (e.Time <= from || e.Time > upTo)
                continue;
            var name = e.Name;
            if (Event is { } listeners)
                Runtime.Guard(this, () => listeners(name));
            if (handlers.TryGetValue(name, out var handler))
                Runtime.Guard(this, handler);
            if (clip != current || !IsActiveAndEnabled)
                return;
        }
    }

    private Node?[] Bind(AnimationClip stateClip)
    {
        if (bindings.TryGetValue(stateClip.Name, out var cached))
            return cached;
        var nodes = new Node?[stateClip.Tracks.Count];
        for (var i = 0; i < nodes.Length; i++)
        {
            var path = stateClip.Tracks[i].Path;
            nodes[i] = path.Length == 0 ? Node : Node.Find(path);
            if (nodes[i] is null)
                Node.Runtime?.Log.Warning(
                    $"Clip '{stateClip.Name}' on '{Node.Name}' names no node '{path}'."
                );
        }
        bindings[stateClip.Name] = nodes;
        return nodes;
    }

    private void Apply()
    {
        var tracks = clip!.Tracks;
        for (var i = 0; i < tracks.Count; i++)
            if (bound[i] is { IsDestroyed: false } target)
                ApplyTrack(tracks[i], target, time);
    }

    private static void ApplyTrack(ClipTrack track, Node target, float at)
    {
        if (track.Property == ClipProperty.Active)
        {
            var index = track.Curve.StepIndex(at);
            var key = track.Curve.Keys[Math.Max(0, index)];
            target.SetActive(key.Value.X != 0);
            return;
        }
        var v = track.Curve.Evaluate(at);
        switch (track.Property)
        {
            case ClipProperty.Position:
                target.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case ClipProperty.Scale:
                target.LocalScale = new Vector2(v.X, v.Y);
                break;
            case ClipProperty.Rotation:
                target.Rotation = v.X;
                break;
            case ClipProperty.Alpha:
                if (target.GetComponent<CanvasGroup>() is { } group)
                    group.Alpha = v.X;
                else if (target.GetComponent<Graphic>() is { } faded)
                    faded.Color = faded.Color.WithAlpha(ToByte(v.X * 255));
                break;
            case ClipProperty.Color:
                if (target.GetComponent<Graphic>() is { } graphic)
                    graphic.Color = new SKColor(ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(v.W));
                break;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
