/*
 * Opens its own Xlib connection to the named display and, in each round, creates a crowd of small
 * windows, lowers them, lets them stand for 300 milliseconds and destroys them before the next
 * round.
 */
using System.Runtime.InteropServices;

namespace Trov.Desktop.Tests;

/// <summary>Windows of another program that come and go beneath all the others, as the player's other programs' do.</summary>
internal static partial class PassingWindows
{
    private const string Library = "libX11.so.6";

    /// <summary>So many that a search of the display's windows is still under way when they go.</summary>
    private const int Crowd = 2000;

    public static void ComeAndGo(string display, int times)
    {
        nint connection = XOpenDisplay(display);
        // Xlib gives a null pointer when it cannot connect; checking before the try keeps the
        // finally block from closing one.
        Assert.NotEqual(0, connection);
        try
        {
            nuint root = XDefaultRootWindow(connection);
            var windows = new nuint[Crowd];
            for (int time = 0; time < times; time++)
            {
                for (int i = 0; i < Crowd; i++)
                {
                    // The window is never mapped, so it joins the display's window tree without
                    // being drawn.
                    windows[i] = XCreateSimpleWindow(connection, root, 0, 0, 10, 10, 0, 0, 0);
                    XLowerWindow(connection, windows[i]);
                }

                // Xlib buffers requests, so this sends them and waits until the server has handled
                // them; the pause then starts with the whole crowd in place.
                XSync(connection, 0);
                Thread.Sleep(300);
                Array.ForEach(windows, window => XDestroyWindow(connection, window));
                XSync(connection, 0);
            }
        }
        finally
        {
            // This also destroys any windows that an interrupted round left.
            XCloseDisplay(connection);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial nuint XCreateSimpleWindow(
        nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [LibraryImport(Library)]
    private static partial int XLowerWindow(nint display, nuint window);

    [LibraryImport(Library)]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
