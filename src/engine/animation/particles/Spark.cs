using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// The look of a particle that is given no sprite: a round spark, bright in its middle and soft at its edge.
/// </summary>
internal static class Spark
{
    private const float Size = 32;

    public static Sprite Sprite => field ??= Draw();

    private static Sprite Draw()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Size, Size));
        var centre = new SKPoint(Size / 2, Size / 2);
        using var glow = SKShader.CreateRadialGradient(
            centre,
            Size / 2,
            [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)],
            [0, 0.35f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = glow };
        canvas.DrawCircle(centre, Size / 2, paint);
        return Sprite.FromPicture("Spark", recorder.EndRecording());
    }
}
