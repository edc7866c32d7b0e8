using System.Runtime.InteropServices;

namespace Spades.Desktop.Tests;

public sealed class NativeHeapTests : IDisposable
{
    private const nint MappedFlag = 2;
    private const string LargeBlocksOnTheirOwnPages = "heap: mallopt(-3, 4194304)";
    private const string FreePagesGivenBack = "heap: malloc_trim(0)";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The program as the player starts it, with the C library's heap calls said on its output: large blocks get pages
    // of their own before anything is drawn, and a closed screen's freed pages go back.
    [SkippableFact]
    public async Task The_program_sets_the_heap_policy_at_its_start_and_gives_pages_back_when_a_screen_closes()
    {
        using var display = await DisplayServer.Start();
        var environment = new Dictionary<string, string>
        {
            ["LD_PRELOAD"] = await NativeShim.Build("heap_calls.c", folder.Path),
        };
        using var run = SpadesRun.Start(display.Name, environment, "--data-dir", folder["data"], "--renderer", "cpu");
        await run.WaitForLine("Spades is open");
        var window = await GameWindow.Find(display);
        var consent = await window.WaitUntil("the consent", Places.ConsentIsShown);

        var lines = run.Output.ToList();
        var policy = lines.FindIndex(line => line == LargeBlocksOnTheirOwnPages);
        Assert.True(policy >= 0, $"The program never set the policy for large blocks:\n{run.Printed()}");
        Assert.True(
            policy < lines.FindIndex(line => line.Contains("Spades is open", StringComparison.Ordinal)),
            $"The policy for large blocks came after the first picture:\n{run.Printed()}");

        // The daily bonus closes once it is claimed.
        await window.Click(consent, Places.Accept.X, Places.Accept.Y);
        var bonus = await window.WaitUntil("the daily bonus", picture => IsGold(picture, Places.Claim));
        var given = run.Count(FreePagesGivenBack);
        await window.Click(bonus, Places.Claim.X, Places.Claim.Y);
        await window.WaitUntil("the map without a popup", picture => IsGold(picture, Places.FirstPlay));
        await run.WaitForLines(FreePagesGivenBack, given + 1);

        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());
        Assert.Equal(1, run.Count(LargeBlocksOnTheirOwnPages));
        Assert.Empty(run.Errors);
    }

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

    private static bool IsGold(WindowPicture picture, (float X, float Y) place) =>
        Colours.IsGold(GameWindow.At(picture, place.X, place.Y));

    private static long ResidentAnonymousKb() =>
        File.ReadLines("/proc/self/status").Where(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
            .Select(line => long.Parse(line[8..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture))
            .First();
}
