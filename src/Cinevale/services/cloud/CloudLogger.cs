using Cinevale.Engine;

namespace Cinevale;

/// <summary>The cloud sign-in's log: written only when its setting is on, and never with a credential in the clear.</summary>
public sealed class CloudLogger(Log log, bool isLogEnabled, Func<string, string> mask)
{
    public const string Prefix = "<color=cyan>[CLOUD]</color> ";

    public bool isLogEnabled { get; set; } = isLogEnabled;

    public void PrintLog(string message)
    {
        if (isLogEnabled)
            log.Info(Prefix + mask(message));
    }
}
