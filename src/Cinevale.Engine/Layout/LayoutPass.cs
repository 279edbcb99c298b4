namespace Cinevale.Engine;

/// <summary>
/// Settles every layout of the loaded scenes: needs are gathered children first and applied parents first, for
/// widths and then for heights. Only active nodes are visited. The engine runs it at the end of a frame in which
/// anything moved, and the renderer before drawing when something moved since.
/// </summary>
public static class LayoutPass
{
    /// <summary>Runs the pass when something changed since the last one; true when it ran.</summary>
    public static bool RunIfDirty(Runtime runtime)
    {
        if (!runtime.TakeLayoutDirty())
            return false;
        Run(runtime);
        return true;
    }

    public static void Run(Runtime runtime)
    {
        // Indexed loops: the pass runs on every frame in which something moved, and must not allocate.
        var scenes = runtime.Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
            RunRoots(scenes[s]);
        RunRoots(runtime.Scenes.Persistent);
        // The pass's own placements need no second pass.
        runtime.TakeLayoutDirty();
    }

    private static void RunRoots(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Run(roots[i]);
    }

    /// <summary>Settles one subtree.</summary>
    public static void Run(Node root)
    {
        if (!root.ActiveInHierarchy)
            return;
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(root, axis);
            Arrange(root, axis);
        }
    }

    private static void Measure(Node node, int axis)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                Measure(children[i], axis);
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            group.Calculate(axis);
    }

    private static void Arrange(Node node, int axis)
    {
        if (node.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
            fitter.Fit(axis);
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            group.Arrange(axis);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                Arrange(children[i], axis);
    }
}
