using System.Globalization;

namespace Anatomo.Foundation;

// Colours and gradients as the short texts that preferences and analytics hold. A comma text that does not read gives magenta.
public static partial class QVBasicExtensions
{
    public static Color colorWithAlpha(this Color self, float alpha) => self.WithAlpha(alpha);

    public static string ToRGBString(this Color self) => $"{NumberText(self.R)},{NumberText(self.G)},{NumberText(self.B)}";

    public static string ToRGBAString(this Color self) => $"{self.ToRGBString()},{NumberText(self.A)}";

    public static string ToRGB32String(this Color32 self) => $"{self.R},{self.G},{self.B}";

    public static Color toRGBColor(this string? self) =>
        ReadNumbers<float>(self, 3, NumberStyles.Float) is [var r, var g, var b] ? new Color(r, g, b, 1f) : Color.Magenta;

    public static Color toRGBAColor(this string? self) =>
        ReadNumbers<float>(self, 4, NumberStyles.Float) is [var r, var g, var b, var a] ? new Color(r, g, b, a) : Color.Magenta;

    /// <summary>Each integer keeps its low eight bits.</summary>
    public static Color32 toRGBColor32(this string? self) =>
        ReadNumbers<int>(self, 3, NumberStyles.Integer) is [var r, var g, var b]
            ? new Color32((byte)r, (byte)g, (byte)b, 255)
            : (Color32)Color.Magenta;

    public static Color32 toRGBAColor32(this string? self) =>
        ReadNumbers<int>(self, 4, NumberStyles.Integer) is [var r, var g, var b, var a]
            ? new Color32((byte)r, (byte)g, (byte)b, (byte)a)
            : (Color32)Color.Magenta;

    public static string ToHex(this Color32 color) => Convert.ToHexString([color.R, color.G, color.B]);

    /// <exception cref="FormatException">The text does not begin with six hexadecimal digits.</exception>
    public static Color32 Color32FromHex(this string hex) => Opaque(Convert.FromHexString(hex.AsSpan(0, Math.Min(hex.Length, 6))));

    /// <summary>Three characters whose codes are red, green and blue.</summary>
    public static string ToBytes(this Color32 color) => new([(char)color.R, (char)color.G, (char)color.B]);

    /// <exception cref="FormatException">The text does not begin with three characters below 256.</exception>
    public static Color32 Color32FromBytes(this string str) =>
        Opaque([.. str.TakeWhile(code => code <= byte.MaxValue).Select(code => (byte)code)]);

    public static string ToBase64(this Color32 color) => Convert.ToBase64String([color.R, color.G, color.B]);

    /// <exception cref="FormatException">The text is not the Base64 of at least three bytes.</exception>
    public static Color32 Color32FromBase64(this string encodedText) => Opaque(Convert.FromBase64String(encodedText));

    public static Gradient cloneGradient(this Gradient self) => new() { AlphaKeys = [.. self.AlphaKeys], ColorKeys = [.. self.ColorKeys] };

    /// <summary>White to red, opaque, is "1;0-1;1::1,1,1;0|1,0,0;1".</summary>
    public static string toGradientString(this Gradient self)
    {
        var alphas = self.AlphaKeys.Select(key => $"{PlainNumberText(key.Alpha)};{PlainNumberText(key.Time)}");
        var colors = self.ColorKeys.Select(key => $"{key.Color.ToRGBString()};{PlainNumberText(key.Time)}");
        return $"{string.Join('-', alphas)}::{string.Join('|', colors)}";
    }

    /// <summary>A list that the text lacks stays as a new gradient has it.</summary>
    public static Gradient toGradient(this string self)
    {
        var lists = Pieces(self, "::");
        var gradient = new Gradient();
        if (lists.Length > 0)
            gradient.AlphaKeys = [.. Pieces(lists[0], "-").Select(ReadAlphaKey)];
        if (lists.Length > 1)
            gradient.ColorKeys = [.. Pieces(lists[1], "|").Select(ReadColorKey)];
        return gradient;
    }

    static AlphaKey ReadAlphaKey(string text) =>
        Pieces(text, ";") is [var alpha, var time, ..] ? new AlphaKey(NumberOrZero(alpha), NumberOrZero(time)) : default;

    static ColorKey ReadColorKey(string text) =>
        Pieces(text, ";") is [var color, var time, ..] ? new ColorKey(color.toRGBColor(), NumberOrZero(time)) : default;

    static Color32 Opaque(byte[] bytes) =>
        bytes is [var r, var g, var b, ..] ? new Color32(r, g, b, 255) : throw new FormatException("A colour needs three bytes.");

    static string NumberText(float number) => number.ToString("G7", CultureInfo.InvariantCulture);

    // The minus sign of an exponent would read as the separator between alpha keys.
    static string PlainNumberText(float number) => number.ToString("0.####################", CultureInfo.InvariantCulture);

    static float NumberOrZero(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : 0f;

    static string[] Pieces(string? text, string separator) => text?.Split(separator, StringSplitOptions.RemoveEmptyEntries) ?? [];

    static T[]? ReadNumbers<T>(string? text, int count, NumberStyles style) where T : struct, INumberBase<T>
    {
        var pieces = Pieces(text, ",");
        var numbers = new T[count];
        for (var i = 0; i < count; i++)
        {
            if (i >= pieces.Length || !T.TryParse(pieces[i], style, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers;
    }
}
