using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Cinevale.Desktop;

/// <summary>
/// While it lives, an error that the X server reports is noted instead of ending the process. A machine whose OpenGL
/// driver cannot make a context answers the window's first OpenGL request with such an error, and the default X
/// handler would exit on the spot; noted, it lets the window fall back to drawing in software. Does nothing away
/// from X11.
/// </summary>
public sealed unsafe class X11ErrorGuard : IDisposable
{
    private const string LibX11 = "libX11.so.6";

    private static volatile bool raised;

    private readonly IntPtr previous;
    private readonly bool installed;

    public X11ErrorGuard()
    {
        if (!OperatingSystem.IsLinux() || SDL3.SDL_GetCurrentVideoDriver() != "x11")
            return;
        try
        {
            raised = false;
            previous = XSetErrorHandler(
                (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&Note
            );
            installed = true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>True when the X server refused a request since the guard was made.</summary>
    public bool Raised => raised;

    [DllImport(LibX11)]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Note(IntPtr display, IntPtr error)
    {
        raised = true;
        return 0;
    }

    public void Dispose()
    {
        if (installed)
            XSetErrorHandler(previous);
    }
}
