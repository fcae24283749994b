using System.Runtime.InteropServices;

namespace Halden.Game.Tests;

/// <summary>Another program on the display, which finds a process's window and destroys it without asking it to close.</summary>
static class OutsideClient
{
    const string Xlib = "libX11.so.6";
    const nint AnyPropertyType = 0;

    /// <summary>Waits for the process's top-level window, and destroys it. Answers whether it found one in time.</summary>
    public static bool DestroyWindowOf(int processId, TimeSpan patience)
    {
        var display = XOpenDisplay(0);
        if (display == 0) return false;
        try
        {
            var due = DateTime.UtcNow + patience;
            DateTime? seen = null;
            while (DateTime.UtcNow < due)
            {
                // With the display held, no window comes or goes between the search and the blow. The blow waits a moment
                // after the window first shows, since one destroyed while the window library is still making it leaves
                // that library waiting for ever for the window to become visible, which no player can bring about.
                XGrabServer(display);
                var window = WindowOf(display, processId);
                seen ??= window != 0 ? DateTime.UtcNow : null;
                var blow = window != 0 && DateTime.UtcNow - seen > TimeSpan.FromSeconds(2);
                if (blow) XDestroyWindow(display, window);
                XUngrabServer(display);
                XSync(display, false);
                if (blow) return true;
                Thread.Sleep(500);
            }
            return false;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static nint WindowOf(nint display, int processId)
    {
        var pid = XInternAtom(display, "_NET_WM_PID", true);
        if (pid == 0 || XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XGetWindowProperty(display, window, pid, 0, 1, false, AnyPropertyType, out _, out var format, out var items,
                        out _, out var value) != 0 || value == 0)
                    continue;
                var owner = format == 32 && items == 1 ? Marshal.ReadInt64(value) : -1;
                XFree(value);
                if (owner == processId) return window;
            }
            return 0;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    [DllImport(Xlib)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib)]
    static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    static extern nint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport(Xlib)]
    static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, bool delete,
        nint type, out nint actualType, out int format, out nuint items, out nuint bytesAfter, out nint value);

    [DllImport(Xlib)]
    static extern int XDestroyWindow(nint display, nint window);

    [DllImport(Xlib)]
    static extern int XGrabServer(nint display);

    [DllImport(Xlib)]
    static extern int XUngrabServer(nint display);

    [DllImport(Xlib)]
    static extern int XSync(nint display, bool discard);

    [DllImport(Xlib)]
    static extern int XFree(nint data);
}
