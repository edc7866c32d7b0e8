/*
 * Loads the three embedded typefaces together at the first request, then shares them between
 * callers, who must not dispose them.
 */
using SkiaSharp;

namespace Spades.Engine;

/// <summary>The typefaces that ship inside the engine, one for each weight.</summary>
internal static class Fonts
{
    /// <summary>
    /// Lazy keeps a failure too, so later requests throw the same exception again.
    /// </summary>
    private static readonly Lazy<SKTypeface[]> Faces = new(() =>
        [Load("OpenSans-Regular"), Load("OpenSans-SemiBold"), Load("OpenSans-Bold")]);

    /// <summary>
    /// Weights index the array's order; 7 is clamped to 2, the bold.
    /// </summary>
    public static SKTypeface Of(FontWeight weight) => Faces.Value[Math.Clamp((int)weight, 0, Faces.Value.Length - 1)];

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf")
            ?? throw new InvalidOperationException($"The engine was built without the font {name}.");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data)
            ?? throw new InvalidOperationException($"The font {name} can't be read.");
    }
}
