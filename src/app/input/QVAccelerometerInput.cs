namespace Anatomo.Input;

/// <summary>Works out from the device's tilt which way is down on the screen.</summary>
public sealed class QVAccelerometerInput : Component
{
    const float FlatBelow = 0.25f;

    /// <summary>Rests while nothing listens.</summary>
    public bool calculateGravityOnlyIfHasListeners = true;

    /// <summary>Seconds over which the readings are smoothed.</summary>
    public float filterFactor = 0.3f;

    static Vector2 _gravityDirection2D = new(0f, -1f);

    Vector2 _prev;
    bool _wasFlat;

    public delegate void QVAccelerometerInputEvent(QVAccelerometerInput accelerometerInput);

    public static event QVAccelerometerInputEvent? GravityCalculated;

    /// <summary>A unit vector; straight down while the device lies flat or has not reported.</summary>
    public static Vector2 gravityDirection2D => _gravityDirection2D;

    public bool isFlat => _wasFlat;

    protected override void OnFrame()
    {
        if (!Accelerometer.HasReading || (calculateGravityOnlyIfHasListeners && GravityCalculated is null))
            return;

        var reading = Accelerometer.Acceleration.XY();
        var wasFlatBefore = _wasFlat;
        _wasFlat = MathF.Abs(reading.X) + MathF.Abs(reading.Y) < FlatBelow;
        if (!_wasFlat)
            _prev = Vectors.Lerp(_prev, reading, Clock.Delta / (filterFactor + Clock.Delta));
        _gravityDirection2D = _wasFlat ? new(0f, -1f) : _prev.Normalized();
        if (!(_wasFlat && wasFlatBefore))
            GravityCalculated?.Invoke(this);
    }
}
