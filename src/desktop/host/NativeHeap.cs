using System.Runtime.InteropServices;

namespace Spades.Desktop;

/// <summary>
/// The C library's allocator, which holds the drawing library's rasters. By default it raises the size from which a
/// block gets pages of its own to the largest block freed so far, so that once a screen's raster has been freed the
/// next ones come from its heap, whose freed middle is never given back: on the level map, 30 MB kept for rasters
/// that are gone.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;

    // Blocks of this size and more, a raster as large as the screen or a part of it, each get pages of their own,
    // given back to the system when the block is freed; smaller ones stay as quick to get as they were.
    private const int LargeBlock = 4 << 20;

    /// <summary>Has every large block given back when it is freed. Nothing where the C library is another.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own policy.
        }
    }

    /// <summary>Gives the free pages of every arena of the heap back to the system. Nothing where the C library is another.</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = Trim(0);
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own policy.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
