using SDL;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// The desktop program: it checks the command line and the data folder, takes the folder's lock, opens the window,
/// the renderer and the sound, and runs the stage until it is asked to quit.
/// </summary>
internal static unsafe class DesktopProgram
{
    private const int FramesPerSecond = 60;
    private const int MobileFramesPerSecond = 30;
    private const string LauncherScene = "Scenes/launcher";

    public static int Run(string[] args) => CommandLine.Invoke(args, options =>
    {
        try
        {
            return Play(options);
        }
        catch (DesktopException failure)
        {
            // Standard error where there is one, and a box for a player who started the game from an icon.
            if (TextOutlets.Current != TextOutlet.Box)
                Console.Error.WriteLine($"spades: {failure.Message}");
            FailureBox.Show(failure.Message);
            return failure.ExitCode;
        }
    });

    private static int Play(DesktopOptions options)
    {
        NativeHeap.ReturnLargeBlocks();
        AssetMemory.ReturnFreeNativeMemory = NativeHeap.GiveBackFreePages;
        using var folderLock = InstanceLock.Take(options.DataDir);
        Log.Written += Print;
        var art = ArtLibraries.Start();

        // Only the main scene needs them, so they are read while the window opens and the splash loads.
        var settings = Task.Run(() => ShippedSettings.Read(Path.Combine(AppContext.BaseDirectory, ShippedSettings.FileName)));
        DesktopDevice.Describe(options);

        // The splash's scene is read while the window opens; nothing else reads assets until it is done.
        var launcher = Task.Run(() => Resources.Load<Scene>(LauncherScene));
        try
        {
            return OpenAndRun(options, art, launcher, settings);
        }
        finally
        {
            Log.Written -= Print;
        }
    }

    private static int OpenAndRun(DesktopOptions options, Task art, Task<Scene?> launcher, Task<ShippedSettings> settings)
    {
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        SDL_SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");

        // Not a phone: the screen may sleep, unless the game asks to keep it on.
        SDL_SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        SDL_SetAppMetadata("Spades", Device.Facts.Version, Device.Facts.Identifier);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new DesktopException(
                $"There is no display to open a window on ({SDL_GetError()}).", ExitCodes.Failure);
        }

        SystemSeams.Install();
        try
        {
            var (window, presenter) = OpenWindow(options);
            using (window)
            using (presenter)
            {
                using var stage = new Stage(
                    new StageOptions { WallClock = TimeProvider.System, Seed = Environment.TickCount });
                var (width, height) = window.PixelSize;
                stage.Resize(width, height);
                art.Wait();
                OpenGame(launcher.GetAwaiter().GetResult());
                SettingsHolders.Fill(settings.Result, AppContext.BaseDirectory);
                var events = new EventPump(window, stage);
                using var signals = new QuitSignals(Wake);
                window.Show();

                // The sound device takes a while to open, and the splash is silent: it opens once the splash is up,
                // and what started playing before goes on from where it has got to.
                AudioDevice? audio = null;
                try
                {
                    new FrameLoop(stage, window, presenter, events, signals).Run(
                        options.Mobile ? MobileFramesPerSecond : FramesPerSecond,
                        () => audio = AudioDevice.TryOpen(stage.Mixer));
                }
                finally
                {
                    audio?.Dispose();
                }
            }
        }
        finally
        {
            SystemSeams.Remove();
            SDL_Quit();
        }

        // The stage has quit, and the stores have made their last writes.
        if (SaveStatus.Failure is { } failure)
            throw new DesktopException($"The last changes are lost: {failure}", ExitCodes.NotSaved);
        return ExitCodes.Success;
    }

    private static void OpenGame(Scene? launcher)
    {
        if (launcher is not null)
            launcher.Load();
        else
            throw new DesktopException($"The content has no scene \"{LauncherScene}\".", ExitCodes.Failure);
    }

    /// <summary>The window with the renderer the options asked for, or the processor when OpenGL fails.</summary>
    private static (SdlWindow, IPresenter) OpenWindow(DesktopOptions options)
    {
        if (options.Renderer != RendererChoice.Cpu)
        {
            var hardwareOnly = options.Renderer == RendererChoice.Auto;

            // Without an OpenGL library not even the window for it can be made.
            var glWindow = SdlWindow.TryOpen(options.Size, withGl: true, out var reason);
            if (glWindow is not null && GlPresenter.TryStart(glWindow, hardwareOnly, out reason) is { } gl)
                return (glWindow, gl);

            Log.Info($"{reason}; drawing on the processor.");
            glWindow?.Dispose();
        }

        var window = SdlWindow.Open(options.Size, withGl: false);
        return (window, new CpuPresenter(window));
    }

    /// <summary>Wakes the frame loop from its wait; safe from any thread.</summary>
    private static void Wake()
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&e);
    }

    private static void Print(LogEntry entry)
    {
        var writer = entry.Type == LogType.Info ? Console.Out : Console.Error;
        writer.WriteLine(entry.ToString());
    }
}
