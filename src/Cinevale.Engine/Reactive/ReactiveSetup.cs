using System.Runtime.CompilerServices;
using R3;

namespace Cinevale.Engine;

/// <summary>
/// Puts R3 on the engine's clocks as soon as the engine is loaded, before any game code can subscribe, and sends
/// every exception a subscriber throws to the running engine's log, where it counts as an error.
/// </summary>
internal static class ReactiveSetup
{
#pragma warning disable CA2255 // The engine owns the process's reactive defaults; they must be in place before any game code runs.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        ObservableSystem.DefaultFrameProvider = new CurrentRuntimeFrameProvider();
        ObservableSystem.DefaultTimeProvider = new CurrentRuntimeTimeProvider();
        ObservableSystem.RegisterUnhandledExceptionHandler(Report);
    }

    internal static void Report(Exception exception)
    {
        if (Runtime.CurrentOrNull is { } runtime)
            runtime.Log.Exception(exception);
        else
            Console.Error.WriteLine("Unhandled in a subscriber: " + exception);
    }
}
