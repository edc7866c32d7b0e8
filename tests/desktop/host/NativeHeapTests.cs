using System.Runtime.InteropServices;

namespace Spades.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const nint MappedFlag = 2;

    // A freed screen's raster, then the next one: it must get pages of its own, which go back when it is freed.
    [SkippableFact]
    public unsafe void A_block_of_megabytes_gets_pages_of_its_own_after_a_larger_one_was_freed()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The allocator's policy is the C library's on Linux.");
        NativeHeap.ReturnLargeBlocks();
        NativeMemory.Free(NativeMemory.Alloc(24 << 20));

        var block = NativeMemory.Alloc(5 << 20);
        try
        {
            // The C library keeps a block's size just before it, with a flag for a block on pages of its own.
            var size = *((nint*)block - 1);
            Assert.True((size & MappedFlag) != 0, "The block came from the heap, which keeps it once freed.");
        }
        finally
        {
            NativeMemory.Free(block);
        }
    }
}
