using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindlemark.Desktop;

/// <summary>
/// Notices when another program destroys the window. On X11 nothing else tells: the next picture fails, and Xlib would end
/// the process on the spot, before the game could save.
/// </summary>
internal static unsafe partial class X11Errors
{
    private static nint previous;
    private static ulong watched;
    private static int lost;

    /// <summary>The server has answered that the window is no more.</summary>
    public static bool WindowLost => Volatile.Read(ref lost) != 0;

    /// <summary>From now on, an error about this window marks it as lost; any other error is handled as before.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }

        watched = (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        try
        {
            previous = XSetErrorHandler(&OnError);
        }
        catch (DllNotFoundException)
        {
            // SDL found its own copy of Xlib; errors then end the game as they always did.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (watched != 0 && error->ResourceId == watched)
        {
            Volatile.Write(ref lost, 1);
            return 0;
        }

        return previous == 0 ? 0 : ((delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)previous)(display, error);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    /// <summary>The start of Xlib's description of an error, up to the part that is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
    }
}
