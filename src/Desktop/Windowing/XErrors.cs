using System.Runtime.InteropServices;

namespace Trov.Desktop;

/// <summary>
/// Catches the errors of the X server, whose library would otherwise end the process on the first one. A window that
/// another program destroys turns every later drawing call into such an error, and that is a quit like any other.
/// </summary>
internal static unsafe class XErrors
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static volatile bool _isWindowGone;

    /// <summary>A connection whose requests may name windows that have just gone, such as one that searches them.</summary>
    private static nint _ignoredDisplay;

    /// <summary>Whether a request has named a window or a drawing surface that no longer exists.</summary>
    public static bool IsWindowGone => _isWindowGone;

    /// <summary>Takes over from the library's handler. Does nothing where there is no X library.</summary>
    public static void Catch()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out nint library)
            && NativeLibrary.TryGetExport(library, "XSetErrorHandler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, nint>)setHandler)(&Handle);
        }
    }

    public static void Ignore(nint display) => Volatile.Write(ref _ignoredDisplay, display);

    [UnmanagedCallersOnly]
    private static int Handle(nint display, ErrorEvent* error)
    {
        // The library would have ended the process on any error; only these say that the window has been destroyed.
        _isWindowGone |= display != Volatile.Read(ref _ignoredDisplay) && error->ErrorCode is BadWindow or BadDrawable;
        return 0;
    }

    /// <summary>The start of the library's XErrorEvent, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
