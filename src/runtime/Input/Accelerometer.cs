namespace Anatomo.Runtime.Input;

/// <summary>The device's tilt. Most desktops never report one.</summary>
public static class Accelerometer
{
    /// <summary>Whether the device reported in this frame.</summary>
    public static bool HasReading { get; private set; }

    /// <summary>The latest reading in multiples of gravity, along the screen's axes.</summary>
    public static Vector3 Acceleration { get; private set; }

    internal static void BeginFrame() => HasReading = false;

    internal static void Note(Vector3 reading) => (HasReading, Acceleration) = (true, reading);
}
