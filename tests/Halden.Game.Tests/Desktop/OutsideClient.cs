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

    /// <summary>
    /// Waits for the process's top-level window to show pixels brighter than <paramref name="level"/> in at least the given
    /// share of it, and answers two of its pictures as the display holds them: that one, and the first unlike it from a second
    /// on (or the last taken, when patience runs out first); null if it showed none in time.
    /// </summary>
    public static (byte[] First, byte[] Second)? PicturesOf(int processId, TimeSpan patience, int level, double share)
    {
        var display = XOpenDisplay(0);
        if (display == 0) return null;
        try
        {
            for (var due = DateTime.UtcNow + patience; DateTime.UtcNow < due; Thread.Sleep(500))
            {
                if (PictureOf(display, WindowOf(display, processId)) is not { } first
                    || first.Chunk(4).Count(pixel => pixel[..3].Max() > level) < share * first.Length / 4)
                    continue;
                // A busy machine may hold a frame on the screen for a while: the next one is waited for, not taken a second on.
                byte[]? second = null;
                for (Thread.Sleep(1000); DateTime.UtcNow < due; Thread.Sleep(500))
                    if ((second = PictureOf(display, WindowOf(display, processId))) is null || !second.AsSpan().SequenceEqual(first))
                        break;
                return second is null ? null : (first, second);
            }
            return null;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The window's pixels, four bytes each, or null while it isn't shown.</summary>
    static byte[]? PictureOf(nint display, nint window)
    {
        var attributes = new byte[WindowAttributesSize];
        if (window == 0 || XGetWindowAttributes(display, window, attributes) == 0 || BitConverter.ToInt32(attributes, MapStateAt) != IsViewable)
            return null;
        var (width, height) = (BitConverter.ToInt32(attributes, 8), BitConverter.ToInt32(attributes, 12));
        // The display refuses a picture of a window that reaches beyond the screen, and that refusal ends this process.
        var screen = new byte[WindowAttributesSize];
        var root = XDefaultRootWindow(display);
        if (XGetWindowAttributes(display, root, screen) == 0 || XTranslateCoordinates(display, window, root, 0, 0, out var x, out var y, out _) == 0
            || x < 0 || y < 0 || x + width > BitConverter.ToInt32(screen, 8) || y + height > BitConverter.ToInt32(screen, 12))
            return null;
        var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0) return null;
        try
        {
            // A picture of 24 or 32 bits a pixel comes four bytes a pixel, in rows as long as the image says.
            var (data, stride) = (Marshal.ReadIntPtr(image, ImageDataAt), Marshal.ReadInt32(image, ImageRowBytesAt));
            var pixels = new byte[width * height * 4];
            for (var row = 0; row < height; row++) Marshal.Copy(data + row * stride, pixels, row * width * 4, width * 4);
            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    // Where a 64-bit system lays out the window's attributes and an image.
    const int WindowAttributesSize = 136, MapStateAt = 92, IsViewable = 2, ZPixmap = 2, ImageDataAt = 16, ImageRowBytesAt = 44;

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

    [DllImport(Xlib)]
    static extern int XGetWindowAttributes(nint display, nint window, [Out] byte[] attributes);

    [DllImport(Xlib)]
    static extern nint XGetImage(nint display, nint window, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport(Xlib)]
    static extern int XDestroyImage(nint image);

    [DllImport(Xlib)]
    static extern int XTranslateCoordinates(nint display, nint from, nint to, int x, int y, out int toX, out int toY, out nint child);
}
