namespace Anatomo.Body.Senses;

/// <summary>Draws the recent loudness as a wave that travels away from the line's start.</summary>
public sealed class EarAudioWave : Component
{
    /// <summary>How far each point's height goes toward the loudness from the last one's.</summary>
    const float Easing = 0.08f;

    public LineRenderer line = null!;

    /// <summary>Shows the bare loudness, with <see cref="debug"/>.</summary>
    public LineRenderer? debugLine;

    /// <summary>Radians of the wave from one point to the next.</summary>
    public float period = 1f;

    /// <summary>The line's length, in its own units.</summary>
    public float waveTotalLength = 8f;

    /// <summary>The number of the line's points.</summary>
    public int positionCount = 50;

    /// <summary>The loudness that the next point shows.</summary>
    public float incomingVolume;

    /// <summary>About how many points it travels in a second; 60 is one a frame.</summary>
    public float waveSpeed = 1f;

    /// <summary>The height of the ripple in silence, and the most that loudness can raise it to.</summary>
    public float waveHeightResting = 1f, waveMaxHeight = 1f;

    /// <summary>Where the middle of the wave runs: see <see cref="WaveCourse"/>.</summary>
    public Vector2[] bend = [];

    /// <summary>Fills and shows <see cref="debugLine"/>.</summary>
    public bool debug = true;

    Vector3[] positions = [], volumePositions = [];
    float[] volumes = [], waveHeights = [];
    float phase, height, waveMove;
    bool _isLineEnabled = true;

    public void toggleLineEnable(bool isOn) => line.Enabled = _isLineEnabled = isOn;

    protected override void OnStarted()
    {
        (positions, volumePositions) = (new Vector3[positionCount], new Vector3[positionCount]);
        (volumes, waveHeights) = (new float[positionCount], new float[positionCount]);
        line.PointCount = positionCount;
        // The line starts as the ripple of silence, the oldest point at its far end.
        height = waveHeightResting;
        for (var i = waveHeights.Length - 1; i >= 0; i--)
        {
            phase = (phase + period) % MathF.Tau;
            waveHeights[i] = height * MathF.Sin(phase);
        }
        if (debug && debugLine is not null)
            (debugLine.Enabled, debugLine.PointCount) = (true, positionCount);
    }

    protected override void OnFrame()
    {
        if (!_isLineEnabled)
            return;

        Travel();
        Plot(waveHeights, positions, line);
        if (debug)
            Plot(volumes, volumePositions, debugLine);
    }

    static void PutInFront(float[] values, float newest)
    {
        Array.Copy(values, 0, values, 1, values.Length - 1);
        values[0] = newest;
    }

    void Travel()
    {
        waveMove += waveSpeed * Clock.Delta;
        var steps = (int)waveMove;
        waveMove -= steps;
        for (var i = 0; i < steps; i++)
        {
            if (debug)
                PutInFront(volumes, incomingVolume);

            PutInFront(waveHeights, NextHeight());
        }
    }

    /// <summary>Each point is the same step further round the wave, and its height eases toward the loudness, so the line
    /// stays a smooth wave however long the frames are and however the loudness flickers.</summary>
    float NextHeight()
    {
        phase = (phase + period) % MathF.Tau;
        height += (Math.Clamp(incomingVolume, waveHeightResting, waveMaxHeight) - height) * Easing;
        return height * MathF.Sin(phase);
    }

    void Plot(float[] heights, Vector3[] points, LineRenderer? onto)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var along = waveTotalLength * i / points.Length;
            points[i] = new(along, heights[i] + WaveCourse.HeightAt(bend, along), 0f);
        }
        onto?.SetPoints(points);
    }
}
