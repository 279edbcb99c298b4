namespace Cinevale;

/// <summary>
/// A popup's share of a parked reward. The launch result and the level-up popup park coins under the same key and
/// can be open together, so each adds its own amount to what is parked and later takes back only that amount: a
/// quit in between credits both, a claim never wipes the other's share.
/// </summary>
public static class ParkedShare
{
    public static void Add(string key, double amount)
    {
        var parked = Persistence.Exists(key) ? Persistence.LoadFromString<double>(key) : 0;
        Persistence.SaveToString(parked + amount, key);
    }

    /// <summary>Takes a share back; the entry goes once nothing is left in it.</summary>
    public static void Remove(string key, double amount)
    {
        if (!Persistence.Exists(key))
            return;
        var left = Persistence.LoadFromString<double>(key) - amount;
        if (left > Leftover(amount))
            Persistence.SaveToString(left, key);
        else
            Persistence.Delete(key);
    }

    /// <summary>What the text form of large amounts may leave behind after a subtraction, and still counts as nothing.</summary>
    private static double Leftover(double amount) => Math.Abs(amount) * 1e-9;
}
