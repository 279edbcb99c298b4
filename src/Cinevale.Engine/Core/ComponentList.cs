namespace Cinevale.Engine;

/// <summary>
/// The components of one frame loop. Iteration tolerates additions and removals from inside a callback:
/// removed entries are skipped and compacted afterwards, added ones wait for the next pass. Allocates nothing per frame.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = [];
    private readonly HashSet<Component> members = [];
    private int iterating;
    private bool holes;

    public int Count => members.Count;

    public void Add(Component component)
    {
        if (members.Add(component))
            items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!members.Remove(component))
            return;
        var index = items.IndexOf(component);
        if (iterating > 0)
        {
            items[index] = null;
            holes = true;
        }
        else
            items.RemoveAt(index);
    }

    public void ForEach(Runtime runtime, Action<Component> call)
    {
        iterating++;
        var count = items.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = items[i];
                if (component is null)
                    continue;
                try
                {
                    call(component);
                }
                catch (Exception ex)
                {
                    runtime.Log.Error(
                        $"{component.GetType().Name} on '{component.Node.Name}': {ex.Message}",
                        ex
                    );
                }
            }
        }
        finally
        {
            iterating--;
            if (iterating == 0 && holes)
            {
                items.RemoveAll(static c => c is null);
                holes = false;
            }
        }
    }

    /// <summary>Moves every component into <paramref name="into"/> (cleared first) and empties this list.</summary>
    public void TakeAll(List<Component> into)
    {
        into.Clear();
        foreach (var item in items)
            if (item is not null)
                into.Add(item);
        items.Clear();
        members.Clear();
        holes = false;
    }
}
