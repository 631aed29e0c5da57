/*
 * Holds colours as four floats for arithmetic and as four bytes for storage, and converts between
 * the two, hex text, and hue, saturation and value. The float operators do not clamp, so a sum may
 * leave the range 0 to 1 until the implicit conversion to Color32 clamps and rounds each channel.
 * Alpha goes through the operators like the other channels.
 */
using System.Globalization;

namespace Anatomo.Runtime.Mathematics;

/// <summary>Red, green, blue and straight alpha, each normally from 0 to 1. Scene data writes "#RRGGBB" or "#RRGGBBAA".</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    /// <summary>
    /// Alpha is mixed apart from the colour, so halfway from White to Clear is (0.5, 0.5, 0.5,
    /// 0.5), a grey and not a faded white.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        // The list pattern also rejects null, and the length leaves six or eight digits, which fit
        // a uint.
        if (text is not ['#', ..] || text.Length is not (7 or 9))
            return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Six digits move up a byte to make room for full alpha: FF8000 becomes FF8000FF.
        bits = text.Length == 7 ? bits << 8 | 0xFF : bits;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>Hue wraps round; saturation and value are used as given, also outside 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            // The channel keeps the full value while min(k, 4 - k) is 0 or less. Hue 0 gives k =
            // 5, 3 and 1, so only red is full.
            var k = Scalar.Wrap(offset + hue * 6f, 6f);
            return value - value * saturation * Scalar.Clamp01(MathF.Min(k, 4f - k));
        }
    }

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var range = max - MathF.Min(R, MathF.Min(G, B));
        if (range == 0f || max == 0f)
            return (0f, 0f, max);

        // The red case can be negative, so the hue is wrapped below: (1, 0, 0.5) gives -0.5, which
        // becomes hue 0.917.
        var sixths = max == R ? (G - B) / range : max == G ? 2f + (B - R) / range : 4f + (R - G) / range;
        return (Scalar.Wrap(sixths / 6f, 1f), range / max, max);
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };
}

/// <summary>A colour in four bytes, as vertices and pixels hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamping comes before the cast, so 1.2 gives 255.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Scalar.Clamp01(channel) * 255f);
}
