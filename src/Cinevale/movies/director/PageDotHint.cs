using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Ends a building dot's page animation once the city heads for the building's page: the building's own reveal
/// takes over there, so the invitation has been answered.
/// </summary>
public sealed class PageDotHint : Component
{
    private IDisposable? watch;

    public required int page { get; init; }

    public required PageDotBurst burst { get; init; }

    protected override void OnEnable()
    {
        if (FSM.Instance is not { } fsm)
            return;
        watch = fsm
            .buildingNumber.Where(this, static (p, self) => p == self.page)
            .Take(1)
            .Subscribe(burst, static (_, burst) => burst.End());
    }

    protected override void OnDisable()
    {
        watch?.Dispose();
        watch = null;
    }
}
