using System.Reflection;
using System.Runtime.InteropServices;

namespace Halden.Desktop;

#pragma warning disable CS0649 // Load sets every function by its name.

/// <summary>The few OpenGL 3.3 functions and constants that the renderer uses.</summary>
static unsafe class Gl
{
    public const int Triangles = 4, One = 1, SourceAlpha = 0x302, OneMinusSourceAlpha = 0x303;
    public const int Front = 0x404, Back = 0x405, Clockwise = 0x900, Anticlockwise = 0x901, LessOrEqual = 0x203;
    public const int Culling = 0xB44, DepthTest = 0xB71, Blending = 0xBE2, ScissorTest = 0xC11;
    public const int DepthBit = 0x100, StencilBit = 0x400, ColorBit = 0x4000;
    public const int UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406, Vec2 = 0x8B50, Vec3 = 0x8B51, Vec4 = 0x8B52;
    public const int Rgba = 0x1908, Bgra = 0x80E1, Rgba8 = 0x8058, Depth = 0x1902, Depth24 = 0x81A6, UnpackRowLength = 0xCF2;
    public const int Texture2D = 0xDE1, Texture0 = 0x84C0, Sampler2D = 0x8B5E, CompareMode = 0x884C, CompareToTexture = 0x884E;
    public const int MagFilter = 0x2800, MinFilter = 0x2801, Nearest = 0x2600, Linear = 0x2601;
    public const int NearestMipmap = 0x2701, BlendedMipmaps = 0x2703;
    public const int WrapU = 0x2802, WrapV = 0x2803, Repeat = 0x2901, Clamp = 0x812F;
    public const int VertexBuffer = 0x8892, IndexBuffer = 0x8893, UniformBuffer = 0x8A11;
    public const int StreamDraw = 0x88E0, StaticDraw = 0x88E4;
    public const int FragmentShader = 0x8B30, VertexShader = 0x8B31, CompileStatus = 0x8B81, LinkStatus = 0x8B82;
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, Renderbuffer = 0x8D41;
    public const int DepthStencil24 = 0x88F0, DepthStencilAttachment = 0x821A;
    public const int ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00, ActiveUniforms = 0x8B86, RendererName = 0x1F01;
    public const int VersionName = 0x1F02, CommandsComplete = 0x9117;

    public static delegate* unmanaged<int> CreateProgram;
    public static delegate* unmanaged<void> Flush;
    public static delegate* unmanaged<int, int, nint> FenceSync;
    public static delegate* unmanaged<nint, int, ulong, int> ClientWaitSync;
    public static delegate* unmanaged<nint, void> DeleteSync;
    public static delegate* unmanaged<int, int> CreateShader;
    public static delegate* unmanaged<int, sbyte*> GetString;
    public static delegate* unmanaged<int, void> Enable, Disable, Clear, DepthMask, DepthFunc, CullFace, FrontFace, DrawBuffer,
        ReadBuffer, ActiveTexture, BindVertexArray, EnableVertexAttribArray, CompileShader, DeleteShader, LinkProgram, UseProgram;
    public static delegate* unmanaged<int, int, void> BlendFunc, PixelStorei, BindTexture, BindBuffer, BindFramebuffer,
        BindRenderbuffer, VertexAttribDivisor, AttachShader, Uniform1i;
    public static delegate* unmanaged<int, int, int, void> TexParameteri, BindBufferBase, UniformBlockBinding;
    public static delegate* unmanaged<int, int, int, int, void> Viewport, Scissor, FramebufferRenderbuffer;
    public static delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D, RenderbufferStorageMultisample;
    public static delegate* unmanaged<int, int*, void> GenTextures, GenBuffers, GenVertexArrays, GenFramebuffers,
        GenRenderbuffers, DeleteTextures, DeleteBuffers, DeleteVertexArrays;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<int, int, void*, void> Uniform1fv, Uniform2fv, Uniform3fv, Uniform4fv,
        GetShaderiv, GetProgramiv;
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public static delegate* unmanaged<int, nint, nint, void*, void> BufferSubData;
    public static delegate* unmanaged<int, int, int, int, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced;

