namespace Cinevale.Engine;

/// <summary>A named set of root nodes, loaded and unloaded as a whole.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(Runtime runtime, string name, bool persistent)
    {
        Runtime = runtime;
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }
    public Runtime Runtime { get; }

    /// <summary>The scene of objects that survive every scene change.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>The design canvas: 1080 by 1920 units, centred on the origin.</summary>
    public Rect CanvasRect => Canvas.Rect;

    /// <summary>Adds a root node to this scene.</summary>
    public Node Add(Node node)
    {
        if (node.Parent is not null)
            node.SetParent(null);
        node.Scene?.RemoveRoot(node);
        roots.Add(node);
        node.IsSceneRoot = true;
        node.SetScene(this);
        node.RefreshActivity();
        node.MarkLayoutDirty();
        return node;
    }

    internal int IndexOfRoot(Node node) => roots.IndexOf(node);

    internal void RemoveRoot(Node node)
    {
        if (roots.Remove(node))
            node.IsSceneRoot = false;
    }

    internal void Activate()
    {
        IsLoaded = true;
        foreach (var root in roots.ToArray())
            root.RefreshActivity();
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray())
            root.DestroyNow();
        roots.Clear();
        IsLoaded = false;
    }
}

/// <summary>Fixed facts of the portrait design canvas.</summary>
public static class Canvas
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>Canvas units in one world unit (world space: origin at the centre, y up).</summary>
    public const float UnitsPerWorldUnit = 192;

    public static readonly Rect Rect = new(-Width / 2, -Height / 2, Width, Height);
}
