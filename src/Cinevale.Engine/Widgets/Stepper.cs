using System.Globalization;

namespace Cinevale.Engine;

/// <summary>
/// A number between <see cref="Min"/> and <see cref="Max"/> on a grid of <see cref="Step"/>, moved by a minus and a
/// plus button. A button at its end of the range cannot be used.
/// </summary>
public sealed class Stepper : Component
{
    private const int DecimalsKept = 9;

    private double value;
    private Button? decrease;
    private Button? increase;

    public double Min
    {
        get;
        set
        {
            field = value;
            Reclamp();
        }
    }

    public double Max
    {
        get;
        set
        {
            field = value;
            Reclamp();
        }
    } = 10;

    /// <summary>The distance between two neighbouring values; above 0.</summary>
    public double Step
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            Reclamp();
        }
    } = 1;

    public double Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public Button? Decrease
    {
        get => decrease;
        set => Rewire(ref decrease, value, OnDecrease);
    }

    public Button? Increase
    {
        get => increase;
        set => Rewire(ref increase, value, OnIncrease);
    }

    /// <summary>Shows the value, written by <see cref="Format"/>.</summary>
    public Text? Label
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public Func<double, string> Format { get; set; } =
        static v => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Raised with the new value whenever it changes, by a button or by code.</summary>
    public event Action<double>? ValueChanged;

    public void SetWithoutNotify(double number) => Set(number, notify: false);

    /// <summary>The allowed value nearest to <paramref name="number"/>.</summary>
    public static double Snap(double number, double min, double max, double step)
    {
        var high = Math.Max(min, max);
        // The quotient is rounded first so that 0.35 / 0.1 counts as the half it is meant to be.
        var steps = Math.Round(
            Math.Round((Math.Clamp(number, min, high) - min) / step, DecimalsKept),
            MidpointRounding.AwayFromZero
        );
        // Rounded so that ten steps of 0.1 make 1, not 0.9999999999999999.
        var snapped = Math.Round(min + steps * step, DecimalsKept);
        // The top may lie off the grid; the last value on it is then the highest allowed.
        if (snapped > high + step * 1e-9)
            snapped -= step;
        return Math.Clamp(snapped, min, high);
    }

    private void Set(double number, bool notify)
    {
        var snapped = Snap(number, Min, Max, Step);
        if (snapped == value)
            return;
        value = snapped;
        Refresh();
        if (notify)
            ValueChanged?.Invoke(value);
    }

    private void Reclamp()
    {
        value = Snap(value, Min, Max, Step);
        Refresh();
    }

    private void OnDecrease() => Value = value - Step;

    private void OnIncrease() => Value = value + Step;

    private void Rewire(ref Button? slot, Button? button, Action onClick)
    {
        if (slot is not null)
            slot.Clicked -= onClick;
        slot = button;
        if (slot is not null)
            slot.Clicked += onClick;
        Refresh();
    }

    private void Refresh()
    {
        if (Label is { } label)
            label.Content = Format(value);
        if (decrease is not null)
            decrease.Interactable = value > Min;
        if (increase is not null)
            increase.Interactable = value < Max;
    }
}
