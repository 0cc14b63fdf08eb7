using System.Runtime.InteropServices;

namespace Trov.Desktop;

/// <summary>Looks for a window by its title on the X display, over a connection of its own.</summary>
internal sealed unsafe class XWindowNames : IDisposable
{
    private readonly nint _library;
    private readonly nint _display;
    private readonly delegate* unmanaged<nint, nuint> _rootOf;
    private readonly delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int> _queryTree;
    private readonly delegate* unmanaged<nint, nuint, TextProperty*, int> _nameOf;
    private readonly delegate* unmanaged<void*, int> _free;
    private readonly delegate* unmanaged<nint, int> _close;

    private XWindowNames(nint library, nint display)
    {
        (_library, _display) = (library, display);
        _rootOf = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(library, "XDefaultRootWindow");
        _queryTree = (delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)NativeLibrary.GetExport(library, "XQueryTree");
        _nameOf = (delegate* unmanaged<nint, nuint, TextProperty*, int>)NativeLibrary.GetExport(library, "XGetWMName");
        _free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(library, "XFree");
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");

        // A box can come before the game's window has taken over from the library's handler, which would end the process.
        XErrors.Catch();
        XErrors.Ignore(display);
    }

    /// <summary>Null where there is no X display.</summary>
    public static XWindowNames? Open()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open))
        {
            return null;
        }

        nint display = ((delegate* unmanaged<byte*, nint>)open)(null);
        return display == 0 ? null : new XWindowNames(library, display);
    }

    public bool IsShown(string title) => Holds(_rootOf(_display), title);

    public void Dispose()
    {
        _close(_display);
        XErrors.Ignore(0);
        NativeLibrary.Free(_library);
    }

    /// <summary>A window manager puts each window in a frame of its own, so the whole tree is searched.</summary>
    private bool Holds(nuint window, string title)
    {
        // The name can be in any encoding, and SDL's boxes give theirs in UTF-8 only.
        TextProperty name;
        if (_nameOf(_display, window, &name) != 0 && name.Value is not null)
        {
            bool isIt = Marshal.PtrToStringUTF8((nint)name.Value, (int)name.Count) == title;
            _free(name.Value);
            if (isIt)
            {
                return true;
            }
        }

        nuint root, parent;
        nuint* children;
        uint count;
        if (_queryTree(_display, window, &root, &parent, &children, &count) == 0)
        {
            return false;
        }

        bool isFound = false;
        for (uint i = 0; i < count && !isFound; i++)
        {
            isFound = Holds(children[i], title);
        }

        if (children is not null)
        {
            _free(children);
        }

        return isFound;
    }

    /// <summary>The library's XTextProperty.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TextProperty
    {
        public byte* Value;
        public nuint Encoding;
        public int Format;
        public nuint Count;
    }
}
