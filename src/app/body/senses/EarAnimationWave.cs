namespace Anatomo.Body.Senses;

/// <summary>Draws a ready-made sound wave, which slides toward the line's start.</summary>
public sealed class EarAnimationWave : Component
{
    /// <summary>Shown only while the wave runs.</summary>
    public LineRenderer line = null!;

    /// <summary>The wave's shape; it should loop.</summary>
    public Curve curve = new();

    /// <summary>Multiplies the curve's height.</summary>
    public float volume = 1f;

    /// <summary>A tenth of the stretch of the curve that the line shows.</summary>
    public float scale = 1f;

    /// <summary>A tenth of the line's length.</summary>
    public float length = 1f;

    /// <summary>The place on the curve at which the line starts.</summary>
    public float timeIter;

    /// <summary>How far along the curve it slides in a second.</summary>
    public float speed = 1f;

    /// <summary>Where the middle of the wave runs: see <see cref="WaveCourse"/>.</summary>
    public Vector2[] bend = [];

    const int PointCount = 300;

    bool _isEnabled;

    public void startBakedAudio(Curve curve) => Show(curve, true);

    public void stopBakedAudio(Curve curve) => Show(curve, false);

    protected override void OnFrame()
    {
        if (!_isEnabled)
            return;

        line.PointCount = PointCount;
        for (var i = 0; i < PointCount; i++)
        {
            var along = 10f * i / PointCount;
            line.Points[i] = new(along * length, curve.Evaluate(timeIter + along * scale) * volume + WaveCourse.HeightAt(bend, along * length), 0f);
        }

        timeIter += Clock.Delta * speed;
    }

    void Show(Curve shape, bool isOn)
    {
        curve = shape;
        line.Enabled = _isEnabled = isOn;
    }
}
