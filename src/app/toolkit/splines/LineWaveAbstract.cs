namespace Anatomo.Toolkit.Splines;

/// <summary>Draws a moving sine wave along the object's x axis with the line renderer on its object.</summary>
public abstract class LineWaveAbstract : Component
{
    /// <summary>The line's material.</summary>
    public Material? traceMaterial;

    /// <summary>When set, the line points at this object and reaches it.</summary>
    public SceneObject? targetOptional;

    /// <summary>With a target: degrees of extra turn about the line's own axis.</summary>
    public float altRotation;

    /// <summary>Whether the wave begins at the object or is centred on it.</summary>
    public Origins origin;

    /// <summary>The number of points, at least 2.</summary>
    public int size = 300;

    /// <summary>The length along x.</summary>
    public float lengh = 10f;

    /// <summary>Periods over the whole length.</summary>
    public float freq = 2.5f;

    /// <summary>The height to each side.</summary>
    public float amp = 1f;

    /// <summary>Scales the height by sin(freq × π).</summary>
    public bool ampByFreq;

    /// <summary>Counts the phase from the middle of the line.</summary>
    public bool centered = true;

    /// <summary>When centred: the middle is the wave's lowest point instead of a crossing.</summary>
    public bool centCrest = true;

    /// <summary>Swells the height from nothing at the ends.</summary>
    public bool warp = true;

    /// <summary>With warp: narrow in the middle and wide at the ends instead.</summary>
    public bool warpInvert;

    /// <summary>With warp: swellings beyond the first.</summary>
    public float warpRandom;

    /// <summary>Radians by which the wave is shifted along.</summary>
    public float walkManual;

    /// <summary>Radians a second by which the wave travels.</summary>
    public float walkAuto;

    /// <summary>Winds about the axis instead of staying in the plane.</summary>
    public bool spiral;

    protected LineRenderer lrComp = null!;

    double walkShift;

    public enum Origins
    {
        Start,
        Middle,
    }

    /// <summary>This frame's height.</summary>
    public float ampT { get; private set; }

    protected override void OnCreated()
    {
        lrComp = Owner.GetOrAddComponent<LineRenderer>();
        lrComp.UseWorldSpace = false;
        lrComp.SharedMaterial = traceMaterial ?? lrComp.SharedMaterial;
    }

    protected void Draw()
    {
        if (targetOptional.Exists())
            AimAt(targetOptional.Transform.Position);

        warpRandom = MathF.Max(warpRandom, 0f);
        centCrest &= centered;
        warpInvert &= warp;
        lrComp.PointCount = size = Math.Max(size, 2);
        ampT = amp * (ampByFreq ? MathF.Sin(freq * MathF.PI) : 1f) * (warpInvert ? 0.5f : 1f);

        var linePositions = lrComp.Points;
        for (var i = 0; i < size; i++)
        {
            walkShift -= (double)walkAuto / size * Clock.Delta;
            linePositions[i] = PointAt((float)i / size);
        }
    }

    /// <summary>Starts the line at its second point when the inverted swelling leaves the first one unbounded.</summary>
    protected void MendStart()
    {
        if (warpInvert)
            lrComp.Points[0] = lrComp.Points[1];
    }

    void AimAt(Vector3 target)
    {
        origin = Origins.Start;
        lengh = Vector3.Distance(Transform.Position, target);
        Transform.LookAt(target);
        Transform.LocalRotation *= Rotations.FromEuler(altRotation, -90f, 0f);
    }

    Vector3 PointAt(float share)
    {
        var centring = (centered ? MathF.PI * freq : 0f) + (centCrest ? MathF.PI / 2f : 0f);
        var (sinAngle, sinAngleZ) = MathF.SinCos(MathF.Tau * share * freq - centring + (float)(walkShift % Math.Tau) - walkManual);
        var warpT = warp ? MathF.Sin((warpRandom + 1f) * (1f - share) * MathF.PI) : 1f;
        var height = warpInvert ? ampT / warpT : ampT * warpT;
        var start = origin == Origins.Middle ? lengh / 2f : 0f;
        return new(lengh * share - start, sinAngle * height, spiral ? sinAngleZ * height : 0f);
    }
}
