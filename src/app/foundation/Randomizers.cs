namespace Anatomo.Foundation;

/// <summary>Gives its sprite or painted mesh a colour between two others when it starts.</summary>
public sealed class RandomColor : Component
{
    public Color colorA = Color.White, colorB = Color.White;

    protected override void OnStarted()
    {
        var color = Color.Lerp(colorA, colorB, Rng.Value);
        Get<SpriteRenderer>()?.Color = color;
        Get<VertexColorPaint>()?.tintColor = color;
    }
}

/// <summary>May hide its object when it starts.</summary>
public sealed class RandomOnOff : Component
{
    /// <summary>The chance of staying, from 0 to 1.</summary>
    public float onVsOff = 0.5f;

    protected override void OnStarted() => Owner.SetActive(onVsOff >= 1f || Rng.Value < onVsOff);
}

/// <summary>Puts its object somewhere on the line between two local points when it starts.</summary>
public sealed class RandomPosition : Component
{
    public Vector3 minPosition, maxPosition = Vector3.One;

    protected override void OnStarted() => Transform.LocalPosition = Vectors.Lerp(minPosition, maxPosition, Rng.Value);
}

/// <summary>Moves its object a random way in a random direction when it starts.</summary>
public sealed class RandomPositionOffset : Component
{
    public float minRadius, maxRadius = 1f;

    /// <summary>Off, the radii are in world units.</summary>
    public bool localCoords = true;

    protected override void OnStarted()
    {
        var offset = (Rng.Range(minRadius, maxRadius) * QVMath.vectorForAngle(Rng.Range(0f, 360f))).WithZ();
        if (localCoords)
            Transform.LocalPosition += offset;
        else
            Transform.Position += offset;
    }
}

/// <summary>Gives its object a random local rotation when it starts.</summary>
public sealed class RandomRotation : Component
{
    /// <summary>Degrees about x, y and z: the middle, and how far to each side.</summary>
    public Vector3 rotation, rotationVariance;

    protected override void OnStarted() => Transform.LocalEuler = Rng.Around(rotation, rotationVariance);
}

/// <summary>Multiplies its object's scale by one random factor when it starts.</summary>
public sealed class RandomScale : Component
{
    public float scaleByMin = 1f, scaleByMax = 2f;

    protected override void OnStarted() => Transform.LocalScale *= Rng.Range(scaleByMin, scaleByMax);
}
