namespace Cinevale.Engine;

/// <summary>
/// Reuses node trees built from one recipe: <see cref="Get"/> hands out a pooled tree (or builds one), and
/// <see cref="Return"/> deactivates it and parks it under the pool's holder, so parked trees cost nothing per frame.
/// </summary>
public sealed class NodePool
{
    private readonly Func<Node> build;
    private readonly Stack<Node> idle = new();

    /// <param name="holder">The node that keeps the parked trees.</param>
    public NodePool(Node holder, Func<Node> build)
    {
        Holder = holder;
        this.build = build;
    }

    /// <summary>A pool of a registered template.</summary>
    public NodePool(Node holder, Templates templates, string path)
        : this(holder, () => templates.Instantiate(path))
    {
        if (!templates.Has(path))
            throw new ContentException($"No template '{path}' is registered.");
    }

    public Node Holder { get; }

    public int IdleCount => idle.Count;

    /// <summary>An active tree under <paramref name="parent"/>, reused when one is parked.</summary>
    public Node Get(Node parent)
    {
        Node node;
        do node = idle.Count > 0 ? idle.Pop() : build();
        while (node.IsDestroyed);
        node.SetParent(parent);
        node.SetActive(true);
        return node;
    }

    public void Return(Node node)
    {
        if (node.IsDestroyed || idle.Contains(node))
            return;
        node.SetActive(false);
        node.SetParent(Holder);
        idle.Push(node);
    }
}
