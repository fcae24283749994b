using System.Runtime.InteropServices;

namespace Halden.Desktop;

/// <summary>
/// Memory for a new picture's copy on a software renderer, whose pages are touched on a spare thread before the renderer
/// takes them. The renderer allocates a picture's levels from the C library's heap on the drawing thread as the picture
/// is first sent and writes them at once, and each 4 KB page it writes first costs a fault there, some 2 µs each on a
/// busy machine: most of what sending a picture took. So a block of about that size is allocated on the drawing thread
/// as the picture arrives, its pages are written by whichever thread prepares the picture, and the block is freed just
/// before the picture is sent, so that the renderer's allocation, the next on that thread's heap, is given those pages.
/// </summary>
sealed unsafe class TouchedRoom
{
    /// <summary>Smaller pictures have few pages, and the heap mostly has them already.</summary>
    const int Smallest = 128 * 1024;

    /// <summary>The renderer's rows and levels are aligned, and a level's size rounded up.</summary>
    const int Margin = 64 * 1024;

    /// <summary>
    /// Larger blocks have pages of their own, given back as they are freed, so the renderer would get fresh ones; and a
    /// heap gives back what lies free at its end once it comes to more than the second figure. Left to itself the C
    /// library raises the first as blocks are freed, and the pictures of first openings came in fresh pages all the same.
    /// </summary>
    const int LargestFromHeap = 8 << 20, MostFreeAtEnd = 16 << 20;

    static bool used;

    nint block;
    long bytes;

    /// <summary>Sets the C library's heap up for it; only for a software renderer, whose pictures lie in that heap.</summary>
    public static void UseForPictures()
    {
        if (!OperatingSystem.IsLinux()) return;
        const int MostFreeAtEndOption = -1, LargestFromHeapOption = -3;
        used = SetMallocOption(LargestFromHeapOption, LargestFromHeap) == 1
            & SetMallocOption(MostFreeAtEndOption, MostFreeAtEnd) == 1;
    }

    /// <summary>Allocates room for the picture's levels on the drawing thread, if it is worth it.</summary>
    public void Allocate(Texture texture)
    {
        if (!used || block != 0) return;
        var size = (long)texture.Width * texture.Height * Texture.BytesPerPixel;
        if (texture.Mipmaps) size = size * 4 / 3;
        if (size < Smallest || size + Margin > LargestFromHeap) return;
        bytes = size + Margin;
        block = (nint)NativeMemory.Alloc((nuint)bytes);
    }

    /// <summary>Writes a byte of each page; any thread.</summary>
    public void Touch()
    {
        lock (this)
            for (long at = 0; block != 0 && at < bytes; at += Environment.SystemPageSize) ((byte*)block)[at] = 0;
    }

    /// <summary>
    /// Frees the room, on the drawing thread, just before the renderer allocates the picture's copy, or as a picture that
    /// was never sent is let go, even while a spare thread still prepares it.
    /// </summary>
    public void Free()
    {
        lock (this)
        {
            if (block == 0) return;
            NativeMemory.Free((void*)block);
            block = 0;
        }
    }

    /// <summary>
    /// Hands the pages that lie free in the C library's heap back to the system, on a spare thread, where the heap is set
    /// up for pictures. The heap keeps what is freed for its next blocks, and the pictures that the device has let go of,
    /// a scene's after a switch or a popup's after it closed, left holes that the next pictures and buffers filled only
    /// in part: without this some 60 to 110 MB lay free in it by the end of the benchmark's road, all of it resident.
    /// A page handed back costs a fault when a block is next given it, as a fresh one would.
    /// </summary>
    public static Task HandBackFreePages() => used ? Task.Run(() => Trim(0)) : Task.CompletedTask;

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetMallocOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint pad);
}
