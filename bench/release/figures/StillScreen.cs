using SkiaSharp;

namespace Spades.Bench.Release;

/// <summary>
/// The level map once its start popups are answered: frames that draw, and the cost of its frames. The free bonus's
/// countdown there ticks once a second; a frame drawn for anything else fails the figure.
/// </summary>
internal static class StillScreen
{
    private const float Frame = 1f / 60;
    private const int Frames = 10 * 60;
    private const string Countdown = "FreeBonus/Time";

    public static Figure Measure()
    {
        using var game = new GameSession();
        using var surface = SKSurface.Create(new SKImageInfo(Stage.DesignWidth, Stage.DesignHeight));
        new Player(game, Frame).ReachMap();
        for (var i = 0; i < 2 * 60; i++)
        {
            game.Step(Frame);
            if (game.Stage.NeedsDrawing)
                game.Stage.Draw(surface.Canvas);
        }

        var countdown = game.Find(Countdown)?.GetAllBelow<Label>().FirstOrDefault();
        var (drawn, ticks) = (0, 0);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            var shown = countdown?.Text;
            game.Step(Frame);
            if (!game.Stage.NeedsDrawing)
                continue;

            drawn++;
            ticks += countdown is not null && countdown.Text != shown ? 1 : 0;
            game.Stage.Draw(surface.Canvas);
        }

        var share = clock.Elapsed.TotalSeconds / (Frames * Frame);
        return new Figure(
            "processor use on a still screen (the level map), and no frame drawn",
            $"{drawn} of {Frames} frames drawn, {ticks} of them for the free bonus's countdown; its frames take {share * 100:0.00} % of one core at 60 a second",
            "at most 2% of one core, and no frame drawn",
            drawn == ticks && share <= 0.02,
            drawn == ticks ? "the countdown's ticks are the only frames drawn" : "");
    }
}
