using System.Runtime.InteropServices;

namespace Spades.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const nint MappedFlag = 2;

    // A freed screen's raster, then the next ones: once the heap's free room is used, each gets pages of its own, which
    // go back when it is freed. Other tests of the process may have left free room in this thread's heap, which
    // serves the first ones; with the allocator's own policy, which raises its threshold to the 24 MB block, none
    // would get its own pages.
    [SkippableFact]
    public unsafe void A_block_of_megabytes_gets_pages_of_its_own_after_a_larger_one_was_freed()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The allocator's policy is the C library's on Linux.");
        const int MostBlocks = 200;
        NativeHeap.ReturnLargeBlocks();
        NativeMemory.Free(NativeMemory.Alloc(24 << 20));

        var blocks = new List<nint>();
        try
        {
            var isMapped = false;
            while (!isMapped && blocks.Count < MostBlocks)
            {
                var block = NativeMemory.Alloc(5 << 20);
                blocks.Add((nint)block);

                // The C library keeps a block's size just before it, with a flag for a block on pages of its own.
                isMapped = (*((nint*)block - 1) & MappedFlag) != 0;
            }

            Assert.True(isMapped, $"{blocks.Count} blocks came from the heap, which keeps them once freed.");
        }
        finally
        {
            foreach (var block in blocks)
                NativeMemory.Free((void*)block);
        }
    }

    // A closed screen's rasters, smaller than a block with pages of its own, freed in the middle of the heap: the C
    // library keeps those pages resident until it is asked to give them back.
    [SkippableFact]
    public unsafe void Freed_blocks_in_the_middle_of_the_heap_go_back_to_the_system_when_asked()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The allocator's policy is the C library's on Linux.");
        NativeHeap.ReturnLargeBlocks();
        const int Blocks = 160;
        const int BlockSize = 256 << 10;
        var blocks = new List<nint>();
        for (var i = 0; i < Blocks; i++)
        {
            var block = (byte*)NativeMemory.Alloc(BlockSize);
            new Span<byte>(block, BlockSize).Fill(1);
            blocks.Add((nint)block);
        }

        // The last one keeps the freed ones in the middle.
        foreach (var block in blocks[..^1])
            NativeMemory.Free((void*)block);
        var before = ResidentAnonymousKb();

        NativeHeap.GiveBackFreePages();
        var given = before - ResidentAnonymousKb();
        NativeMemory.Free((void*)blocks[^1]);

        Assert.True(given > Blocks * BlockSize / 1024 / 2, $"{given} KB of {Blocks * BlockSize / 1024} KB freed went back.");
    }

    private static long ResidentAnonymousKb() =>
        File.ReadLines("/proc/self/status").Where(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
            .Select(line => long.Parse(line[8..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture))
            .First();
}
