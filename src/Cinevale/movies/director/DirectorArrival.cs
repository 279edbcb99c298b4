using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Puts the director on the street at start when the player has met him, and otherwise walks him in with the
/// first premiere (or earlier, when the first-movie lesson calls him in).
/// </summary>
public sealed class DirectorArrival : Component, InitializerStart
{
    private IDisposable? waiting;

    public required Director director { get; init; }

    public void InitStart(Action callback)
    {
        var player = PlayerPersistence.Instance;
        if (DirectorFigure.ShownAtStart(player))
            director.Node.SetActive(true);
        else
        {
            director.Node.SetActive(false);
            waiting = player
                ?.movieCount.Where(count => count > 0)
                .Take(1)
                .Subscribe(this, static (_, self) => self.WalkIn());
        }
        callback?.Invoke();
    }

    private void WalkIn()
    {
        if (!director.Node.ActiveSelf)
            director.GoIntoScene();
    }

    protected override void OnDestroy() => waiting?.Dispose();
}
