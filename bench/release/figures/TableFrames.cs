using System.Diagnostics;
using CFramework;
using SDL;
using SkiaSharp;
using Spades.Desktop;
using Spades.Economy;
using static SDL.SDL3;

namespace Spades.Bench.Release;

/// <summary>
/// The table's frames as the program makes them, on the processor or on OpenGL, into a window of the design size or
/// another: those of the first deal once the loading screen has gone, and those with a card in flight, whole and
/// without Skia's part (on the processor alone; none on OpenGL).
/// </summary>
internal sealed unsafe class TableFrames : IDisposable
{
    private const float Frame = 1f / 60;
    private const int DealSeconds = 60 * 60;

    private readonly SdlWindow window;
    private readonly IPresenter presenter;
    private readonly SKNoDrawCanvas nothing;
    private readonly bool isInMemory;

    /// <param name="size">The window's size; the design size by default.</param>
    /// <param name="onOpenGl">Draws through OpenGL, whatever its driver, rather than on the processor.</param>
    public TableFrames(WindowSize? size = null, bool onOpenGl = false)
    {
        // The native heap's policy, as the program sets it.
        NativeHeap.ReturnLargeBlocks();
        AssetMemory.ReturnFreeNativeMemory = NativeHeap.GiveBackFreePages;
        SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"There is no display to open a window on ({SDL_GetError()}).");

        window = SdlWindow.Open(size ?? DesktopOptions.DefaultSize, withGl: onOpenGl);
        isInMemory = !onOpenGl;
        presenter = onOpenGl
            ? GlPresenter.TryStart(window, hardwareOnly: false, out var reason)
                ?? throw new InvalidOperationException(reason)
            : new CpuPresenter(window);
        window.Show();
        (Width, Height) = window.PixelSize;
        nothing = new SKNoDrawCanvas(Width, Height);
    }

    /// <summary>The window's size in pixels, which the stage is given.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>What draws: "cpu", or "gl" with its driver.</summary>
    public string Renderer => presenter.Description;

    /// <summary>Of the frames with a card in flight: the milliseconds of drawing the changes and sending them to the window.</summary>
    public Frames Drawing { get; } = new();

    /// <summary>
    /// Of the deal measured: the collections of the oldest generation during it, the bytes that its frames allocated,
    /// and of those the bytes of their steps, without the drawing.
    /// </summary>
    public (int Collections, long Bytes, long StepBytes) Garbage { get; private set; }

    /// <summary>The frames of the first deal, up to the one that opens its summary, and those with a card in flight.</summary>
    public (Frames Deal, Frames InFlight, Frames WithoutSkia) Measure()
    {
        using var game = new GameSession();
        game.Stage.Resize(Width, Height);
        var player = new Player(game, Frame);

        // Up to the table, every frame is drawn as the program draws it: the loading screen covers rasters in the making.
        game.AfterStep = () =>
        {
            Pump();
            if (game.Stage.NeedsDrawing)
                presenter.Present(game.Stage);
        };
        player.ReachMap();
        var table = player.OpenTable();
        game.AfterStep = null;
        var deal = new Frames();
        var inFlight = new Frames();
        var withoutSkia = new Frames();
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var (bytes, stepBytes) = (0L, 0L);
        for (var frame = 0; frame < DealSeconds / Frame; frame++)
        {
            if (UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null)
                break;

            player.Act();
            Pump();
            var flying = IsCardInFlight(game.Stage, table);
            // The frame's own allocations, without those of the measuring around it.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Step(Frame);
            var stepped = Stopwatch.GetTimestamp();
            stepBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            var drawing = 0.0;
            if (game.Stage.NeedsDrawing)
            {
                var from = Stopwatch.GetTimestamp();
                presenter.Present(game.Stage);
                drawing = Stopwatch.GetElapsedTime(from).TotalMilliseconds;
            }

            var drawn = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            deal.Add(drawn);
            if (!flying)
                continue;

            inFlight.Add(drawn);
            Drawing.Add(drawing);

            // The same frame's own work: its step, and its drawing walked onto a canvas that draws nothing. That canvas
            // is in memory, so on a graphics card the walk would make every raster again, there and back, each frame.
            if (!isInMemory)
                continue;

            var walk = Stopwatch.GetTimestamp();
            game.Stage.Draw(nothing);
            withoutSkia.Add((Stopwatch.GetElapsedTime(start, stepped) + Stopwatch.GetElapsedTime(walk)).TotalMilliseconds);
        }

        Garbage = (GC.CollectionCount(GC.MaxGeneration) - collections, bytes, stepBytes);
        return (deal, inFlight, withoutSkia);
    }

    public void Dispose()
    {
        AssetMemory.ReturnFreeNativeMemory = null;
        nothing.Dispose();
        presenter.Dispose();
        window.Dispose();
        SDL_Quit();
    }

    // Once the bids are in, what moves on the table is cards: played ones flying in, and tricks flying off.
    private static bool IsCardInFlight(Stage stage, Table.SpadesGameMainUI table) =>
        !table.IsBetSelectOpen && table.Room.PPS.Sum(seat => seat.Pokers.Count) < 52 && Census.RunningTweens(stage) > 0;

    private static void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }
}
