using System.Globalization;

namespace Spades.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied by its alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour that far from one to the other; <paramref name="amount"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float amount)
    {
        var t = Math.Clamp(amount, 0, 1);
        return new(
            float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or an HTML colour name. A failure gives white.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = White;
        if (text is ['#', .. var digits])
        {
            if (digits.Length is 3 or 4)
                digits = string.Concat(digits.Select(digit => new string(digit, 2)));
            if (digits.Length == 6)
                digits += "FF";
            if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
                return false;

            color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
            return true;
        }

        var named = System.Drawing.Color.FromName(text ?? "");
        if (named.IsKnownColor)
            color = FromBytes(named.R, named.G, named.B, named.A);

        return named.IsKnownColor;
    }
}
