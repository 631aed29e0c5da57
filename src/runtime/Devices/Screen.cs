namespace Anatomo.Runtime.Devices;

/// <summary>
/// The window's drawable area, in the same pixels as pointers: origin at the lower left, y up. The host keeps it current.
/// </summary>
public static class Screen
{
    public const int NeverSleep = -1;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 800;
    public static float Dpi { get; set; } = 96f;

    public static Vector2 Size => new(Width, Height);
    public static bool IsPortrait => Height > Width;
    public static ScreenOrientation Orientation => IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
    public static float DotsPerCentimeter => Dpi / 2.54f;

    /// <summary>The part that no notch or system bar covers. In a window that is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Seconds without input after which the display may sleep, or <see cref="NeverSleep"/>.</summary>
    public static int SleepTimeout { get; set; } = int.MaxValue;

    /// <summary>What the app asks of a device that can be turned. A window keeps the shape that its user gives it.</summary>
    public static ScreenOrientation RequestedOrientation { get; set; } = ScreenOrientation.AutoRotation;

    /// <summary>The orientations, each either way up, into which such a device may turn the picture.</summary>
    public static (bool Portrait, bool Landscape) AllowedRotation { get; private set; } = (true, true);

    public static void AllowRotation(bool portrait, bool landscape) => AllowedRotation = (portrait, landscape);

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}

/// <summary>A window is only ever <see cref="Portrait"/> or <see cref="LandscapeLeft"/>; the others are for asking.</summary>
public enum ScreenOrientation
{
    None,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
