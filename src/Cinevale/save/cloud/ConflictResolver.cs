using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Decides the save winner: the first total, in list order, on which the two sides differ. A value that is no number
/// sorts below every number and equals another such value. Equal totals on every key are an ordinary outcome (the
/// same save opened again on its own device) and keep the device save; they are no error.
/// </summary>
public static class ConflictResolver
{
    public static int Resolve(IReadOnlyList<ConflictComparerModel> compared)
    {
        var log = Runtime.CurrentOrNull?.Log;
        foreach (var pair in compared)
        {
            var order = pair.cloudVar.CompareTo(pair.deviceVar);
            if (order == 0)
                continue;
            var result = order > 0 ? (int)SaveLocation.Server : (int)SaveLocation.Device;
            log?.Info($"Compare stop, result: {result} from {pair.keyName}");
            return result;
        }
        log?.Info("Comparison return 0: every total is equal, the device save stays.");
        return (int)SaveLocation.None;
    }
}
