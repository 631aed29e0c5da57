namespace Anatomo.Body.Senses;

/// <summary>Draws the recent loudness as a wave that travels away from the line's start.</summary>
public sealed class EarAudioWave : Component
{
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
    public float incomingVolume = 0.5f;

    /// <summary>About how many points it travels in a second; 60 is one a frame.</summary>
    public float waveSpeed = 1f;

    /// <summary>The height of the ripple in silence, and the most that loudness can raise it to.</summary>
    public float waveHeightResting = 1f, waveMaxHeight = 1f;

    /// <summary>Fills and shows <see cref="debugLine"/>.</summary>
    public bool debug = true;

    Vector3[] positions = [], volumePositions = [];
    float[] volumes = [], waveHeights = [];
    float walkOffset, waveMove;
    bool _isLineEnabled = true;

    public void toggleLineEnable(bool isOn) => line.Enabled = _isLineEnabled = isOn;

    protected override void OnStarted()
    {
        (positions, volumePositions) = (new Vector3[positionCount], new Vector3[positionCount]);
        (volumes, waveHeights) = (new float[positionCount], new float[positionCount]);
        line.PointCount = positionCount;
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
        var steps = (int)MathF.Round(waveMove);
        if (steps <= 0)
            return;

        for (var i = 0; i < steps; i++)
        {
            if (debug)
                PutInFront(volumes, incomingVolume);
            walkOffset += waveMove;
            var swing = MathF.Sin(walkOffset * period);
            var height = MathF.Min(MathF.Max(incomingVolume, waveHeightResting * MathF.Abs(swing)), waveMaxHeight);
            PutInFront(waveHeights, swing < 0f ? -height : height);
        }

        waveMove = 0f;
    }

    void Plot(float[] heights, Vector3[] points, LineRenderer? onto)
    {
        for (var i = 0; i < points.Length; i++)
            points[i] = new(waveTotalLength * i / points.Length, heights[i], 0f);
        onto?.SetPoints(points);
    }
}
