using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Holds the service objects that live for the whole run. A second one (a second load of the splash scene) removes
/// itself, so the services are never made twice.
/// </summary>
public sealed class Essentials : Component
{
    /// <summary>Recipes of the persistent service objects, made in this order (scene data).</summary>
    public List<Func<Node>> objectsToLoad { get; } = [];

    public bool isDuplicate { get; private set; }

    public bool IsInitialized { get; private set; }

    protected override void Awake()
    {
        if (Runtime.FindAll<Essentials>().Any(e => !ReferenceEquals(e, this)))
        {
            isDuplicate = true;
            Node.Destroy();
            return;
        }
        if (Node.Parent is null)
            Runtime.Scenes.KeepAcrossScenes(Node);
    }

    /// <summary>Makes every service object under this one, unless this is a duplicate, then calls back at once.</summary>
    public void Initialize(Action? callback)
    {
        if (!isDuplicate && !IsInitialized)
        {
            IsInitialized = true;
            foreach (var make in objectsToLoad)
                Node.Add(make());
        }
        callback?.Invoke();
    }
}
