using Cinevale.Engine;

namespace Cinevale;

/// <summary>The prominence reset: every enabled resetter resets its part when prominence is taken.</summary>
public sealed class Prestige : Component
{
    public delegate void PrestigeDelegate();

    private static EventSlot<PrestigeDelegate> Slot =>
        Runtime.Current.Services.Get<Handlers>().Slot;

    public static event PrestigeDelegate onPrestigeE
    {
        add => Slot.Add(value);
        remove => Slot.Remove(value);
    }

    /// <summary>Runs every registered reset once, in the order the resetters were enabled.</summary>
    public static void OnPrestige() => Slot.Handlers?.Invoke();

    internal sealed class Handlers
    {
        public readonly EventSlot<PrestigeDelegate> Slot = new();
    }
}
