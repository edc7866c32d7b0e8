using SkiaSharp;

namespace Spades.Content.Art;

/// <summary>The faces that drawn lettering is cut from, shipped inside this tool.</summary>
internal static class ArtFonts
{
    private static readonly Lazy<SKTypeface> CondensedBoldFace = new(() => Load("OpenSans_Condensed-Bold.ttf"));
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load("OpenSans-Bold.ttf"));

    /// <summary>For the cards' indices, where "10" must fit beside the other ranks.</summary>
    public static SKTypeface CondensedBold => CondensedBoldFace.Value;

    public static SKTypeface Bold => BoldFace.Value;

    private static SKTypeface Load(string file)
    {
        using var stream = typeof(ArtFonts).Assembly.GetManifestResourceStream($"Fonts/{file}")
            ?? throw new InvalidOperationException($"The font \"{file}\" is not built into the content tool.");
        return SKTypeface.FromStream(stream) ?? throw new InvalidDataException($"The font \"{file}\" can't be read.");
    }
}
