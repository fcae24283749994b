using System.Runtime.InteropServices;

namespace Halden.Desktop;

/// <summary>What the window library does not tell about an X display.</summary>
static unsafe class X11
{
    const string Xlib = "libX11.so.6", Glx = "libGL.so.1";
    const int KeyPress = 2, ButtonPress = 4, LeftButton = 1, ControlMask = 4, SuperMask = 64;
    const byte BadWindow = 3, BadDrawable = 9;

    static delegate* unmanaged<nint, ErrorEvent*, int> earlierHandler;
    static volatile bool windowLost;

    /// <summary>The connection that <see cref="RequireDisplay"/> opened and keeps.</summary>
    static nint connection;

    /// <summary>
    /// Whether a request has found the window gone: another program can destroy it without asking, as the window manager's
    /// close does. Left to itself, the display library would end the process at that error, with nothing saved.
    /// </summary>
    public static bool WindowLost => windowLost;

    /// <summary>
    /// What the next poll holds; <see cref="KeysBeforeClick"/> counts the key presses that came before the click, and bit n of
    /// <see cref="ControlledKeys"/> tells whether the nth of the <see cref="Keys"/> presses was struck with Ctrl or Super held.
    /// </summary>
    public record struct WaitingEvents(bool Click, bool KeyWithControl, int KeysBeforeClick, int Keys, ulong ControlledKeys);

    public static void RequireDisplay()
    {
        // The frames are shown from a thread of their own, so the connections must take calls from several: said before
        // any other call of the library, as it asks.
        var loaded = NativeLibrary.TryLoad(Xlib, out _);
        if (loaded) XInitThreads();
        connection = loaded ? XOpenDisplay(0) : 0;
        if (connection == 0) throw new StartupException(Window.NoDisplay);
        var hasGraphics = NativeLibrary.TryLoad(Glx, out _) && glXQueryExtension(connection, 0, 0) != 0;
        if (!hasGraphics) throw new StartupException(Window.NoGraphics);
        CatchLostWindow();

        // The connection stays open: a virtual display resets itself whenever its last client leaves.
    }

    /// <summary>Counts as input for the display's idle timer, so that neither its saver nor its power saving sets in.</summary>
    public static void ResetScreenSaver()
    {
        if (connection == 0) return;
        XResetScreenSaver(connection);
        XFlush(connection);
    }

    /// <summary>
    /// Notes a window or drawing surface that has gone, and leaves any other error to the handler before, except while the
    /// window that has gone is taken down. Called before the window opens, since another program may destroy it as soon as
    /// it shows, and again once it is open, in case the window library has put a handler of its own in between.
    /// </summary>
    public static void CatchLostWindow()
    {
        delegate* unmanaged<nint, ErrorEvent*, int> ours = &OnError;
        var earlier = XSetErrorHandler(ours);
        if ((nint)earlier != (nint)ours) earlierHandler = earlier;
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        if (windowLost || error->Code is BadWindow or BadDrawable)
        {
            windowLost = true;
            return 0;
        }
        return earlierHandler != null ? earlierHandler(display, error) : 0;
    }

    /// <summary>
    /// Looks through the events that the next poll will take. The poll only reports what is down afterwards, and so misses
    /// a click or a Ctrl chord that began and ended within one frame, as a touchpad's tap does, and keeps typing and clicks
    /// apart.
    /// </summary>
    public static WaitingEvents PeekEvents()
    {
        WaitingEvents found = default;
        InputEvent unused;
        if (glXGetCurrentDisplay() is not 0 and var display) XCheckIfEvent(display, &unused, &Note, &found);
        return found;
    }

    [UnmanagedCallersOnly]
    static int Note(nint display, InputEvent* waiting, WaitingEvents* found)
    {
        found->Click |= waiting->Type == ButtonPress && waiting->Button == LeftButton;
        if (waiting->Type != KeyPress) return 0;
        if (!found->Click) found->KeysBeforeClick++;
        found->KeyWithControl |= (waiting->Modifiers & ControlMask) != 0;
        if ((waiting->Modifiers & (ControlMask | SuperMask)) != 0 && found->Keys < 64) found->ControlledKeys |= 1UL << found->Keys;
        found->Keys++;
        return 0;
    }

    [DllImport(Xlib)]
    static extern int XInitThreads();

    [DllImport(Xlib)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib)]
    static extern int XResetScreenSaver(nint display);

    [DllImport(Xlib)]
    static extern int XFlush(nint display);

    [DllImport(Xlib)]
    static extern delegate* unmanaged<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [DllImport(Xlib)]
    static extern int XCheckIfEvent(
        nint display, InputEvent* match, delegate* unmanaged<nint, InputEvent*, WaitingEvents*, int> matches, void* argument);

    [DllImport(Glx)]
    static extern int glXQueryExtension(nint display, nint firstError, nint firstEvent);

    [DllImport(Glx)]
    static extern nint glXGetCurrentDisplay();

    /// <summary>The fields that key and button events share, as a 64-bit system lays them out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct InputEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(80)] public int Modifiers;
        [FieldOffset(84)] public int Button;
    }

    /// <summary>The error's code, where a 64-bit system puts it.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 40)]
    struct ErrorEvent
    {
        [FieldOffset(32)] public byte Code;
    }
}
