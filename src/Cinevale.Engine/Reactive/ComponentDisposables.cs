/*
 * Links a disposable to a component through its Released event: AddTo creates a ReleaseLink, which
 * that event keeps referenced until the first release unsubscribes it and disposes the disposable.
 */
namespace Cinevale.Engine;

/// <summary>Ties subscriptions to a component's life: <c>button.OnClick.Subscribe(...).AddTo(this);</c></summary>
public static class ComponentDisposables
{
    /// <summary>Disposes <paramref name="disposable"/> when the component is next disabled, or destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component component)
        where T : IDisposable
    {
        if (component.IsDestroyed)
            disposable.Dispose();
        else
            _ = new ReleaseLink(component, disposable);
        return disposable;
    }

    private sealed class ReleaseLink
    {
        private readonly IDisposable disposable;

        public ReleaseLink(Component component, IDisposable disposable)
        {
            this.disposable = disposable;
            component.Released += OnReleased;
        }

        private void OnReleased(Component component)
        {
            // Unsubscribing first makes the link one-shot, so a later release of the same
            // component does not dispose the object again.
            component.Released -= OnReleased;
            disposable.Dispose();
        }
    }
}
