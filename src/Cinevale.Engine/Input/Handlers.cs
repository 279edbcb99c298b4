namespace Cinevale.Engine;

/// <summary>
/// Finds and calls event handlers the way events bubble: the first node, from the target up, with an active handler
/// of the kind wanted; every such handler on that node is called.
/// </summary>
internal static class Handlers
{
    public static Node? Find<T>(Node? start)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
            if (Has<T>(node))
                return node;
        return null;
    }

    public static bool Has<T>(Node node)
        where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    public static void Send<T>(
        Runtime runtime,
        Node? node,
        PointerEventData e,
        Action<T, PointerEventData> call
    )
        where T : class
    {
        if (node is null)
            return;
        var components = node.Components;
        // A handler may add or remove components: the count is read again on every turn.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                runtime.Log.Error(
                    $"{component.GetType().Name} on '{node.Name}' ({typeof(T).Name}): {ex.Message}",
                    ex
                );
            }
        }
    }
}
