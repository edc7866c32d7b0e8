namespace Spades.Engine;

/// <summary>The window's drawing area in pixels, never empty. Screen points count from its lower left corner.</summary>
public static class Screen
{
    public static int Width => Stage.Current.Width;

    public static int Height => Stage.Current.Height;

    public static Vector2 Size => new(Width, Height);
}