    /// <summary>From OpenGL 4.2 on; see <see cref="StartsAtAnyInstance"/>.</summary>
    public static delegate* unmanaged<int, int, int, nint, int, int, void> DrawElementsInstancedBaseInstance;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D, TexSubImage2D;
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;
    public static delegate* unmanaged<int, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<int, int, int*, sbyte*, void> GetShaderInfoLog, GetProgramInfoLog;
    public static delegate* unmanaged<int, int, int, int*, int*, int*, sbyte*, void> GetActiveUniform;
    public static delegate* unmanaged<int, void*, int> GetUniformLocation, GetUniformBlockIndex;

    /// <summary>Finds the functions of the context that is current on this thread.</summary>
    public static void Load()
    {
        var (file, finder) = OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(file);
        foreach (var field in typeof(Gl).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => !field.IsLiteral))
        {
            var name = "gl" + field.Name;
            if (!NativeLibrary.TryGetExport(library, name, out var address) && finder is not null)
                fixed (byte* text = ToText(name))
                    address = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, finder))(text);
            if (address == 0 && field.Name == nameof(DrawElementsInstancedBaseInstance)) continue;
            field.SetValue(null, address != 0 ? address : throw new StartupException(Window.NoGraphics));
        }
        // Any name has an address on some systems, so the version says whether the function is there.
        var version = new string((sbyte*)GetString(VersionName)).Split(' ', '.');
        StartsAtAnyInstance = DrawElementsInstancedBaseInstance != null && version.Length > 1
            && int.TryParse(version[0], out var major) && int.TryParse(version[1], out var minor) && (major, minor).CompareTo((4, 2)) >= 0;
    }

    /// <summary>
    /// Whether a buffer that changes often keeps its room, as on a software renderer: that reads a call's corners before the
    /// call returns, so the buffer may be written again at once, where data of another size made it new memory, allocated
    /// and freed again at every fill. A graphics card may still be reading it, so there each fill gets a buffer of its own.
    /// </summary>
    public static bool KeepsRoom { get; set; }

    /// <summary>Whether a draw call can start at any instance of the bound buffer, without pointing its attributes there.</summary>
    public static bool StartsAtAnyInstance { get; private set; }

    public static byte[] ToText(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');

    public static int Create(delegate* unmanaged<int, int*, void> generate)
    {
        int name;
        generate(1, &name);
        return name;
    }

    public static void Destroy(delegate* unmanaged<int, int*, void> delete, int name) => delete(1, &name);

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    public static void Fill<T>(int kind, int buffer, ReadOnlySpan<T> data, int usage = StreamDraw) where T : unmanaged
    {
        BindBuffer(kind, buffer);
        fixed (T* first = data) BufferData(kind, data.Length * sizeof(T), first, usage);
    }

    /// <summary>
    /// Fills a buffer that changes often from its start, within the room that it has if that is enough, else in twice as
    /// much, while <see cref="KeepsRoom"/>.
    /// </summary>
    public static void Refill<T>(int kind, int buffer, ReadOnlySpan<T> data, ref int room) where T : unmanaged
    {
        if (!KeepsRoom)
        {
            Fill(kind, buffer, data);
            return;
        }
        BindBuffer(kind, buffer);
        var bytes = data.Length * sizeof(T);
        if (bytes > room) BufferData(kind, room = Math.Max(bytes, 2 * room), null, StreamDraw);
        fixed (T* first = data) BufferSubData(kind, 0, bytes, first);
    }

    public static void Bind(int unit, int texture)
    {
        ActiveTexture(Texture0 + unit);
        BindTexture(Texture2D, texture);
    }

    /// <summary>Sets how the bound texture is read.</summary>
    public static void Sample(int smaller, int larger, bool repeatU = false, bool repeatV = false)
    {
        TexParameteri(Texture2D, MinFilter, smaller);
        TexParameteri(Texture2D, MagFilter, larger);
        TexParameteri(Texture2D, WrapU, repeatU ? Repeat : Clamp);
        TexParameteri(Texture2D, WrapV, repeatV ? Repeat : Clamp);
    }
}
