namespace Cinevale.Engine;

/// <summary>Toggles of which at most one is on: turning one on turns the others off.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be clicked off, leaving none on.</summary>
    public bool AllowSwitchOff { get; init; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.Find(static t => t.IsOn);

    internal void Join(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
            TurnOffAllBut(toggle, notify: true);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOffAllBut(Toggle keep, bool notify)
    {
        foreach (var toggle in toggles.ToArray())
            if (toggle != keep)
            {
                if (notify)
                    toggle.IsOn = false;
                else
                    toggle.SetWithoutNotify(false);
            }
    }
}
