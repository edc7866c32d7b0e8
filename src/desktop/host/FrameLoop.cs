using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// Steps the stage at a steady rate and draws when the picture changed. Between frames it sleeps in SDL's wait for
/// events, which wakes for input at once; it never spins.
/// </summary>
internal sealed unsafe class FrameLoop(
    Stage stage, SdlWindow window, IPresenter presenter, EventPump events, QuitSignals signals)
{
    private const double LongestFrame = 1;
    private const int MostFrames = 240;

    /// <summary>Runs until the player, the system or the game asks to quit.</summary>
    /// <param name="framesPerSecond">
    /// The rate unless the game asks for another through <see cref="Device.TargetFrameRate"/>.
    /// </param>
    /// <param name="afterFirstFrame">Called once, when the first frame has been shown.</param>
    public void Run(int framesPerSecond, Action afterFirstFrame)
    {
        var keepsScreenOn = false;
        var last = Stopwatch.GetTimestamp();
        var due = last;
        var isFirstDrawn = false;
        while (!IsOver)
        {
            var now = Stopwatch.GetTimestamp();
            if (now < due)
            {
                var milliseconds = (int)Math.Ceiling((due - now) * 1000.0 / Stopwatch.Frequency);
                SDL_Event waited;
                if (SDL_WaitEventTimeout(&waited, Math.Max(1, milliseconds)))
                    Take(waited);
            }

            SDL_Event e;
            while (SDL_PollEvent(&e))
                Take(e);

            now = Stopwatch.GetTimestamp();
            if (now < due || IsOver)
                continue;

            var seconds = Math.Min(LongestFrame, (now - last) / (double)Stopwatch.Frequency);
            var rate = Device.TargetFrameRate is > 0 and var wished ? Math.Min(wished, MostFrames) : framesPerSecond;
            var interval = Stopwatch.Frequency / rate;
            last = now;
            due += interval;

            // A loop that fell more than a frame behind starts its rhythm anew rather than racing to catch up.
            if (due <= now)
                due = now + interval;

            if (Device.KeepScreenOn != keepsScreenOn)
            {
                keepsScreenOn = Device.KeepScreenOn;
                _ = keepsScreenOn ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            }

            stage.Step((float)seconds);
            if (!stage.NeedsDrawing || window.IsMinimized)
                continue;

            presenter.Present(stage);
            if (!isFirstDrawn)
            {
                isFirstDrawn = true;
                Log.Info($"Spades is open: {Screen.Width}x{Screen.Height} pixels, drawn by {presenter.Description}.");
                afterFirstFrame();
            }
        }
    }

    private bool IsOver => events.IsQuitting || signals.IsReceived || stage.IsQuitRequested;

    private void Take(in SDL_Event e) => events.Handle(e);
}
