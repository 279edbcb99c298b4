using System.Collections;
using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// A named object of a scene: a rectangle in its parent's space (anchors, pivot, position, size, scale and rotation,
/// in design units with y pointing up), its components and its children. Children are drawn after their parent,
/// in sibling order.
/// </summary>
/// <remarks>
/// A node built on its own is detached: its components wake only once it is placed under a node of a loaded scene
/// and is active there. Views build their trees with collection initialisers: <c>new Node("Row") { a, b }</c>.
/// </remarks>
public class Node : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 scale = Vector2.One;
    private float rotation;
    private bool activeSelf = true;
    private bool layoutValid;
    private Rect cachedParentRect;
    private Vector2 cachedSize;
    private Vector2 cachedLocalPosition;

    // Moves on with every change that can move a rectangle anywhere: a node resolved since the last one needs no
    // walk up its parents to check theirs, which made every size read as deep as the tree.
    private static long layoutEpoch;
    private long resolvedAt = -1;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Free text for tools; the playtest tool shows it beside the name.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene that holds this node, or null while it is detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The running engine of the node's scene, or null while detached.</summary>
    public Runtime? Runtime => Scene?.Runtime;

    public bool IsDestroyed { get; private set; }

    // ---------------------------------------------------------------- activity

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this node and all its ancestors are active and it sits in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActivity();
        MarkLayoutDirty();
    }

    internal void RefreshActivity()
    {
        var should =
            activeSelf
            && !IsDestroyed
            && Scene is { IsLoaded: true }
            && (Parent is null ? IsSceneRoot : Parent.ActiveInHierarchy);
        if (should == ActiveInHierarchy)
            return;
        if (should)
        {
            ActiveInHierarchy = true;
            for (var i = 0; i < components.Count; i++)
                components[i].OnNodeActivated();
            for (var i = 0; i < children.Count; i++)
                children[i].RefreshActivity();
        }
        else
        {
            // Children go first, the way they came last.
            for (var i = children.Count - 1; i >= 0; i--)
                children[i].RefreshActivityOff();
            ActiveInHierarchy = false;
            for (var i = components.Count - 1; i >= 0; i--)
                components[i].OnNodeDeactivated();
        }
    }

    private void RefreshActivityOff()
    {
        if (!ActiveInHierarchy)
            return;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].RefreshActivityOff();
        ActiveInHierarchy = false;
        for (var i = components.Count - 1; i >= 0; i--)
            components[i].OnNodeDeactivated();
    }

    internal bool IsSceneRoot { get; set; }

    // ---------------------------------------------------------------- hierarchy

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? (Scene?.IndexOfRoot(this) ?? 0);

    /// <summary>Adds a child at the end (drawn last, on top).</summary>
    public void Add(Node child) => child.SetParent(this);

    /// <summary>Adds the node of a component at the end.</summary>
    public void Add(Component child) => child.Node.SetParent(this);

    /// <summary>
    /// Moves this node under another. With <paramref name="keepWorldPosition"/> the node keeps its place on
    /// screen (its position and scale are converted); otherwise its local values are kept.
    /// </summary>
    public void SetParent(Node? newParent, bool keepWorldPosition = false)
    {
        if (newParent == Parent)
            return;
        if (newParent is not null && (newParent == this || newParent.IsDescendantOf(this)))
            throw new InvalidOperationException(
                $"'{Name}' cannot be placed under its own descendant '{newParent.Name}'."
            );
        var worldPos = keepWorldPosition ? WorldPosition : default;
        var worldScale = keepWorldPosition ? WorldScale : default;
        Parent?.children.Remove(this);
        Parent = newParent;
        newParent?.children.Add(this);
        SetScene(newParent?.Scene);
        if (keepWorldPosition)
        {
            WorldPosition = worldPos;
            var parentScale = newParent?.WorldScale ?? Vector2.One;
            LocalScale = new Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y
            );
        }
        RefreshActivity();
        MarkLayoutDirty();
        newParent?.MarkLayoutDirty();
    }

    internal void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        for (var i = 0; i < children.Count; i++)
            children[i].SetScene(scene);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.MarkLayoutDirty();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    /// <summary>A descendant by a slash-separated path of names, e.g. "Panel/Title".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>
    /// Every node below this one, depth first, in drawing order. A node's children are copied as the walk reaches
    /// them, so the caller may change the tree on the way. One walk over a stack of those copies: a walk through
    /// nested walks would pay for every level above each node it gives.
    /// </summary>
    public IEnumerable<Node> Descendants(bool includeSelf = false)
    {
        if (includeSelf)
            yield return this;
        var levels = new List<(Node[] Nodes, int Next)> { (children.ToArray(), 0) };
        while (levels.Count > 0)
        {
            var (nodes, next) = levels[^1];
            if (next == nodes.Length)
            {
                levels.RemoveAt(levels.Count - 1);
                continue;
            }
            levels[^1] = (nodes, next + 1);
            var node = nodes[next];
            yield return node;
            if (node.children.Count > 0)
                levels.Add((node.children.ToArray(), 0));
        }
    }

    /// <summary>Destroys this node and its subtree at the end of the frame (at once while detached).</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        if (Runtime is { } runtime)
            runtime.QueueDestroy(this);
        else
            DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        IsDestroyed = true;
        if (wasActive)
            RefreshActivityOff();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        for (var i = components.Count - 1; i >= 0; i--)
            components[i].OnNodeDestroyed();
        Parent?.children.Remove(this);
        Scene?.RemoveRoot(this);
        Parent = null;
        Scene = null;
        // Its rectangle now hangs from the canvas.
        Interlocked.Increment(ref layoutEpoch);
    }

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    // ---------------------------------------------------------------- components

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException(
                $"{component.GetType().Name} already belongs to '{component.Node.Name}'."
            );
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
            component.OnNodeActivated();
        return component;
    }

    /// <summary>Adds a component and returns the node, for building trees inline.</summary>
    public Node With(Component component)
    {
        AddComponent(component);
        return this;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsDestroyed)
                return found;
        return null;
    }

    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>()
        ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public IEnumerable<T> GetComponents<T>()
        where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if ((includeInactive || ActiveInHierarchy || Scene is null) && GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if (!includeInactive && !child.activeSelf)
                continue;
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var node in Descendants(includeSelf: true))
        {
            if (!includeInactive && !node.IsActiveBelow(this))
                continue;
            foreach (var c in node.components)
                if (c is T t)
                    yield return t;
        }
    }

    private bool IsActiveBelow(Node top)
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            if (!n.activeSelf)
                return false;
            if (n == top)
                return true;
        }
        return true;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    // ---------------------------------------------------------------- rectangle

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayoutField(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayoutField(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayoutField(ref pivot, value);
    }

    /// <summary>The pivot's offset from its anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value)
                return;
            anchoredPosition = value;
            // A move changes no size and no rectangle in the node's own space, so nothing beneath it or above it
            // needs settling again: only its own place, unless a layout places it.
            if (Parent?.GetComponent<LayoutGroup>() is null)
                layoutValid = false;
            else
                MarkLayoutDirty();
        }
    }

    /// <summary>The size beyond what the anchors span (with equal anchors, the size itself).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetLayoutField(ref sizeDelta, value);
    }

    public Vector2 LocalScale
    {
        get => scale;
        set => scale = value;
    }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set => rotation = value;
    }

    /// <summary>Places the node with anchors and pivot in one call.</summary>
    public Node Anchor(Vector2 min, Vector2 max, Vector2? pivotAt = null)
    {
        AnchorMin = min;
        AnchorMax = max;
        if (pivotAt is { } p)
            Pivot = p;
        return this;
    }

    /// <summary>Stretches the node over its whole parent, inset by a margin.</summary>
    public Node Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    /// <summary>Sets a fixed size and position relative to the anchors.</summary>
    public Node Place(float x, float y, float width, float height)
    {
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>The node's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve();
            return cachedSize;
        }
        set
        {
            var parentSize = ParentRect.Size;
            SizeDelta = value - (anchorMax - anchorMin) * parentSize;
        }
    }

    /// <summary>The node's rectangle in its own space: the pivot sits at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the pivot sits in the parent's space (the parent's pivot at the origin).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            Resolve();
            return cachedLocalPosition;
        }
        set => AnchoredPosition += value - LocalPosition;
    }

    private Rect ParentRect =>
        Parent?.Rect ?? Scene?.CanvasRect ?? new Rect(-540, -960, 1080, 1920);

    private void Resolve()
    {
        var epoch = Volatile.Read(ref layoutEpoch);
        if (layoutValid && resolvedAt == epoch)
            return;
        var parentRect = ParentRect;
        if (layoutValid && parentRect == cachedParentRect)
        {
            resolvedAt = epoch;
            return;
        }
        var minPos = parentRect.Min + parentRect.Size * anchorMin;
        var maxPos = parentRect.Min + parentRect.Size * anchorMax;
        cachedSize = maxPos - minPos + sizeDelta;
        cachedLocalPosition = minPos + (maxPos - minPos) * pivot + anchoredPosition;
        cachedParentRect = parentRect;
        layoutValid = true;
        resolvedAt = epoch;
    }

    private void SetLayoutField(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkLayoutDirty();
    }

    /// <summary>Asks the layout pass to run again before the next drawing.</summary>
    public void MarkLayoutDirty()
    {
        layoutValid = false;
        Interlocked.Increment(ref layoutEpoch);
        Scene?.Runtime?.InvalidateLayout();
    }

    /// <summary>From this node's space to the parent's space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>From this node's space to canvas space (origin at the canvas centre, y up).</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The pivot's place on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            var target = value;
            if (Parent is not null && Matrix3x2.Invert(Parent.WorldMatrix, out var inverse))
                target = Vector2.Transform(value, inverse);
            LocalPosition = target;
        }
    }

    public Vector2 WorldScale => Parent is null ? scale : scale * Parent.WorldScale;

    /// <summary>The smallest upright rectangle on the canvas that holds this node's rectangle, turned or not.</summary>
    public Rect CanvasBounds
    {
        get
        {
            var rect = Rect;
            var world = WorldMatrix;
            var a = Vector2.Transform(rect.Min, world);
            var b = Vector2.Transform(rect.Max, world);
            var c = Vector2.Transform(new Vector2(rect.Left, rect.Top), world);
            var d = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), world);
            return Rect.FromMinMax(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
            );
        }
    }

    /// <summary>Converts a canvas point into this node's space.</summary>
    public Vector2 FromWorld(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : world;

    public override string ToString() => Scene is null ? Name : $"{Name} ({Scene.Name})";

    /// <summary>The slash-separated path from the scene root.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;
}
