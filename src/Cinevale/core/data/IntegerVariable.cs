namespace Cinevale;

/// <summary>
/// One integer shared by several owners that must always agree on it, such as the level of the special tap on sale,
/// which the store, the purchases and the golden finger all read.
/// </summary>
public sealed class IntegerVariable
{
    public int Value { get; private set; }

    public IntegerVariable(int value = 0) => Value = value;

    public void SetValue(int value) => Value = value;
}
