namespace Cinevale;

/// <summary>
/// One entry of the debug panel: a number (with its step) or a button, under its category heading, placed by its
/// sort priority within the category.
/// </summary>
public sealed record DebugOption(string Category, string Name, int SortPriority)
{
    /// <summary>Reads the number; null for a button.</summary>
    public Func<double>? Read { get; init; }

    public Action<double>? Write { get; init; }

    /// <summary>The number's step.</summary>
    public double Increment { get; init; } = 1;

    /// <summary>What the button does; null for a number.</summary>
    public Action? Press { get; init; }

    public bool IsNumber => Read is not null;
}
