namespace Cinevale;

/// <summary>Where a cast icon rides on the meter: above the bar, or below it after a step that lowered the meter.</summary>
public enum MeterRow
{
    Upper,
    Lower,
}
