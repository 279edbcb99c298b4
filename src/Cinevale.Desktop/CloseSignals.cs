using System.Runtime.InteropServices;
using SDL;

namespace Cinevale.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT (Ctrl+C) and SIGHUP into an orderly close: the signal is held back, the main loop is woken
/// and closes the game as the close box would.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool raised;

    public CloseSignals()
    {
        foreach (
            var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
        )
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool Raised => raised;

    private unsafe void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        raised = true;
        // Wakes the loop even while it sleeps in a minimised window's event wait.
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&wake);
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
