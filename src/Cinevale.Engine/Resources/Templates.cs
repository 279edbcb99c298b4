namespace Cinevale.Engine;

/// <summary>
/// Recipes that build node trees by path ("Character/Talent/director"), registered by the game at start-up and
/// looked up by the features; one per running engine: <c>runtime.Services.Get&lt;Templates&gt;()</c>.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<Node>> recipes = [];

    public void Register(string path, Func<Node> build) => recipes[path] = build;

    public bool Has(string path) => recipes.ContainsKey(path);

    public IEnumerable<string> Paths => recipes.Keys;

    /// <summary>Builds a new tree from the template and places it under <paramref name="parent"/> when given.</summary>
    public Node Instantiate(string path, Node? parent = null)
    {
        if (!recipes.TryGetValue(path, out var build))
            throw new ContentException($"No template '{path}' is registered.");
        var node = build();
        parent?.Add(node);
        return node;
    }
}
