using System.Runtime.InteropServices;

namespace Halden.Desktop;

/// <summary>
/// Shows the window's frames on a thread of its own, through a second context that shares the game's. A software renderer
/// shows a frame only once its threads have filled in all that was sent, the next frame's main camera too, and then waits
/// for the display to take the picture: here that wait is this thread's, while the drawing thread plans and sends the next
/// frame. Until the frame handed over is on the screen, nothing may draw on the window (<see cref="Wait"/>).
/// </summary>
sealed unsafe class Presenter : IDisposable
{
    const string Glx = "libGL.so.1";
    const int ConfigId = 0x8013, ScreenNumber = 0x800C;
    const int MajorVersion = 0x2091, MinorVersion = 0x2092, Profile = 0x9126, CoreProfile = 1;

    readonly nint display, drawable, context;
    readonly Thread thread;
    readonly SemaphoreSlim handed = new(0), shown = new(0);
    nint filledIn;
    bool current, pending, done;

    Presenter(nint display, nint drawable, nint context)
    {
        (this.display, this.drawable, this.context) = (display, drawable, context);
        thread = new Thread(Serve) { IsBackground = true, Name = "Presenter" };
        thread.Start();
        shown.Wait();
    }

    /// <summary>A presenter for the window whose context is current on this thread, or null where it can't be made.</summary>
    public static Presenter? TryStart()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var (display, drawable, game) = (glXGetCurrentDisplay(), glXGetCurrentDrawable(), glXGetCurrentContext());
        if (display == 0 || drawable == 0 || game == 0) return null;
        int id, screen, count;
        if (glXQueryContext(display, game, ConfigId, &id) != 0 || glXQueryContext(display, game, ScreenNumber, &screen) != 0) return null;
        var wanted = stackalloc int[] { ConfigId, id, 0 };
        var configs = glXChooseFBConfig(display, screen, wanted, &count);
        if (configs == null) return null;
        var config = count > 0 ? configs[0] : 0;
        XFree(configs);
        nint create;
        fixed (byte* name = Gl.ToText("glXCreateContextAttribsARB")) create = glXGetProcAddressARB(name);
        if (config == 0 || create == 0) return null;
        // A context shares the game's objects, its fences among them, only with the same version and profile.
        var attributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, Profile, CoreProfile, 0 };
        var context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)create)(display, config, game, 1, attributes);
        if (context == 0) return null;
        var presenter = new Presenter(display, drawable, context);
        if (presenter.current) return presenter;
        glXDestroyContext(display, context);
        return null;
    }

    void Serve()
    {
        current = glXMakeContextCurrent(display, drawable, drawable, context) != 0;
        shown.Release();
        if (!current) return;
        // Clears nothing: see below.
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(0, 0, 0, 0);
        while (true)
        {
            handed.Wait();
            if (done) break;
            // The fence comes after the frame's last call, and the renderer fills in what it is sent in order.
            Gl.ClientWaitSync(filledIn, 0, ulong.MaxValue);
            Gl.DeleteSync(filledIn);
            glXSwapBuffers(display, drawable);
            // A swap has the window's picture asked for again, and its size of the display, a round trip: here, rather than
            // on the drawing thread as it first draws on the window again, waiting 0.2 to 0.3 ms on a busy machine.
            Gl.Clear(Gl.ColorBit);
            shown.Release();
        }
        glXMakeContextCurrent(display, 0, 0, 0);
    }

    /// <summary>Shows what has been sent to the window, once the renderer has filled it in.</summary>
    public void Show()
    {
        Wait();
        filledIn = Gl.FenceSync(Gl.CommandsComplete, 0);
        Gl.Flush();
        pending = true;
        handed.Release();
    }

    /// <summary>Waits until the frame handed over last is on the screen.</summary>
    public void Wait()
    {
        if (!pending) return;
        shown.Wait();
        pending = false;
    }

    public void Dispose()
    {
        Wait();
        done = true;
        handed.Release();
        thread.Join();
        glXDestroyContext(display, context);
    }

    [DllImport(Glx)]
    static extern nint glXGetCurrentDisplay();

    [DllImport(Glx)]
    static extern nint glXGetCurrentDrawable();

    [DllImport(Glx)]
    static extern nint glXGetCurrentContext();

    [DllImport(Glx)]
    static extern int glXQueryContext(nint display, nint context, int attribute, int* value);

    [DllImport(Glx)]
    static extern nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [DllImport(Glx)]
    static extern nint glXGetProcAddressARB(byte* name);

    [DllImport(Glx)]
    static extern int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(Glx)]
    static extern void glXSwapBuffers(nint display, nint drawable);

    [DllImport(Glx)]
    static extern void glXDestroyContext(nint display, nint context);

    [DllImport("libX11.so.6")]
    static extern int XFree(void* data);
}
