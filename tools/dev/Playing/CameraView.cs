namespace Anatomo.Dev.Playing;

/// <summary>What a script's fake camera sees: a house on a hill under the sun, made as bright on average as the script asks.</summary>
static class CameraView
{
    const int Width = 160, Height = 90;

    public static CameraPicture Of(byte brightness)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (r, g, b) = ColourAt(x, y);
                var i = (y * Width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, byte.MaxValue);
            }
        }

        // Darken toward black or lighten toward white until the mean of all channels is the brightness asked for.
        var mean = pixels.Where((_, i) => i % 4 != 3).Average(value => value);
        for (var i = 0; i < pixels.Length; i++)
        {
            if (i % 4 == 3)
                continue;
            var value = pixels[i];
            pixels[i] = (byte)MathF.Round(brightness <= mean
                ? value * brightness / (float)mean
                : value + (255 - value) * (brightness - (float)mean) / (255 - (float)mean));
        }

        return new(Width, Height, pixels);
    }

    static (byte R, byte G, byte B) ColourAt(int x, int y)
    {
        static bool Within(float dx, float dy, float rx, float ry) => dx * dx / (rx * rx) + dy * dy / (ry * ry) <= 1f;
        if (x is >= 62 and < 98 && y is >= 44 and < 66)
            return x is >= 74 and < 84 && y >= 52 ? ((byte)110, (byte)70, (byte)40) : ((byte)236, (byte)84, (byte)80);
        if (y is >= 26 and < 44 && MathF.Abs(x - 80) <= (y - 26) * 1.1f)
            return (120, 60, 70);
        if (Within(x - 80, y - 110, 120, 50))
            return (96, 186, 82);
        if (Within(x - 128, y - 20, 11, 11))
            return (255, 214, 70);
        return (150, 205, 245);
    }
}
