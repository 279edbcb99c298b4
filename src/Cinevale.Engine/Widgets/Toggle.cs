namespace Cinevale.Engine;

/// <summary>
/// A button that stays on or off. In a <see cref="ToggleGroup"/> at most one is on, and unless the group allows
/// switching off, clicking the one that is on keeps it on.
/// </summary>
public class Toggle : Button
{
    private bool isOn;
    private ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Leave(this);
            group = value;
            group?.Join(this);
        }
    }

    /// <summary>Shown while the toggle is on, hidden while it is off.</summary>
    public Node? Checkmark
    {
        get;
        set
        {
            field = value;
            field?.SetActive(isOn);
        }
    }

    /// <summary>Raised with the new state whenever it changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Sets the state without raising <see cref="Changed"/> (to show a saved setting).</summary>
    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    protected override void OnClicked()
    {
        if (!(isOn && group is { AllowSwitchOff: false }))
            IsOn = !isOn;
        base.OnClicked();
    }

    protected override void OnDestroy()
    {
        Group = null;
        base.OnDestroy();
    }

    private void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        Checkmark?.SetActive(on);
        if (on)
            group?.TurnOffAllBut(this, notify);
        if (notify)
            Changed?.Invoke(on);
    }
}
