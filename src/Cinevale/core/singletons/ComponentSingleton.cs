using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Base of the game's process-wide service components. <see cref="Instance"/> is the live one, else the first found
/// in the loaded scenes, else a new object named after the type. The kept reference belongs to the running engine.
/// </summary>
public abstract class ComponentSingleton<T> : Component
    where T : Component, new()
{
    public static T Instance
    {
        get
        {
            var runtime = Runtime.Current;
            var kept = runtime.Services.Get<SingletonRegistry>();
            if (kept.Get<T>() is { IsDestroyed: false } live)
                return live;
            var found = runtime.Find<T>();
            if (found is null)
            {
                var node = new Node(typeof(T).Name);
                found = node.AddComponent<T>();
                (runtime.Scenes.Active ?? runtime.Scenes.Persistent).Add(node);
            }
            kept.Set(found);
            return found;
        }
    }

    protected override void OnDestroy()
    {
        // Whichever object of the type goes, the next look-up searches again.
        Runtime.CurrentOrNull?.Services.Find<SingletonRegistry>()?.Clear<T>();
    }
}
