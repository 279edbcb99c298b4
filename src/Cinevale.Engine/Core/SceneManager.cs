namespace Cinevale.Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene (bar the persistent one) first.</summary>
    Single,
    Additive,
}

/// <summary>A scene being loaded over several frames.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 to 0.9 while building, 1 once active (the engine's usual convention).</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the built scene waits at 0.9 and does not activate.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public Scene? Scene { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1;
        Completed?.Invoke(this);
    }
}

/// <summary>Scenes by name: each is a recipe that builds its root nodes.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Scene>> recipes = [];
    private readonly List<Scene> loaded = [];
    private readonly List<(SceneLoadOperation Op, LoadSceneMode Mode, int Stage)> pending = [];

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene(runtime, "Persistent", persistent: true) { IsLoaded = true };
    }

    /// <summary>The scene of objects kept across scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>Loaded scenes in load order, the persistent one last.</summary>
    public IEnumerable<Scene> Loaded
    {
        get
        {
            foreach (var scene in loaded)
                yield return scene;
            yield return Persistent;
        }
    }

    /// <summary>
    /// True while a screen of the persistent scene covers the whole canvas: the loaded scenes run on beneath it but
    /// are not drawn, so a painting costs what the screen costs.
    /// </summary>
    public bool LoadedScenesCovered { get; set; }

    /// <summary>The loaded scenes without the persistent one, as a list for loops that must not allocate.</summary>
    internal IReadOnlyList<Scene> LoadedScenes => loaded;

    public Scene? Active => loaded.Count > 0 ? loaded[^1] : null;

    public void Register(string name, Action<Scene> build) => recipes[name] = build;

    public bool Has(string name) => recipes.ContainsKey(name);

    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene at once.</summary>
    public Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var scene = Build(name);
        if (mode == LoadSceneMode.Single)
            UnloadAll();
        loaded.Add(scene);
        scene.Activate();
        return scene;
    }

    /// <summary>Builds a scene over the next frames; it activates once built and allowed.</summary>
    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!recipes.ContainsKey(name))
            throw new InvalidOperationException($"No scene named '{name}'.");
        var op = new SceneLoadOperation(name);
        pending.Add((op, mode, 0));
        return op;
    }

    public void Unload(Scene scene)
    {
        if (scene.IsPersistent || !loaded.Remove(scene))
            return;
        scene.Unload();
    }

    /// <summary>Keeps a root node alive across scene changes.</summary>
    public void KeepAcrossScenes(Node node) => Persistent.Add(node);

    private void UnloadAll()
    {
        foreach (var scene in loaded.ToArray())
            Unload(scene);
    }

    private Scene Build(string name)
    {
        if (!recipes.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene named '{name}'.");
        var scene = new Scene(runtime, name, persistent: false);
        build(scene);
        return scene;
    }

    /// <summary>Advances pending loads: one frame to begin, one to build, then activation when allowed.</summary>
    internal void Step()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var (op, mode, stage) = pending[i];
            switch (stage)
            {
                case 0:
                    op.Progress = 0.3f;
                    pending[i] = (op, mode, 1);
                    break;
                case 1:
                    op.Scene = Build(op.Name);
                    op.Progress = 0.9f;
                    pending[i] = (op, mode, 2);
                    break;
                default:
                    if (!op.AllowSceneActivation)
                        break;
                    pending.RemoveAt(i--);
                    if (mode == LoadSceneMode.Single)
                        UnloadAll();
                    loaded.Add(op.Scene!);
                    op.Scene!.Activate();
                    runtime.Guard(null, op.Complete);
                    break;
            }
        }
    }
}
