/*
 * Builds one SVG document in a string builder. The constructor opens the root element and a
 * clipped group, Raw and Add append inside that group and return the same object for chaining, and
 * ToString supplies the closing tags.
 */
using System.Globalization;
using System.Text;

namespace Spades.Content.Art;

/// <summary>Writes SVG text with numbers in the invariant culture.</summary>
internal sealed class SvgText
{
    private readonly StringBuilder text = new();

    public SvgText(float width, float height)
    {
        Width = width;
        Height = height;
        text.Append(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">"));

        // Drawing never reaches past the picture's own bounds.
        text.Append(Invariant($"<clipPath id=\"bounds\"><rect width=\"{width}\" height=\"{height}\"/></clipPath><g clip-path=\"url(#bounds)\">"));
    }

    public float Width { get; }

    public float Height { get; }

    /// <summary>
    /// Taking a FormattableString delays the formatting until here, so 0.5 keeps its point under
    /// any system culture.
    /// </summary>
    public static string Invariant(FormattableString value) => value.ToString(CultureInfo.InvariantCulture);

    public SvgText Raw(string element)
    {
        text.Append(element);
        return this;
    }

    public SvgText Add(FormattableString element) => Raw(Invariant(element));

    /// <summary>
    /// The closing tags never enter the builder, so calling this does not end the drawing.
    /// </summary>
    public override string ToString() => text + "</g></svg>";
}
