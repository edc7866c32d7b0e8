using SkiaSharp;

namespace Spades.Engine;

/// <summary>Vector art as a picture, with the hints that its sprite takes.</summary>
/// <param name="Picture">Whose <see cref="SKPicture.CullRect"/> is the art's size.</param>
/// <param name="Border">The nine-slice border that the art gives, or none.</param>
/// <param name="Pivot">The pivot that the art gives, or null for the sprite's default.</param>
internal sealed record VectorArt(SKPicture Picture, Insets Border, Vector2? Pivot);
