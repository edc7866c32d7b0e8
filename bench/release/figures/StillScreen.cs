/*
 * Steps a windowless game on the level map through a settling stretch, then times a longer one
 * while counting the frames that ask to be drawn.
 */
using SkiaSharp;

namespace Spades.Bench.Release;

/// <summary>The level map once its start popups are answered: frames that draw, and the cost of a step.</summary>
internal static class StillScreen
{
    private const float Frame = 1f / 60;
    private const int Frames = 10 * 60;

    public static Figure Measure()
    {
        using var game = new GameSession();
        using var surface = SKSurface.Create(new SKImageInfo(Stage.DesignWidth, Stage.DesignHeight));
        new Player(game, Frame).ReachMap();
        // These 120 steps, two seconds of game time, stay outside the count and the clock, so
        // drawing left over from reaching the map is not measured.
        for (var i = 0; i < 2 * 60; i++)
        {
            game.Step(Frame);
            if (game.Stage.NeedsDrawing)
                game.Stage.Draw(surface.Canvas);
        }

        var drawn = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            game.Step(Frame);
            if (!game.Stage.NeedsDrawing)
                continue;

            drawn++;
            game.Stage.Draw(surface.Canvas);
        }

        // Real time, waits inside Step included, over game time: 0.1 s spent on 600 frames is 0.1
        // / 10, or 1 %.
        var share = clock.Elapsed.TotalSeconds / (Frames * Frame);
        return new Figure(
            "processor use on a still screen (the level map), and no frame drawn",
            $"{drawn} of {Frames} frames drawn; its frames take {share * 100:0.00} % of one core at 60 a second",
            "at most 2% of one core, and no frame drawn",
            drawn == 0 && share <= 0.02);
    }
}
