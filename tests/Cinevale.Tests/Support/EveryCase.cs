namespace Cinevale.Tests.Support;

/// <summary>
/// Every value of an enum of cases, as a theory's rows: a case added to the enum is tried without a row of its own.
/// </summary>
public static class EveryCase<T>
    where T : struct, Enum
{
    public static TheoryData<T> Of
    {
        get
        {
            var rows = new TheoryData<T>();
            foreach (var value in Enum.GetValues<T>())
                rows.Add(value);
            return rows;
        }
    }
}
