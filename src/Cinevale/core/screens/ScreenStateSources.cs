using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// Where the state machine finds each screen's presenter: a feature that builds a screen names the look-up of its
/// presenter here (usually its static <c>Instance</c>). A slot nobody provides stays empty and unregistered.
/// </summary>
public sealed class ScreenStateSources
{
    private readonly Dictionary<ScreenSlot, Func<IGFSMState?>> sources = [];

    public static ScreenStateSources Of(Runtime runtime) =>
        runtime.Services.Get<ScreenStateSources>();

    public void Provide(ScreenSlot slot, Func<IGFSMState?> find) => sources[slot] = find;

    public IGFSMState? Find(ScreenSlot slot) =>
        sources.TryGetValue(slot, out var find) ? find() : null;
}
